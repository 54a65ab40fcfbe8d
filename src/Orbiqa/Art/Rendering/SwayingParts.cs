using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Engine;

namespace Orbiqa.Art.Rendering;

/// <summary>
/// Small things that each rock about their own foot (flowers in the wind), merged once into one mesh per texture and
/// finish. Every vertex keeps its part's foot and phase, so a renderer can sway the whole mesh in its vertex stage
/// (the host does, following <see cref="Swayed"/>); otherwise each part is drawn on its own, turned on the CPU.
/// </summary>
internal sealed class SwayingParts
{
    /// <summary>How fast a part rocks (radians of phase a second) and how far it leans at most (radians about Z).</summary>
    public const float Speed = 1.5f, Lean = 0.08f;

    readonly List<Group> _groups = new();
    readonly List<Part> _parts = new();

    public sealed record Group(string Texture, Finish Finish, MeshBuilder Mesh, List<Vector4> Feet);
    readonly record struct Part(MeshBuilder Shape, string Texture, Matrix4x4 Local, Vector3 Foot, float Phase, Color4 Colour, Finish Finish);

    public SwayingParts(PrimitiveShapes shapes) => Shapes = shapes;

    public PrimitiveShapes Shapes { get; }
    public IReadOnlyList<Group> Groups => _groups;

    /// <summary>
    /// A part placed by <paramref name="local"/> about its foot, rocking about Z through the foot with
    /// <paramref name="phase"/>, as if drawn at <c>local * RZ(lean) * T(foot)</c>.
    /// </summary>
    public void Add(MeshBuilder shape, string texture, in Matrix4x4 local, Vector3 foot, float phase, Color4 colour, Finish finish = Finish.Matte)
    {
        _parts.Add(new Part(shape, texture, local, foot, phase, colour, finish));
        var group = GroupFor(texture, finish);
        group.Mesh.Append(shape, local * Matrix4x4.CreateTranslation(foot), colour);
        while (group.Feet.Count < group.Mesh.VertexCount) group.Feet.Add(new Vector4(foot, phase));
    }

    Group GroupFor(string texture, Finish finish)
    {
        foreach (var g in _groups)
            if (g.Finish == finish && g.Texture == texture) return g;
        var group = new Group(texture, finish, new MeshBuilder(), new List<Vector4>());
        _groups.Add(group);
        return group;
    }

    public static float LeanAt(float time, float phase) => MathF.Sin(time * Speed + phase) * Lean;

    /// <summary>Where a merged vertex (or, with <paramref name="isNormal"/>, its normal) lies at <paramref name="time"/>.</summary>
    public static Vector3 Swayed(Vector3 merged, Vector4 footAndPhase, float time, bool isNormal = false)
    {
        var foot = new Vector3(footAndPhase.X, footAndPhase.Y, footAndPhase.Z);
        var turn = Matrix4x4.CreateRotationZ(LeanAt(time, footAndPhase.W));
        return isNormal ? Vector3.TransformNormal(merged, turn) : Vector3.Transform(merged - foot, turn) + foot;
    }

    /// <summary>Each part on its own, turned for <paramref name="time"/>: for renderers that cannot sway a mesh.</summary>
    public void DrawEach(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            var p = _parts[i];
            r.Draw(p.Shape, p.Texture, p.Local * Matrix4x4.CreateRotationZ(LeanAt(time, p.Phase)) * Matrix4x4.CreateTranslation(p.Foot) * world,
                ArtRenderer.Mul(p.Colour, tint), p.Finish);
        }
    }
}
