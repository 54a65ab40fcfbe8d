namespace Orbiqa.Bench.Window;

/// <summary>Frame times of one screen and of the empty window in the same run, and what they come to.</summary>
public sealed class FrameSample
{
    public readonly List<double> Screen = new(), Empty = new();
    public double FirstFrameMs, WorstAfterFirstMs, WorstStepMs, BytesPerFrame;
    /// <summary>3D parts drawn and their triangles in the last measured frame: what the GL was asked, whatever the load.</summary>
    public int Draws, Triangles;
    /// <summary>The 3D view's share of the window's width and height in the last measured frame.</summary>
    public float ViewScale = 1f;
    /// <summary>Measured frames whose UI was laid over from its kept picture.</summary>
    public int UiKept;

    public static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>The time that share of the frames stay within (nearest rank); NaN without frames.</summary>
    public static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public double Ratio => Median(Screen) / Median(Empty);
}
