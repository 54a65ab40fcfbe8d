using System.Diagnostics;
using Orbiqa.Engine;

namespace Orbiqa.Host;

/// <summary>Hands a checked web address to the desktop's opener as one argument, never through a shell.</summary>
public static class BrowserLauncher
{
    public const string Opener = "xdg-open";

    public static ProcessStartInfo StartInfo(Uri uri)
    {
        var info = new ProcessStartInfo(Opener) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    public static void Open(Uri uri)
    {
        using var process = Process.Start(StartInfo(uri));
        if (process == null) Log.Error($"{Opener} did not start for {uri.AbsoluteUri}.");
    }
}
