/*
 * Problem works through the steps a 3.3 context needs and returns the reason at the first that
 * fails: GLX present, GLX version, a framebuffer configuration, the creation function, and the
 * context itself. DisplayHold calls it with an open display, which stays the caller's to close.
 * While the context is created, OnXError replaces the X error handler and reports back through
 * _xError. A missing native library surfaces as an exception for the caller to handle.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orbiqa.Host;

/// <summary>
/// Asks the X display for an OpenGL 3.3 core context the way the window library will, and throws it away again.
/// X protocol errors during the check are caught here instead of ending the process.
/// </summary>
static unsafe partial class GlContextCheck
{
    const int GlxRenderType = 0x8011, GlxRgbaBit = 0x1, GlxDrawableType = 0x8010, GlxWindowBit = 0x1, GlxDoubleBuffer = 5;
    const int ContextMajor = 0x2091, ContextMinor = 0x2092, ContextProfileMask = 0x9126, CoreProfileBit = 0x1;

    /// <summary>
    /// Set by OnXError while Problem waits in an X call on the same thread, so each thread sees its
    /// own result.
    /// </summary>
    [ThreadStatic] static bool _xError;

    /// <summary>Null when a 3.3 context can be made on this display, else why not.</summary>
    public static string? Problem(IntPtr display)
    {
        if (glXQueryExtension(display, out _, out _) == 0) return "the display offers no OpenGL (GLX)";
        // Framebuffer configurations, used below, arrived with GLX 1.3.
        if (glXQueryVersion(display, out int major, out int minor) == 0 || major < 1 || (major == 1 && minor < 3))
            return "the display's OpenGL (GLX) is older than 1.3";

        // Attribute lists are name and value pairs ended by a 0; the final 0 tells GLX where to
        // stop.
        int* configAttribs = stackalloc int[] { GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1, 0 };
        var configs = glXChooseFBConfig(display, XDefaultScreen(display), configAttribs, out int count);
        if (configs == IntPtr.Zero || count <= 0) return "the display offers no OpenGL picture format for windows";
        try
        {
            // This is an extension function, so its address is asked for at run time instead of
            // being imported.
            var create = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)GetProc("glXCreateContextAttribsARB");
            if (create == null) return "the display's OpenGL cannot make version 3.3 contexts";
            int* contextAttribs = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ContextProfileMask, CoreProfileBit, 0 };
            // Xlib's default handler ends the process on a protocol error. The handler is
            // process-wide, so the previous one is put back in the finally.
            var previous = XSetErrorHandler(&OnXError);
            _xError = false;
            IntPtr context;
            try
            {
                context = create(display, *(IntPtr*)configs, IntPtr.Zero, 1, contextAttribs);
                // X errors arrive asynchronously. XSync waits until the server has handled the
                // request, so an error reaches OnXError before the old handler returns; the 0
                // keeps queued events.
                XSync(display, 0);
            }
            finally { XSetErrorHandler((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)previous); }
            if (context == IntPtr.Zero || _xError) return "OpenGL 3.3 is not available on this display";
            glXDestroyContext(display, context);
            return null;
        }
        finally { XFree(configs); }
    }

    static IntPtr GetProc(string name)
    {
        // The C function needs a zero-terminated name, and GetBytes adds no terminator itself.
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes) return glXGetProcAddressARB(p);
    }

    /// <summary>
    /// Called from native code, so no exception may leave it; it only records the error. Xlib
    /// ignores the return value.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static int OnXError(IntPtr display, IntPtr errorEvent)
    {
        _xError = true;
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryVersion(IntPtr display, out int major, out int minor);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int* attribs, out int count);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXGetProcAddressARB(byte* name);

    [LibraryImport("libGL.so.1")]
    private static partial void glXDestroyContext(IntPtr display, IntPtr context);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);
}
