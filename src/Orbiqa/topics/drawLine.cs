using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A blue growing line joining two objects (the card scene's Earth–planet distance lines).</summary>
public sealed class drawLine : GrowingLine
{
    public static readonly Color4 Blue = new(0, 0, 1, 1);

    protected override void Start()
    {
        lineRender.MaterialColor = Blue;
        lineRender.StartColor = Blue;
        lineRender.EndColor = Blue;
        lineRender.StartWidth = 0.4f;
        lineRender.EndWidth = 0.4f;
    }
}
