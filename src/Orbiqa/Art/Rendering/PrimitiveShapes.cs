using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Art.Textures;

namespace Orbiqa.Art.Rendering;

/// <summary>
/// The unit shapes on the CPU: drawn one by one as they are, and copied into the merged meshes
/// of models whose parts never move against each other.
/// </summary>
internal sealed class PrimitiveShapes
{
    /// <summary>Thin cylinders and cones stay within a pixel of round up to about 20 pixels across their radius.</summary>
    public const int ThinSlices = 10;

    /// <summary>One unit sphere per <see cref="SphereDetail"/> level.</summary>
    public readonly MeshBuilder[] Spheres;
    /// <summary>Radius 1 at the finest level.</summary>
    public MeshBuilder Sphere => Spheres[0];
    public readonly MeshBuilder SmallSphere, Rock, SkySphere, Cube, Cylinder, ThinCylinder, Cone, ThinCone, Plume, Flare;
    public readonly MeshBuilder Plane, WideRing, ThinRing, Torus, Dish, Star, Capsule;
    /// <summary>The <see cref="SphereDetail"/> level this set's round shapes are cut for.</summary>
    public readonly int Detail;
    /// <summary>Each shape whose roundness depends on <see cref="Detail"/>: the order it was made in and how far it reaches from its axis at unit scale.</summary>
    readonly Dictionary<MeshBuilder, (int Kind, float Reach)> _round = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshBuilder> _roundByKind = new();

    public PrimitiveShapes() : this(null, 0) { }

    PrimitiveShapes(PrimitiveShapes? finest, int detail)
    {
        Detail = detail;
        // Round outlines get at most the slices a sphere gets at a coarser level, which keeps them within a pixel of
        // round up to the largest size the level is chosen for; the finest set keeps every shape's own cut.
        int Cut(int slices) => detail == 0 ? slices : Math.Min(slices, SphereDetail.Levels[detail].Slices);
        Spheres = finest?.Spheres ?? Array.ConvertAll(SphereDetail.Levels, l => new MeshBuilder().Sphere(l.Rings, l.Slices));
        Rock = finest?.Rock ?? new MeshBuilder().Sphere(24, 32, d => 0.8f + 0.45f * Noise.Fbm(d * 2.2f, 4, 401));
        SkySphere = finest?.SkySphere ?? new MeshBuilder().Sphere(24, 48, inward: true);
        Cube = finest?.Cube ?? new MeshBuilder().Box(Vector3.One);
        Plane = finest?.Plane ?? new MeshBuilder().Plane();
        Star = finest?.Star ?? new MeshBuilder().StarPrism(5, 1, 0.45f, 0.28f);

        // Cut for buttons, joints, flower heads and flakes a few pixels across; coarser only where a sphere would be too.
        var (rings, _) = SphereDetail.Levels[detail];
        SmallSphere = Round(new MeshBuilder().Sphere(Math.Min(8, rings), Cut(12)), 1f);
        ThinCylinder = Round(Tube(Cut(ThinSlices)), 1f);
        ThinCone = Round(Spike(Cut(ThinSlices)), 1f);
        Cylinder = Round(Tube(Cut(24)), 1f);
        Cone = Round(Spike(Cut(24)), 1f);
        Plume = Round(new MeshBuilder().Lathe(new[] { new Vector2(0, -0.5f), new Vector2(0.55f, 0.15f), new Vector2(1, 0.5f) }, Cut(20)), 1f);
        Flare = Round(new MeshBuilder().Lathe(new[] { new Vector2(0.55f, -0.5f), new Vector2(1, 0.5f) }, Cut(28)), 1f);
        WideRing = Round(new MeshBuilder().Ring(1.25f, 2.3f, Cut(64)), 2.3f);
        ThinRing = Round(new MeshBuilder().Ring(1.6f, 2.0f, Cut(64)), 2.0f);
        // A thin rim reads as a line, which a coarser cut would thin where it falls inside the circle: never cut coarser.
        Torus = finest?.Torus ?? new MeshBuilder().Torus(1, 0.045f, 64, 8);
        var dish = new List<Vector2>();
        for (int i = 0; i <= 8; i++) { float r = i / 8f; dish.Add(new Vector2(r, r * r * 0.35f)); }
        Dish = Round(new MeshBuilder().Lathe(dish, Cut(24)), 1f);
        var capsule = new List<Vector2> { new(1, 0) };
        for (int i = 0; i <= 6; i++) { float a = i * MathF.PI / 12; capsule.Add(new Vector2(MathF.Cos(a), 0.75f + MathF.Sin(a) * 0.25f)); }
        Capsule = Round(new MeshBuilder().Lathe(capsule, Cut(20), capBottom: true), 1f);
    }

    /// <summary>The same shapes with the round ones cut for <see cref="SphereDetail"/> level <paramref name="detail"/>; the rest are shared.</summary>
    public PrimitiveShapes AtDetail(int detail) => detail == Detail ? this : new PrimitiveShapes(this, detail);

    /// <summary>
    /// For a shape cut coarser at coarser levels: how far it reaches from its axis at unit scale (a ring's outer
    /// radius, 1 for a tube), from which a part's size on screen picks its level.
    /// </summary>
    public bool IsRound(MeshBuilder shape, out float reach)
    {
        bool round = _round.TryGetValue(shape, out var entry);
        reach = entry.Reach;
        return round;
    }

    /// <summary>The shape in <paramref name="other"/> that <paramref name="shape"/>, one of this set's round shapes, is there.</summary>
    public MeshBuilder Counterpart(MeshBuilder shape, PrimitiveShapes other) => other._roundByKind[_round[shape].Kind];

    MeshBuilder Round(MeshBuilder shape, float reach)
    {
        _round[shape] = (_roundByKind.Count, reach);
        _roundByKind.Add(shape);
        return shape;
    }

    static MeshBuilder Tube(int slices) => new MeshBuilder().Lathe(new[] { new Vector2(1, -0.5f), new Vector2(1, 0.5f) }, slices, true, true);

    static MeshBuilder Spike(int slices) => new MeshBuilder().Lathe(new[] { new Vector2(1, -0.5f), new Vector2(0, 0.5f) }, slices, capBottom: true);
}
