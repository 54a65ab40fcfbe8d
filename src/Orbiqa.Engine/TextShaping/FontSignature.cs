namespace Orbiqa.Engine.TextShaping;

/// <summary>Whether a file starts as a single TrueType or OpenType font does, before a rasteriser is given it.</summary>
public static class FontSignature
{
    /// <summary>Null when the first bytes are those of a TrueType or OpenType font, else what the file is instead.</summary>
    public static string? Problem(ReadOnlySpan<byte> head)
    {
        if (head.Length < 4) return "it is too short to be a font";
        uint tag = (uint)(head[0] << 24 | head[1] << 16 | head[2] << 8 | head[3]);
        return tag switch
        {
            0x00010000 or 0x74727565 /* true */ or 0x4F54544F /* OTTO */ => null,
            0x74746366 /* ttcf */ => "it is a font collection (.ttc); give one font of it as a .ttf or .otf file",
            0x774F4646 or 0x774F4632 /* wOFF, wOF2 */ => "it is a web font (WOFF); give a .ttf or .otf file",
            _ => "it is not a TrueType or OpenType font",
        };
    }

    /// <summary>Reads the first bytes of <paramref name="path"/>; null when they are a font's, else why not.</summary>
    public static string? ProblemOfFile(string path)
    {
        Span<byte> head = stackalloc byte[4];
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            int read = 0;
            while (read < head.Length)
            {
                int n = file.Read(head[read..]);
                if (n == 0) break;
                read += n;
            }
            return Problem(head[..read]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return "it cannot be read: " + e.Message;
        }
    }
}
