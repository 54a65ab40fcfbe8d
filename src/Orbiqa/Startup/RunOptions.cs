namespace Orbiqa.Startup;

/// <summary>How one run of the app is set up, from the command line.</summary>
public sealed record RunOptions
{
    public string Scene { get; init; } = "theMainView";
    public string Language { get; init; } = "ar";
    public string? DataDirectory { get; init; }
    public bool Headless { get; init; }
    public float? FixedStep { get; init; }
    public int? Seed { get; init; }
    public double? QuitAfter { get; init; }
    public string? ScriptFile { get; init; }
    public string? DumpSceneFile { get; init; }
    public string? ScreenshotFile { get; init; }
    public string? LogFile { get; init; }
    public string? FontPath { get; init; }
    public string? VideoPage { get; init; }
    public string? SocialPage { get; init; }
    /// <summary>desk, camera or script: who sees the cards.</summary>
    public string Tracker { get; init; } = "desk";
    public int CameraIndex { get; init; }
    public string? CameraFile { get; init; }
    public double CameraFov { get; init; } = Cards.Vision.CameraIntrinsics.DefaultHorizontalFovDegrees;
    /// <summary>TOPIC=URL pairs: a topic scene's streamed video and sound for this run.</summary>
    public IReadOnlyList<string> VideoUrls { get; init; } = Array.Empty<string>();
    public IReadOnlyList<string> AudioUrls { get; init; } = Array.Empty<string>();
}
