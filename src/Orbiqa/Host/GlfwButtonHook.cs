using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// The window library only keeps whether a mouse button is down at each frame, so a press and release between two
/// frames vanish. This hook sits in front of its mouse-button callback and queues every press and release in
/// order; the window library's own handling still runs after it.
/// </summary>
static unsafe partial class GlfwButtonHook
{
    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _previous;
    static ButtonEventQueue? _queue;

    /// <summary>Installs the hook for the open window; false (and polling stays) when the library cannot be hooked.</summary>
    public static bool Install(ButtonEventQueue queue)
    {
        try
        {
            var setter = FindCallbackSetter();
            if (setter == IntPtr.Zero) return false;
            _queue = queue;
            var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)setter;
            _previous = set(new IntPtr(Raylib.GetWindowHandle()), &OnButton);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // Raylib has already taken the pointer position of this moment from the events before this one.
        if (action is 0 or 1) _queue?.Add(new ButtonEvent(button, action == 1, Raylib.GetMousePosition()));
        if (_previous != null) _previous(window, button, action, mods);
    }

    /// <summary>The callback setter is not exported: find it through the library file's symbol table.</summary>
    static IntPtr FindCallbackSetter()
    {
        var exported = NativeLibrary.GetExport(NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null), "InitWindow");
        if (dladdr(exported, out var info) == 0 || info.FileName == IntPtr.Zero) return IntPtr.Zero;
        var path = Marshal.PtrToStringUTF8(info.FileName);
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return IntPtr.Zero;
        var bytes = File.ReadAllBytes(path);
        var setter = ElfSymbols.Find(bytes, "glfwSetMouseButtonCallback");
        var initWindow = ElfSymbols.Find(bytes, "InitWindow");
        // The exported function must sit where the symbol table says, or the file is not the library that is loaded.
        if (setter == null || initWindow == null || (ulong)(exported - info.Base) != initWindow) return IntPtr.Zero;
        return info.Base + (nint)setter.Value;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct DlInfo
    {
        public IntPtr FileName;
        public IntPtr Base;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }

    [LibraryImport("libc")]
    private static partial int dladdr(IntPtr address, out DlInfo info);
}
