namespace Orbiqa.Scenes.Layout;

/// <summary>A band along one edge of the parent, across its whole length: <c>Strip.Along(Edge.Top, 56)</c>.</summary>
public readonly record struct Strip(Edge Edge, float Thickness, float Start = 0, float End = 0)
{
    public static Strip Along(Edge edge, float thickness) => new(edge, thickness);

    /// <summary>
    /// Shortened by margins at its two ends (top and bottom of a side strip, left and right of a top or bottom
    /// one), to leave room for bars along the other edges: <c>Strip.Along(Edge.Right, 280).Between(56, 90)</c>.
    /// </summary>
    public Strip Between(float start, float end) => this with { Start = start, End = end };

    /// <summary>The same band seen from the other side, for right-to-left layouts.</summary>
    public Strip Mirrored() => Edge switch
    {
        Edge.Left => this with { Edge = Edge.Right },
        Edge.Right => this with { Edge = Edge.Left },
        _ => this with { Start = End, End = Start },
    };
}
