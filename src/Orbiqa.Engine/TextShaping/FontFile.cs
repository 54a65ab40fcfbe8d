using System.Globalization;

namespace Orbiqa.Engine.TextShaping;

/// <summary>What a font path must be before anything reads it: a regular file of a size a font can have.</summary>
public static class FontFile
{
    /// <summary>Large pan-script fonts stay well under this; a device or a wrong file would be read whole otherwise.</summary>
    public const long MaxBytes = 64L << 20;

    /// <summary>Null when the file may be read, else why not.</summary>
    public static string? Problem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "no font file path given";
        var facts = FileFacts.Of(path);
        if (facts.Kind == FileKind.Missing) return "the file does not exist";
        if (!facts.IsRegular) return "it is " + facts.Description;
        if (facts.Length > MaxBytes)
            return $"it is {(facts.Length >> 20).ToString(CultureInfo.InvariantCulture)} MB, more than the {(MaxBytes >> 20).ToString(CultureInfo.InvariantCulture)} MB a font file may have";
        if (facts.Length == 0) return "the file is empty";
        return null;
    }
}
