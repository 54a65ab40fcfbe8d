using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Scenes;

/// <summary>Model units: a body is a sphere of this radius, so at scale 0.3 it is about a card (10 units) across.</summary>
public static class ModelSize
{
    public const float BodyRadius = 16.67f;
    public const float CardWidth = 10f, CardLength = 14f;
}
