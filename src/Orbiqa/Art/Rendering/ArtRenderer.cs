using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Engine;

namespace Orbiqa.Art.Rendering;

/// <summary>
/// Where a model sends its parts: shapes on the CPU, texture names, colours and finishes. The host's renderer puts
/// them on screen; the art itself never sees the GPU, so it can be built and checked without a window.
/// </summary>
internal abstract class ArtRenderer
{
    protected ArtRenderer(PrimitiveShapes shapes) => Shapes = shapes;

    /// <summary>The unit shapes every model is composed of.</summary>
    public PrimitiveShapes Shapes { get; }

    public Vector3 CameraPosition { get; protected set; } = new(0, 40, 80);

    public abstract void Draw(MeshBuilder shape, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte, Vector2 uvOffset = default);

    /// <summary>Draws every copy of a particle buffer as last committed, in one call.</summary>
    public abstract void Draw(ParticleBuffer particles, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte);

    /// <summary>Gets a field of falling flakes ready to draw; by default nothing is needed beforehand.</summary>
    public virtual void PrepareFalling(Models.FallingParticlesModel field) { }

    /// <summary>
    /// Draws a field of falling flakes as they are at <paramref name="time"/>, each flake the small sphere cut for
    /// <see cref="SphereDetail"/> level <paramref name="level"/>; by default placed on the CPU into one buffer.
    /// </summary>
    public virtual void DrawFalling(Models.FallingParticlesModel field, int level, float time, string texture, in Matrix4x4 model, Color4 colour, Finish finish)
    {
        var buffer = field.Buffer(this, level);
        if (!buffer.IsWrittenFor(time))
        {
            field.Fill(buffer, time);
            buffer.Commit(time);
        }
        Draw(buffer, texture, model, colour, finish);
    }

    /// <summary>Gets swaying parts ready to draw; by default nothing is needed beforehand.</summary>
    public virtual void PrepareSwaying(SwayingParts parts) { }

    /// <summary>Draws swaying parts as they lean at <paramref name="time"/>; by default part by part.</summary>
    public virtual void DrawSwaying(SwayingParts parts, in Matrix4x4 world, Color4 tint, float time) => parts.DrawEach(this, world, tint, time);

    /// <summary>Pixels on screen for a size seen at an angle of <paramref name="radiusOverDistance"/> through the current projection.</summary>
    protected abstract float ToScreenPixels(float radiusOverDistance);

    /// <summary>Called once with a model's merged parts, so the renderer can get them ready before the first frame.</summary>
    protected virtual void Adopt(StaticParts parts) { }

    PrimitiveShapes?[]? _shapesAt;

    /// <summary>The unit shapes with the round ones cut for a <see cref="SphereDetail"/> level, made when first asked for.</summary>
    public PrimitiveShapes ShapesAt(int level)
    {
        _shapesAt ??= new PrimitiveShapes?[SphereDetail.Levels.Length];
        return _shapesAt[level] ??= Shapes.AtDetail(level);
    }

    /// <summary>Merges a model's fixed parts once.</summary>
    public StaticParts Merge(Action<PartMerger> describe)
    {
        var parts = new StaticParts(ShapesAt, describe);
        Adopt(parts);
        return parts;
    }

    /// <summary>Merges a model's swaying parts once, described with the shapes cut for a <see cref="SphereDetail"/> level.</summary>
    public SwayingParts Sway(Action<SwayingParts> describe, int level = 0)
    {
        var parts = new SwayingParts(ShapesAt(level));
        describe(parts);
        PrepareSwaying(parts);
        return parts;
    }

    /// <summary>A buffer of <paramref name="count"/> copies of <paramref name="shape"/>, placed anew for each time drawn.</summary>
    public ParticleBuffer Particles(MeshBuilder shape, int count) => new(shape, count);

    /// <summary>A sphere part, tessellated for the size it shows on screen: far or small ones need far fewer triangles.</summary>
    public void DrawSphere(string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte, Vector2 uvOffset = default) =>
        Draw(Shapes.Spheres[SphereDetail.LevelFor(ScreenRadius(model))], texture, model, colour, finish, uvOffset);

    /// <summary>
    /// Pixels across the radius of a part <paramref name="size"/> in a model's own units wherever it lies within
    /// <paramref name="reach"/> of <paramref name="centre"/>: as if at the point of that ball nearest the camera.
    /// </summary>
    public float NearestScreenRadius(in Matrix4x4 world, Vector3 centre, float reach, float size)
    {
        var part = Matrix4x4.CreateScale(size) * world;
        float scale = Xf.LargestScale(world);
        var middle = Vector3.Transform(centre, world);
        var toCamera = CameraPosition - middle;
        float distance = toCamera.Length(), ball = reach * scale;
        part.Translation = distance > ball ? middle + toCamera * (ball / distance) : CameraPosition;
        return ScreenRadius(part);
    }

    /// <summary>Pixels across the radius of a unit shape under this transform, from the camera distance and the projection.</summary>
    public float ScreenRadius(in Matrix4x4 model)
    {
        float radius = Xf.LargestScale(model);
        float distance = Vector3.Distance(model.Translation, CameraPosition);
        if (distance <= radius) return float.MaxValue;
        return ToScreenPixels(radius / distance);
    }

    /// <summary>A square facing the camera at <paramref name="centre"/>, <paramref name="size"/> across.</summary>
    public void Billboard(Vector3 centre, float size, string texture, Color4 colour, Finish finish = Finish.Additive)
    {
        var toCamera = CameraPosition - centre;
        if (toCamera.LengthSquared() < 1e-6f) toCamera = Vector3.UnitZ;
        var f = Vector3.Normalize(toCamera);
        var right = Vector3.Cross(MathF.Abs(f.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY, f);
        right = Vector3.Normalize(right);
        var z = Vector3.Cross(right, f);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, f.X, f.Y, f.Z, 0, z.X, z.Y, z.Z, 0, centre.X, centre.Y, centre.Z, 1);
        Draw(Shapes.Plane, texture, Matrix4x4.CreateScale(size) * m, colour, finish);
    }

    public static Color4 Mul(Color4 a, Color4 b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
