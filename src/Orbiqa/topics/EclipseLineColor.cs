using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>The sunlight yellow of the eclipse views' lines.</summary>
public static class EclipseLineColor
{
    public static readonly Color4 Sunlight = new(1f, 0.92156863f, 0.015686275f, 1f);
}
