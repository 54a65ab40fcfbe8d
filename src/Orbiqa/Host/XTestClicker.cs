using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// Clicks through the X server as a real mouse does, pressing and releasing at once, so scripts can check that a
/// click shorter than a frame reaches the app. Only for automation; needs the XTEST extension (every X server has it).
/// </summary>
public sealed partial class XTestClicker : IDisposable
{
    IntPtr _display;
    bool _unavailable;

    /// <summary>Presses and releases at a window pixel; false when the X server cannot fake input.</summary>
    public bool QuickClick(Vector2 windowPixel, bool secondary)
    {
        if (!Connect()) return false;
        var origin = Raylib.GetWindowPosition();
        int x = (int)MathF.Round(origin.X + windowPixel.X), y = (int)MathF.Round(origin.Y + windowPixel.Y);
        uint button = secondary ? 3u : 1u;
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XTestFakeButtonEvent(_display, button, 1, 0);
        XTestFakeButtonEvent(_display, button, 0, 0);
        // A round trip: the server has handled all three before the window reads its next events.
        XSync(_display, 0);
        return true;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    bool Connect()
    {
        if (_display != IntPtr.Zero) return true;
        if (_unavailable || !OperatingSystem.IsLinux()) return false;
        try
        {
            _display = XOpenDisplay(IntPtr.Zero);
            if (_display != IntPtr.Zero && XTestQueryExtension(_display, out _, out _, out _, out _) != 0) return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        Dispose();
        _unavailable = true;
        return false;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
