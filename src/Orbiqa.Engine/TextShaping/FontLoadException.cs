namespace Orbiqa.Engine.TextShaping;

/// <summary>A font file is missing, unreadable or lacks a table the metrics need.</summary>
public sealed class FontLoadException : Exception
{
    public FontLoadException(string message) : base(message) { }
    public FontLoadException(string message, Exception inner) : base(message, inner) { }
}
