using System.Runtime.InteropServices;
using Orbiqa.Engine;

namespace Orbiqa.Host;

/// <summary>
/// Gives the C heap's free pages back to the system. Setting up the window frees far more native memory than it
/// keeps (decoded pictures, pixel buffers handed to the GL, shader compilers' scratch), and the allocator keeps such
/// pages for reuse that never comes.
/// </summary>
public static partial class NativeHeap
{
    static bool _unavailable;

    /// <summary>True when pages were given back; false where the C library has no such call (not glibc).</summary>
    public static bool Trim()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return false;
        try { return malloc_trim(0) != 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            Log.Info("The C library cannot give freed memory back (no malloc_trim)");
            return false;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
