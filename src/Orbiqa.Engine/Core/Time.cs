namespace Orbiqa.Engine;

/// <summary>App time, advanced by the runtime once per frame.</summary>
public static class Time
{
    /// <summary>Seconds the last frame took (the fixed step in fixed-step mode).</summary>
    public static float DeltaTime { get; internal set; }
    /// <summary>App seconds since the runtime started.</summary>
    public static double Now { get; internal set; }
    public static long FrameCount { get; internal set; }

    internal static void Reset()
    {
        DeltaTime = 0;
        Now = 0;
        FrameCount = 0;
    }
}
