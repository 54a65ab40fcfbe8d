using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Art.Textures;
using Raylib_cs;

namespace Orbiqa.Art.Rendering;

/// <summary>The unit shapes every model is composed of, uploaded once per library.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    /// <summary>Radius 1, 32 x 32.</summary>
    public readonly Mesh Sphere;
    /// <summary>Radius 1, few faces, for particles and small rounded parts.</summary>
    public readonly Mesh SmallSphere;
    /// <summary>Radius about 1, lumpy, for the meteor.</summary>
    public readonly Mesh Rock;
    /// <summary>Inward-facing sphere of radius 1 for the sky.</summary>
    public readonly Mesh SkySphere;
    /// <summary>Side 1, centred.</summary>
    public readonly Mesh Cube;
    /// <summary>Radius 1, height 1 (y -0.5..0.5), capped.</summary>
    public readonly Mesh Cylinder;
    /// <summary>Base radius 1 at y -0.5, tip at y 0.5, base capped.</summary>
    public readonly Mesh Cone;
    /// <summary>Open cone, tip at y -0.5 (v 1), base radius 1 at y 0.5 (v 0): the bright end of a flame or trail.</summary>
    public readonly Mesh Plume;
    /// <summary>Open widening tube, radius 0.55 at y -0.5 to 1 at y 0.5.</summary>
    public readonly Mesh Flare;
    /// <summary>Side 1 square in XZ facing +Y.</summary>
    public readonly Mesh Plane;
    /// <summary>Saturn's ring, radii 1.25..2.3 of a unit body.</summary>
    public readonly Mesh WideRing;
    /// <summary>Uranus's ring, radii 1.6..2.0.</summary>
    public readonly Mesh ThinRing;
    /// <summary>Radius 1, thin tube.</summary>
    public readonly Mesh Torus;
    /// <summary>A shallow dish of radius 1 opening towards +Y.</summary>
    public readonly Mesh Dish;
    /// <summary>Five-pointed star slab, outer radius 1, in XY facing ±Z.</summary>
    public readonly Mesh Star;
    /// <summary>A cylinder of radius 1, height 1 on y 0..1, with a rounded top: capsules, boots, helmets of trees.</summary>
    public readonly Mesh Capsule;

    readonly Mesh[] _all, _spheres;

    public PrimitiveMeshes()
    {
        _spheres = Array.ConvertAll(SphereDetail.Levels, l => new MeshBuilder().Sphere(l.Rings, l.Slices).Upload());
        Sphere = _spheres[0];
        SmallSphere = new MeshBuilder().Sphere(8, 12).Upload();
        Rock = new MeshBuilder().Sphere(24, 32, d => 0.8f + 0.45f * Noise.Fbm(d * 2.2f, 4, 401)).Upload();
        SkySphere = new MeshBuilder().Sphere(24, 48, inward: true).Upload();
        Cube = new MeshBuilder().Box(Vector3.One).Upload();
        Cylinder = new MeshBuilder().Lathe(new[] { new Vector2(1, -0.5f), new Vector2(1, 0.5f) }, 24, true, true).Upload();
        Cone = new MeshBuilder().Lathe(new[] { new Vector2(1, -0.5f), new Vector2(0, 0.5f) }, 24, capBottom: true).Upload();
        Plume = new MeshBuilder().Lathe(new[] { new Vector2(0, -0.5f), new Vector2(0.55f, 0.15f), new Vector2(1, 0.5f) }, 20).Upload();
        Flare = new MeshBuilder().Lathe(new[] { new Vector2(0.55f, -0.5f), new Vector2(1, 0.5f) }, 28).Upload();
        Plane = new MeshBuilder().Plane().Upload();
        WideRing = new MeshBuilder().Ring(1.25f, 2.3f, 64).Upload();
        ThinRing = new MeshBuilder().Ring(1.6f, 2.0f, 64).Upload();
        Torus = new MeshBuilder().Torus(1, 0.045f, 64, 8).Upload();
        var dish = new List<Vector2>();
        for (int i = 0; i <= 8; i++) { float r = i / 8f; dish.Add(new Vector2(r, r * r * 0.35f)); }
        Dish = new MeshBuilder().Lathe(dish, 24).Upload();
        Star = new MeshBuilder().StarPrism(5, 1, 0.45f, 0.28f).Upload();
        var capsule = new List<Vector2> { new(1, 0) };
        for (int i = 0; i <= 6; i++) { float a = i * MathF.PI / 12; capsule.Add(new Vector2(MathF.Cos(a), 0.75f + MathF.Sin(a) * 0.25f)); }
        Capsule = new MeshBuilder().Lathe(capsule, 20, capBottom: true).Upload();
        _all = new[] { SmallSphere, Rock, SkySphere, Cube, Cylinder, Cone, Plume, Flare, Plane, WideRing, ThinRing, Torus, Dish, Star, Capsule };
    }

    /// <summary>The unit sphere cut finely enough for a radius of that many pixels on screen.</summary>
    public Mesh SphereFor(float pixelRadius) => _spheres[SphereDetail.LevelFor(pixelRadius)];

    public void Dispose()
    {
        if (!Raylib.IsWindowReady()) return;
        foreach (var m in _all) Raylib.UnloadMesh(m);
        foreach (var m in _spheres) Raylib.UnloadMesh(m);
    }
}
