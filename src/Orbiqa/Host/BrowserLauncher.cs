using System.Diagnostics;
using Orbiqa.Engine;

namespace Orbiqa.Host;

/// <summary>
/// Hands a checked web address to the desktop's opener as one argument, never through a shell. While one opener
/// is still running, further taps are ignored: a child tapping twenty times should not start twenty browsers.
/// </summary>
public static class BrowserLauncher
{
    public const string Opener = "xdg-open";

    /// <summary>Starts the opener; tests start something harmless instead.</summary>
    internal static Func<ProcessStartInfo, Process?> Start = Process.Start;

    static Process? _opening;

    public static ProcessStartInfo StartInfo(Uri uri)
    {
        var info = new ProcessStartInfo(Opener) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    public static void Open(Uri uri)
    {
        if (StillOpening())
        {
            Log.Info($"A page is still being opened; {uri.AbsoluteUri} is not opened again.");
            return;
        }
        _opening = Start(StartInfo(uri));
        if (_opening == null) Log.Error($"{Opener} did not start for {uri.AbsoluteUri}.");
    }

    static bool StillOpening()
    {
        if (_opening == null) return false;
        try
        {
            if (!_opening.HasExited) return true;
        }
        catch (InvalidOperationException) { }
        _opening.Dispose();
        _opening = null;
        return false;
    }
}
