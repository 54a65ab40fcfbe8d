using System.Runtime.InteropServices;

namespace Orbiqa.Host;

/// <summary>
/// What the GL offers, asked before and after the window opens. Smooth edges cost little on a graphics card but
/// about half the frame rate of a software renderer, so multisampling is only asked for where a GPU is likely.
/// </summary>
public static partial class GlProbe
{
    public const string MultisamplingVariable = "ORBIQA_MSAA";
    const uint GlRenderer = 0x1F01;
    static readonly string[] SoftwareNames = { "llvmpipe", "softpipe", "swrast", "software", "lavapipe" };

    /// <summary>ORBIQA_MSAA=1 asks for multisampling, 0 refuses it; otherwise only when a GPU is likely.</summary>
    public static bool WantMultisampling() => Environment.GetEnvironmentVariable(MultisamplingVariable) switch
    {
        "1" => true,
        "0" => false,
        _ => !SoftwareLikely(),
    };

    /// <summary>Mesa told to render in software, no GPU device node, or an X server that cannot hand one out (Xvfb).</summary>
    public static bool SoftwareLikely()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true") return true;
        var gallium = Environment.GetEnvironmentVariable("GALLIUM_DRIVER");
        if (gallium != null && SoftwareNames.Any(n => gallium.Contains(n, StringComparison.OrdinalIgnoreCase))) return true;
        if (OperatingSystem.IsWindows()) return WindowsDisplay.SoftwareLikely();
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            if (!Directory.Exists("/dev/dri") || Directory.GetFiles("/dev/dri").Length == 0) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        return !XServerHandsOutGpu();
    }

    /// <summary>The GL's own name for itself once a context exists, or "unknown".</summary>
    public static string RendererName()
    {
        try
        {
            var p = OperatingSystem.IsWindows() ? glGetStringWindows(GlRenderer) : glGetString(GlRenderer);
            return p == IntPtr.Zero ? "unknown" : Marshal.PtrToStringUTF8(p) ?? "unknown";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return "unknown"; }
    }

    public static bool IsSoftware(string rendererName) =>
        SoftwareNames.Any(n => rendererName.Contains(n, StringComparison.OrdinalIgnoreCase));

    static bool XServerHandsOutGpu()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;   // Wayland or other: trust the device node
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return true;
            try { return HasExtension(display, "DRI3") || HasExtension(display, "DRI2"); }
            finally { XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return true; }
    }

    static bool HasExtension(IntPtr display, string name) => XQueryExtension(display, name, out _, out _, out _) != 0;

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glGetString(uint name);

    [LibraryImport("opengl32.dll", EntryPoint = "glGetString")]
    private static partial IntPtr glGetStringWindows(uint name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
