namespace Orbiqa.Art;

/// <summary>The motions models play when a scene's animator drives them (see <c>Animator.Drive</c>).</summary>
public static class ModelMotions
{
    /// <summary>A cut-away planet's slice swinging open.</summary>
    public const string Open = "open";
    /// <summary>The astronaut's happy jump.</summary>
    public const string Jump = "jump";
    /// <summary>The astronaut running on the spot.</summary>
    public const string Run = "run";
    /// <summary>The astronaut waving hello with both arms.</summary>
    public const string Wave = "wave";

    /// <summary>How long the cut-away planet takes to open, in seconds.</summary>
    public const float OpenSeconds = 1f;
    public const float JumpSeconds = 0.9f;
    public const float RunStrideSeconds = 0.55f;
    public const float WaveBlendSeconds = 0.25f;
}
