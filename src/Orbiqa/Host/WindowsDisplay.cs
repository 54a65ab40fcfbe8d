using System.Runtime.InteropServices;
using Orbiqa.Engine.Platform;

namespace Orbiqa.Host;

/// <summary>
/// Windows' signs that no graphics card draws: the display adapters on the desktop are the system's basic, remote or
/// software ones, or none answers at all. Asked before the window opens, like the Linux signs.
/// </summary>
public static partial class WindowsDisplay
{
    const uint AttachedToDesktop = 0x1;
    static readonly string[] SoftwareAdapters =
    {
        "Microsoft Basic Display", "Microsoft Basic Render", "Microsoft Remote Display", "Remote Desktop",
        "RDPDD", "Wine Adapter", "llvmpipe", "softpipe", "swrast", "VirtualBox Graphics", "VMware SVGA", "Hyper-V Video",
    };

    public static bool SoftwareLikely()
    {
        var names = AdapterNames();
        foreach (var n in names) Log.Info($"Display adapter: {n}");
        return IsSoftware(names);
    }

    /// <summary>True when no adapter is known or every adapter on the desktop is a basic or software one.</summary>
    public static bool IsSoftware(IReadOnlyList<string> adapterNames) =>
        adapterNames.Count == 0 || adapterNames.All(n => SoftwareAdapters.Any(s => n.Contains(s, StringComparison.OrdinalIgnoreCase)));

    static List<string> AdapterNames()
    {
        var names = new List<string>();
        try
        {
            for (uint i = 0; i < 16; i++)
            {
                var device = new DisplayDevice { Size = Marshal.SizeOf<DisplayDevice>() };
                if (!EnumDisplayDevicesW(null, i, ref device, 0)) break;
                if ((device.StateFlags & AttachedToDesktop) != 0 && !string.IsNullOrWhiteSpace(device.DeviceString))
                    names.Add(device.DeviceString.Trim());
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        return names;
    }

    [StructLayout(LayoutKind.Sequential, CharSet = CharSet.Unicode)]
    struct DisplayDevice
    {
        public int Size;
        [MarshalAs(UnmanagedType.ByValTStr, SizeConst = 32)] public string DeviceName;
        [MarshalAs(UnmanagedType.ByValTStr, SizeConst = 128)] public string DeviceString;
        public uint StateFlags;
        [MarshalAs(UnmanagedType.ByValTStr, SizeConst = 128)] public string DeviceId;
        [MarshalAs(UnmanagedType.ByValTStr, SizeConst = 128)] public string DeviceKey;
    }

    [DllImport("user32.dll", CharSet = CharSet.Unicode, SetLastError = false)]
    [return: MarshalAs(UnmanagedType.Bool)]
    static extern bool EnumDisplayDevicesW(string? device, uint index, ref DisplayDevice info, uint flags);
}
