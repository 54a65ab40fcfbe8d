namespace Orbiqa.Topics;

/// <summary>Soft starts and stops for the scenes' procedural motions.</summary>
public static class Easing
{
    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, an S-curve between.</summary>
    public static float Smooth(float from, float to, float t)
    {
        float x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x * (3 - 2 * x);
    }
}
