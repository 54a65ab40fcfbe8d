using System.Reflection;
using System.Runtime.InteropServices;
using LibVLCSharp.Shared;
using Orbiqa.Engine;

namespace Orbiqa.Host.Media;

/// <summary>
/// The one player library of the process, loaded on first use. Debian ships it as libvlc.so.5 without the bare name
/// the binding asks for, so the names are mapped here. Where it is missing the app runs on without video.
/// </summary>
public static unsafe class VlcLibrary
{
    public const string Packages = "libvlc5 vlc-plugin-base vlc-plugin-video-output";
    static readonly object Gate = new();
    static bool _tried;
    static LibVLC? _lib;
    static string _problem = "";
    static delegate* unmanaged<long> _clock;

    /// <summary>The loaded library, or null with <see cref="Problem"/> saying why.</summary>
    public static LibVLC? Instance
    {
        get
        {
            lock (Gate)
            {
                if (!_tried) { _tried = true; Load(); }
                return _lib;
            }
        }
    }

    public static string Problem { get { _ = Instance; return _problem; } }

    /// <summary>The player's clock in microseconds, the time base of its sound timestamps.</summary>
    public static long Clock => _clock != null ? _clock() : Environment.TickCount64 * 1000;

    static void Load()
    {
        // No player library for Windows reaches this build; asking the binding for one there only ends in a crash.
        if (OperatingSystem.IsWindows())
        {
            _problem = "the Windows build has no video player yet";
            return;
        }
        try
        {
            NativeLibrary.SetDllImportResolver(typeof(LibVLC).Assembly, Resolve);
            Core.Initialize();
            _lib = new LibVLC("--quiet", "--no-video-title-show", "--no-stats", "--no-lua");
            if (TryLoad("libvlc", out var handle) && NativeLibrary.TryGetExport(handle, "libvlc_clock", out var clock))
                _clock = (delegate* unmanaged<long>)clock;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException
                                  or VLCException or TypeInitializationException or InvalidOperationException)
        {
            _lib = null;
            _problem = $"the video library could not be loaded ({e.Message.Split('\n')[0]}); install the Debian packages {Packages}";
        }
    }

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path) =>
        TryLoad(name, out var handle) ? handle : IntPtr.Zero;

    static bool TryLoad(string name, out IntPtr handle)
    {
        handle = IntPtr.Zero;
        if (name is not ("libvlc" or "libvlccore")) return false;
        string[] candidates = name == "libvlc" ? new[] { "libvlc.so.5", "libvlc.so" } : new[] { "libvlccore.so.9", "libvlccore.so" };
        foreach (var c in candidates)
            if (NativeLibrary.TryLoad(c, out handle)) return true;
        return false;
    }
}
