namespace Orbiqa.Engine.Platform;

/// <summary>The app settings of one runtime that behaviours and the host may change.</summary>
public sealed class ApplicationSettings
{
    /// <summary>Keep running while the window is in the background.</summary>
    public bool RunInBackground { get; set; }

    /// <summary>How a checked address is handed to the system browser; the host sets it. Headless runs only log.</summary>
    public Action<Uri>? UrlOpener { get; set; }
}
