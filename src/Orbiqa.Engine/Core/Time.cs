namespace Orbiqa.Engine.Core;

/// <summary>App time of the current runtime; zero before any runtime starts.</summary>
public static class Time
{
    /// <summary>Seconds the last frame took (the fixed step in fixed-step mode).</summary>
    public static float DeltaTime => Runtime.Current?.Clock.DeltaTime ?? 0f;
    /// <summary>App seconds since the runtime started.</summary>
    public static double Now => Runtime.Current?.Clock.Now ?? 0;
    public static long FrameCount => Runtime.Current?.Clock.FrameCount ?? 0;
}
