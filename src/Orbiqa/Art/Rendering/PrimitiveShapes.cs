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
    /// <summary>One unit flake per <see cref="FlakeDetail"/> level.</summary>
    public readonly MeshBuilder[] Flakes;
    /// <summary>Radius 1 at the finest level.</summary>
    public MeshBuilder Sphere => Spheres[0];
    public readonly MeshBuilder SmallSphere, Rock, SkySphere, Cube, Cylinder, ThinCylinder, Cone, ThinCone, Plume, Flare;
    public readonly MeshBuilder Plane, WideRing, ThinRing, Torus, Dish, Star, Capsule;

    public PrimitiveShapes()
    {
        Spheres = Array.ConvertAll(SphereDetail.Levels, l => new MeshBuilder().Sphere(l.Rings, l.Slices));
        SmallSphere = new MeshBuilder().Sphere(8, 12);
        Flakes = Array.ConvertAll(FlakeDetail.Levels, l => new MeshBuilder().Sphere(l.Rings, l.Slices));
        Rock = new MeshBuilder().Sphere(24, 32, d => 0.8f + 0.45f * Noise.Fbm(d * 2.2f, 4, 401));
        SkySphere = new MeshBuilder().Sphere(24, 48, inward: true);
        Cube = new MeshBuilder().Box(Vector3.One);
        Cylinder = Tube(24);
        ThinCylinder = Tube(ThinSlices);
        Cone = Spike(24);
        ThinCone = Spike(ThinSlices);
        Plume = new MeshBuilder().Lathe(new[] { new Vector2(0, -0.5f), new Vector2(0.55f, 0.15f), new Vector2(1, 0.5f) }, 20);
        Flare = new MeshBuilder().Lathe(new[] { new Vector2(0.55f, -0.5f), new Vector2(1, 0.5f) }, 28);
        Plane = new MeshBuilder().Plane();
        WideRing = new MeshBuilder().Ring(1.25f, 2.3f, 64);
        ThinRing = new MeshBuilder().Ring(1.6f, 2.0f, 64);
        Torus = new MeshBuilder().Torus(1, 0.045f, 64, 8);
        var dish = new List<Vector2>();
        for (int i = 0; i <= 8; i++) { float r = i / 8f; dish.Add(new Vector2(r, r * r * 0.35f)); }
        Dish = new MeshBuilder().Lathe(dish, 24);
        Star = new MeshBuilder().StarPrism(5, 1, 0.45f, 0.28f);
        var capsule = new List<Vector2> { new(1, 0) };
        for (int i = 0; i <= 6; i++) { float a = i * MathF.PI / 12; capsule.Add(new Vector2(MathF.Cos(a), 0.75f + MathF.Sin(a) * 0.25f)); }
        Capsule = new MeshBuilder().Lathe(capsule, 20, capBottom: true);
    }

    static MeshBuilder Tube(int slices) => new MeshBuilder().Lathe(new[] { new Vector2(1, -0.5f), new Vector2(1, 0.5f) }, slices, true, true);

    static MeshBuilder Spike(int slices) => new MeshBuilder().Lathe(new[] { new Vector2(1, -0.5f), new Vector2(0, 0.5f) }, slices, capBottom: true);
}
