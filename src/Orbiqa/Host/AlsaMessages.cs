using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orbiqa.Host;

/// <summary>
/// The sound library prints a few dozen error lines to stderr while it looks for a sound card that is not there;
/// the host says "no sound device" once instead.
/// </summary>
static unsafe partial class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // The real handler is variadic; the extra arguments are never read, which is safe for a C callee.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
