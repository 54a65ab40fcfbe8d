using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Startup.Fonts;

/// <summary>The regular font file the app draws with and its bold face, if the system has one to match.</summary>
public sealed record FontFiles(string Regular, string? Bold);

/// <summary>
/// Finds a font with the Latin and Arabic letters our texts need: DejaVu Sans where it is installed, else whatever
/// the system's font lookup offers for Arabic, each checked to cover the letters before it is taken.
/// </summary>
public static class AppFontFinder
{
    /// <summary>The Debian and Ubuntu package whose font the app is laid out for.</summary>
    public const string FontPackage = "fonts-dejavu-core";

    /// <summary>Asked of the font lookup in this order; the first whose file covers our letters is taken.</summary>
    public static readonly IReadOnlyList<string> Patterns = new[] { "DejaVu Sans:lang=ar", ":lang=ar" };

    /// <summary>Where distributions put DejaVu Sans, for a system whose font lookup cannot be asked.</summary>
    public static readonly IReadOnlyList<string> KnownPlaces = new[]
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    };

    public static string NoFontMessage =>
        "Orbiqa found no font with Arabic and Latin letters, so its texts cannot be drawn. " +
        (OperatingSystem.IsWindows()
            ? "Add Windows' Arabic fonts (Settings, Time & language, Language, Arabic) or give a font file with --font FILE.ttf."
            : $"Install the package {FontPackage} (sudo apt install {FontPackage}) or give a font file with --font FILE.ttf.");

    /// <summary>The fonts to use, or null when no usable one is installed.</summary>
    public static FontFiles? Find() =>
        OperatingSystem.IsWindows() ? WindowsFontLookup.Find(Problem) : Find(FontConfigLookup.Match, Problem);

    /// <summary>Finds the fonts with the given lookup and check (a check gives null for a usable file, else why not).</summary>
    public static FontFiles? Find(Func<string, string?> lookup, Func<string, string?> problem)
    {
        ArgumentNullException.ThrowIfNull(lookup);
        ArgumentNullException.ThrowIfNull(problem);
        var tried = new HashSet<string>(StringComparer.Ordinal);
        foreach (var candidate in Candidates(lookup))
        {
            if (!tried.Add(candidate)) continue;
            var why = problem(candidate);
            if (why == null) return new FontFiles(candidate, BoldBeside(candidate, problem));
            Log.Info($"Font '{candidate}' not used: {why}");
        }
        return null;
    }

    /// <summary>The bold face of a font given with --font, when one lies beside it.</summary>
    public static FontFiles ForGivenFile(string regular) => new(regular, BoldBeside(regular, Problem));

    /// <summary>
    /// Null when the file is a font the app can draw all its texts with, else why not. The rasteriser's reads are
    /// checked before our own font reader looks at the letters, so a damaged file reaches neither.
    /// </summary>
    public static string? Problem(string path) =>
        FontFile.Problem(path) ?? FontSignature.ProblemOfFile(path) ?? Host.Gpu.FontRasterCheck.ProblemOfFile(path)
        ?? FontCoverage.Problem(path);

    static IEnumerable<string> Candidates(Func<string, string?> lookup)
    {
        if (lookup(Patterns[0]) is { } dejaVu) yield return dejaVu;
        foreach (var place in KnownPlaces) if (File.Exists(place)) yield return place;
        for (int i = 1; i < Patterns.Count; i++)
            if (lookup(Patterns[i]) is { } other) yield return other;
    }

    /// <summary>"DejaVuSans.ttf" has "DejaVuSans-Bold.ttf" beside it, "NotoSans-Regular.ttf" "NotoSans-Bold.ttf".</summary>
    static string? BoldBeside(string regular, Func<string, string?> problem)
    {
        var dir = Path.GetDirectoryName(regular) ?? "";
        var name = Path.GetFileNameWithoutExtension(regular);
        var ext = Path.GetExtension(regular);
        var names = name.EndsWith("-Regular", StringComparison.Ordinal)
            ? new[] { name[..^"Regular".Length] + "Bold" }
            : new[] { name + "-Bold", name + "Bold" };
        foreach (var bold in names)
        {
            var path = Path.Combine(dir, bold + ext);
            if (File.Exists(path) && problem(path) == null) return path;
        }
        return null;
    }
}
