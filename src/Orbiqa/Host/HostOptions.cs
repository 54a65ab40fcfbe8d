namespace Orbiqa.Host;

/// <summary>
/// How the window is opened: the font files, the frame rate (0: as fast as it can), the title, and whether the 3D
/// view may be drawn at a lower resolution when frames run out of time (unless ORBIQA_VIEW_SCALE says otherwise).
/// </summary>
public sealed record HostOptions(string FontPath, string? BoldFontPath = null, int TargetFps = 60, bool Vsync = true, string Title = "Orbiqa",
    bool AdaptiveView = true);
