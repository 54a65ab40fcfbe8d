using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Art.Models;
using Orbiqa.Art.Rendering;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Support;

/// <summary>Draws the art with no window at all: what a model sends is recorded instead of put on screen.</summary>
sealed class RecordingArtRenderer : ArtRenderer
{
    public readonly List<(MeshBuilder? Shape, int Vertices, string Texture, Matrix4x4 Model, Finish Finish)> Parts = new();
    public readonly List<StaticParts> Adopted = new();
    /// <summary>Pixels across a unit radius seen at a distance of one.</summary>
    public float PixelsPerRadian = 500f;

    public RecordingArtRenderer() : base(new PrimitiveShapes()) { }

    public override void Draw(MeshBuilder shape, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte, Vector2 uvOffset = default) =>
        Parts.Add((shape, shape.VertexCount, texture, model, finish));

    public override void Draw(ParticleBuffer particles, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte)
    {
        Assert.True(particles.IsWrittenFor(1.75f), "particles drawn before they were placed for this time");
        Parts.Add((null, particles.Positions.Length, texture, model, finish));
    }

    protected override float ToScreenPixels(float radiusOverDistance) => radiusOverDistance * PixelsPerRadian;

    protected override void Adopt(StaticParts parts) => Adopted.Add(parts);

    public void LookFrom(Vector3 camera) => CameraPosition = camera;

    /// <summary>Draws every shown mesh renderer under <paramref name="root"/> as the window would, at app time <paramref name="time"/>.</summary>
    public void DrawShown(GameObject root, float time)
    {
        var models = ModelRegistry.Create();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.Enabled || !renderer.GameObject.ActiveInHierarchy || !models.TryGetValue(renderer.Model, out var model)) continue;
            model.Prepare(this);
            model.Draw(this, renderer.Transform.LocalToWorld, renderer.Color, time, null);
        }
    }

    /// <summary>The screen box (UI units) of every vertex drawn so far, through <paramref name="cam"/>.</summary>
    public UiBounds ScreenBounds(Camera cam)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var part in Parts)
        {
            if (part.Shape == null) continue;
            foreach (var v in part.Shape.Positions)
            {
                var p = cam.WorldToScreen(Vector3.Transform(v, part.Model));
                (minX, maxX, minY, maxY) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxY, p.Y));
            }
        }
        return new UiBounds(minX, minY, maxX - minX, maxY - minY);
    }
}
