using System.Numerics;

namespace Orbiqa.Engine.Rendering;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float t) => Origin + Direction * t;

    /// <summary>Where the ray meets the horizontal plane y = height, if in front of the origin.</summary>
    public Vector3? HitPlaneY(float height)
    {
        if (MathF.Abs(Direction.Y) < 1e-6f) return null;
        float t = (height - Origin.Y) / Direction.Y;
        return t < 0 ? null : At(t);
    }
}
