namespace Orbiqa.Engine.TextShaping;

/// <summary>How a character connects to its neighbours in cursive Arabic script.</summary>
internal enum JoiningType : byte
{
    /// <summary>Connects to neither side (hamza, spaces, Latin, digits).</summary>
    NonJoining,
    /// <summary>Connects only to the letter before it (alef, dal, reh, waw, ...).</summary>
    RightJoining,
    /// <summary>Connects to both sides.</summary>
    DualJoining,
    /// <summary>Makes both neighbours connect without changing itself (tatweel, zero-width joiner).</summary>
    JoinCausing,
    /// <summary>Ignored for joining; sits on the letter before it (harakat and other marks).</summary>
    Transparent,
}
