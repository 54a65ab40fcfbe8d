namespace Orbiqa.Engine.Core;

/// <summary>The app time of one runtime, advanced by it once per frame.</summary>
public sealed class FrameClock
{
    /// <summary>Seconds the last frame took (the fixed step in fixed-step mode).</summary>
    public float DeltaTime { get; private set; }
    /// <summary>App seconds since the runtime started.</summary>
    public double Now { get; private set; }
    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Now += deltaTime;
        FrameCount++;
    }
}
