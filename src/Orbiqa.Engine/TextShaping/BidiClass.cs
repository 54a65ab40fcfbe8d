using System.Globalization;

namespace Orbiqa.Engine.TextShaping;

/// <summary>The bidirectional character classes that matter for one right-to-left line without embeddings.</summary>
internal enum BidiClass : byte
{
    LeftToRight,
    RightToLeft,
    ArabicLetter,
    EuropeanNumber,
    ArabicNumber,
    EuropeanSeparator,
    EuropeanTerminator,
    CommonSeparator,
    NonSpacingMark,
    Whitespace,
    SegmentSeparator,
    OtherNeutral,
}
