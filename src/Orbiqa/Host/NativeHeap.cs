using System.Runtime.InteropServices;

namespace Orbiqa.Host;

/// <summary>Settings of the C library's allocator, which the window library, the GL and our picture buffers share.</summary>
internal static partial class NativeHeap
{
    const int MmapThreshold = -3;   // M_MMAP_THRESHOLD
    const int LargeBlock = 128 * 1024;

    /// <summary>
    /// Keeps blocks of 128 KB and more in their own mappings, handed back to the system when freed. By default the
    /// allocator raises that bar after the first such block is freed, and the pictures passing through at start-up
    /// (each read, uploaded and freed on a different thread) then stayed in its pools: some 50 MB never used again.
    /// </summary>
    public static void ReturnLargeBlocksToTheSystem()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (mallopt(MmapThreshold, LargeBlock) == 0) Log.Info("Memory: the C allocator kept its own threshold for large blocks");
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library: its own rules apply.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
