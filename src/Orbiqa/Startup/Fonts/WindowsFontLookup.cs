using System.Runtime.Versioning;
using Microsoft.Win32;

namespace Orbiqa.Startup.Fonts;

/// <summary>
/// Windows' fonts with Arabic and Latin letters, best first: DejaVu Sans (what the layout was made with) where it is
/// installed, then the system's own Segoe UI, Tahoma and Arial, then every other font the system lists.
/// </summary>
public static class WindowsFontLookup
{
    /// <summary>Regular and bold file names of the fonts asked for first, as Windows names them.</summary>
    public static readonly IReadOnlyList<(string Regular, string Bold)> Preferred = new[]
    {
        ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        ("segoeui.ttf", "segoeuib.ttf"),
        ("tahoma.ttf", "tahomabd.ttf"),
        ("arial.ttf", "arialbd.ttf"),
    };

    /// <summary>The fonts to use, or null when none installed covers our letters.</summary>
    [SupportedOSPlatform("windows")]
    public static FontFiles? Find(Func<string, string?> problem) =>
        Find(FontFolders(), RegisteredFiles(), problem);

    /// <summary>
    /// The first usable font among <paramref name="folders"/> (the preferred names) and then
    /// <paramref name="registered"/> (files the system lists, absolute or relative to the first folder).
    /// </summary>
    public static FontFiles? Find(IReadOnlyList<string> folders, IEnumerable<string> registered, Func<string, string?> problem)
    {
        ArgumentNullException.ThrowIfNull(folders);
        ArgumentNullException.ThrowIfNull(registered);
        ArgumentNullException.ThrowIfNull(problem);
        foreach (var (regular, bold) in Preferred)
            foreach (var folder in folders)
            {
                var path = Path.Combine(folder, regular);
                if (!File.Exists(path) || Rejected(path, problem)) continue;
                var boldPath = Path.Combine(folder, bold);
                return new FontFiles(path, File.Exists(boldPath) && problem(boldPath) == null ? boldPath : null);
            }
        var tried = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in registered)
        {
            if (!file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && !file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) continue;
            var path = Path.IsPathRooted(file) || folders.Count == 0 ? file : Path.Combine(folders[0], file);
            if (!tried.Add(path) || !File.Exists(path) || Rejected(path, problem)) continue;
            return new FontFiles(path, null);
        }
        return null;
    }

    static bool Rejected(string path, Func<string, string?> problem)
    {
        if (problem(path) is not { } why) return false;
        Orbiqa.Engine.Platform.Log.Info($"Font '{path}' not used: {why}");
        return true;
    }

    /// <summary>The system's fonts folder and the one fonts installed for this user only go to.</summary>
    static List<string> FontFolders()
    {
        var folders = new List<string>();
        var system = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (!string.IsNullOrEmpty(system)) folders.Add(system);
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (!string.IsNullOrEmpty(local)) folders.Add(Path.Combine(local, "Microsoft", "Windows", "Fonts"));
        return folders;
    }

    [SupportedOSPlatform("windows")]
    static List<string> RegisteredFiles()
    {
        const string key = @"SOFTWARE\Microsoft\Windows NT\CurrentVersion\Fonts";
        var files = new List<string>();
        foreach (var root in new[] { Registry.LocalMachine, Registry.CurrentUser })
        {
            try
            {
                using var fonts = root.OpenSubKey(key);
                if (fonts == null) continue;
                foreach (var name in fonts.GetValueNames())
                    if (fonts.GetValue(name) is string file && file.Length > 0) files.Add(file);
            }
            catch (Exception e) when (e is System.Security.SecurityException or UnauthorizedAccessException or IOException) { }
        }
        return files;
    }
}
