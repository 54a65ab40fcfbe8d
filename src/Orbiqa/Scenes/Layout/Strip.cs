namespace Orbiqa.Scenes.Layout;

/// <summary>A band along one edge of the parent, across its whole length: <c>Strip.Along(Edge.Top, 56)</c>.</summary>
public readonly record struct Strip(Edge Edge, float Thickness)
{
    public static Strip Along(Edge edge, float thickness) => new(edge, thickness);

    /// <summary>The same band seen from the other side, for right-to-left layouts.</summary>
    public Strip Mirrored() => Edge switch
    {
        Edge.Left => this with { Edge = Edge.Right },
        Edge.Right => this with { Edge = Edge.Left },
        _ => this,
    };
}
