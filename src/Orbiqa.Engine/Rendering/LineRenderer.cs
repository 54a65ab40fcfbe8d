using System.Numerics;

namespace Orbiqa.Engine.Rendering;

/// <summary>A straight line of two points in world space.</summary>
public sealed class LineRenderer : Renderer
{
    readonly Vector3[] _points = new Vector3[2];

    public int PositionCount => 2;
    public Vector3 GetPosition(int index) => _points[index];
    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color4 StartColor { get; set; } = Color4.White;
    public Color4 EndColor { get; set; } = Color4.White;
    /// <summary>The colour of the line's own material; the host multiplies it with the vertex colours.</summary>
    public Color4 MaterialColor { get; set; } = Color4.White;
}
