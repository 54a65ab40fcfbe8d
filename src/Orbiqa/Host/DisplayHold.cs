using System.Runtime.InteropServices;

namespace Orbiqa.Host;

/// <summary>
/// Makes sure a window with OpenGL 3.3 can be opened before the window library tries, because the window library
/// crashes instead of failing when it cannot reach the display or get a context. The connection made for the check
/// stays open until the window is up: an X server with no clients left resets itself, and a window opened during
/// that reset cannot reach the display at all.
/// </summary>
public sealed partial class DisplayHold : IDisposable
{
    const int Attempts = 5;
    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(100);

    IntPtr _display;

    DisplayHold(IntPtr display) => _display = display;

    /// <exception cref="WindowUnavailableException">No window can be opened; the message says why.</exception>
    public static DisplayHold Acquire()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayHold(IntPtr.Zero);
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11))
        {
            var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            throw Unavailable(string.IsNullOrEmpty(wayland) ? "there is no display (DISPLAY is not set)" : "DISPLAY is not set (a Wayland session needs XWayland)");
        }
        IntPtr display;
        try { display = OpenWithRetries(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            throw Unavailable("the X11 client library (libX11.so.6) is missing");
        }
        if (display == IntPtr.Zero) throw Unavailable($"the display '{x11}' cannot be reached");
        string? glProblem;
        try { glProblem = GlContextCheck.Problem(display); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            glProblem = "the OpenGL library (libGL.so.1) is missing";
        }
        if (glProblem != null)
        {
            XCloseDisplay(display);
            throw Unavailable(glProblem);
        }
        return new DisplayHold(display);
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    /// <summary>A server that is resetting refuses connections for a moment; one that is gone keeps refusing.</summary>
    static IntPtr OpenWithRetries()
    {
        for (int i = 0; ; i++)
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display != IntPtr.Zero || i == Attempts - 1) return display;
            Thread.Sleep(RetryPause);
        }
    }

    static WindowUnavailableException Unavailable(string problem) =>
        new($"No window can be opened: {problem}. {StartFromTheDesktop}");

    /// <summary>A parent who sees this started the app outside a desktop session; scripted runs know --headless.</summary>
    public const string StartFromTheDesktop = "Start Orbiqa from your desktop's menu (runs without a window: --headless).";

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
