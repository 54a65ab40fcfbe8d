namespace Orbiqa.Host;

/// <summary>How the window is opened: the font files, the frame rate (0: as fast as it can) and the title.</summary>
public sealed record HostOptions(string FontPath, string? BoldFontPath = null, int TargetFps = 60, bool Vsync = true, string Title = "Orbiqa");
