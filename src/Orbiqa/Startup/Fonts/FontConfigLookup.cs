/*
 * A lookup goes to the library first and starts the program only when the library could not take
 * the question. The out flag asked carries that difference from MatchThroughLibrary to Match: null
 * with asked true is a final answer, null with asked false sends the pattern on to
 * MatchThroughProgram. Library calls run one at a time under Gate, which also guards the
 * configuration and the missing-library flag kept between calls. The program path uses neither and
 * takes no lock.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orbiqa.Startup.Fonts;

/// <summary>
/// Asks the system's font lookup (fontconfig) which file it would use for a pattern such as "DejaVu Sans:lang=ar":
/// through its library when that is installed, else through its fc-match program.
/// </summary>
public static partial class FontConfigLookup
{
    const string Library = "libfontconfig.so.1";
    static readonly TimeSpan ProgramTimeout = TimeSpan.FromSeconds(10);
    static readonly object Gate = new();
    /// <summary>
    /// Loaded on first use and kept for later calls; zero means not loaded, so a failed load is
    /// tried again on the next call.
    /// </summary>
    static IntPtr _config;
    /// <summary>
    /// Once set it stays set, so later calls go straight to the program without another failing
    /// load.
    /// </summary>
    static bool _libraryMissing;

    /// <summary>The font file fontconfig picks for <paramref name="pattern"/>, or null when it has none or cannot be asked.</summary>
    public static string? Match(string pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        return MatchThroughLibrary(pattern, out bool asked) is { } file ? file : asked ? null : MatchThroughProgram(pattern);
    }

    static string? MatchThroughLibrary(string pattern, out bool asked)
    {
        asked = false;
        lock (Gate)
        {
            if (_libraryMissing) return null;
            try
            {
                if (_config == IntPtr.Zero) _config = FcInitLoadConfigAndFonts();
                if (_config == IntPtr.Zero) return null;
                asked = true;
                var query = FcNameParse(pattern);
                if (query == IntPtr.Zero) return null;
                try
                {
                    // Both substitutions must come before FcFontMatch: they put the
                    // configuration's rules and the default values into the query, and the match
                    // compares against the result.
                    FcConfigSubstitute(_config, query, 0 /* FcMatchPattern */);
                    FcDefaultSubstitute(query);
                    var found = FcFontMatch(_config, query, out int result);
                    if (found == IntPtr.Zero || result != 0 /* FcResultMatch */) return null;
                    // The string belongs to the found pattern, so it is copied into a managed
                    // string before the finally block destroys that pattern.
                    try { return FcPatternGetString(found, "file", 0, out var file) == 0 ? Marshal.PtrToStringUTF8(file) : null; }
                    finally { FcPatternDestroy(found); }
                }
                finally { FcPatternDestroy(query); }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _libraryMissing = true;
                return null;
            }
        }
    }

    static string? MatchThroughProgram(string pattern)
    {
        // Passed as a list, the pattern stays one argument without quoting, even with spaces as in
        // "DejaVu Sans:lang=ar".
        var start = new ProcessStartInfo("fc-match", new[] { "--format=%{file}", pattern })
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            // Both pipes are read while the program runs; a full, unread pipe would block it until
            // the timeout.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(ProgramTimeout))
            {
                try { process.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            var file = output.GetAwaiter().GetResult().Trim();
            return process.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null; // no fc-match on this system
        }
    }

    [LibraryImport(Library)]
    private static partial IntPtr FcInitLoadConfigAndFonts();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr FcNameParse(string name);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(IntPtr config, IntPtr pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(IntPtr pattern);

    [LibraryImport(Library)]
    private static partial IntPtr FcFontMatch(IntPtr config, IntPtr pattern, out int result);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(IntPtr pattern, string name, int n, out IntPtr value);

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(IntPtr pattern);
}
