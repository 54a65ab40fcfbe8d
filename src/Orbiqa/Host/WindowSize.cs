using Orbiqa.Engine;

namespace Orbiqa.Host;

/// <summary>The window size for an orientation: the UI reference size at scale 1, shrunk to fit a smaller monitor.</summary>
public static class WindowSize
{
    /// <summary>Share of the monitor the window may take, leaving room for panels and title bars.</summary>
    public const float MonitorShare = 0.9f;

    /// <summary>A screen of this many lines gets the window at scale 1; a taller one a proportionally larger window.</summary>
    public const int ReferenceMonitorHeight = 1080;

    /// <summary>
    /// The first window's scale on a monitor: 1 up to a 1080-line screen, growing with the screen above it (a 4K
    /// screen gets twice the size), and never more than fits the monitor.
    /// </summary>
    public static float ScaleFor(ScreenOrientation orientation, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return 1f;
        float grown = MathF.Max(1f, (float)monitorHeight / ReferenceMonitorHeight);
        return MathF.Min(grown, FitScale(orientation, monitorWidth, monitorHeight, cap: float.MaxValue));
    }

    public static float FitScale(ScreenOrientation orientation, int monitorWidth, int monitorHeight) =>
        FitScale(orientation, monitorWidth, monitorHeight, cap: 1f);

    static float FitScale(ScreenOrientation orientation, int monitorWidth, int monitorHeight, float cap)
    {
        var (w, h) = Reference(orientation);
        if (monitorWidth <= 0 || monitorHeight <= 0) return 1f;
        return MathF.Min(cap, MathF.Min(monitorWidth * MonitorShare / w, monitorHeight * MonitorShare / h));
    }

    public static (int Width, int Height) For(ScreenOrientation orientation, float scale)
    {
        var (w, h) = Reference(orientation);
        return ((int)MathF.Round(w * scale), (int)MathF.Round(h * scale));
    }

    static (float, float) Reference(ScreenOrientation o) =>
        o == ScreenOrientation.Portrait ? (Screen.ShortSide, Screen.LongSide) : (Screen.LongSide, Screen.ShortSide);

    /// <summary>
    /// Where a window of the given size sits centred on its monitor; a window larger than the monitor keeps its
    /// top-left corner on it, so its title bar can still be reached.
    /// </summary>
    public static (int X, int Y) CentredOn(int monitorX, int monitorY, int monitorWidth, int monitorHeight, int width, int height) =>
        (monitorX + Math.Max(0, (monitorWidth - width) / 2), monitorY + Math.Max(0, (monitorHeight - height) / 2));
}
