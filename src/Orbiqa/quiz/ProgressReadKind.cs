namespace Orbiqa.Quiz;

/// <summary>What reading a progress file came to.</summary>
internal enum ProgressReadKind
{
    /// <summary>No file, or an empty one: nothing saved yet.</summary>
    Nothing,
    Loaded,
    /// <summary>Read whole and not a progress record: safe to move aside.</summary>
    Damaged,
    /// <summary>There but not readable (now): kept in place and never saved over.</summary>
    Unreadable,
}
