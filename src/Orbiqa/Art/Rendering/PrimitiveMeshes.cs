using Raylib_cs;

namespace Orbiqa.Art.Rendering;

/// <summary>The unit shapes every model is composed of, uploaded once per library.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    /// <summary>The same shapes on the CPU, for merging into models.</summary>
    public readonly PrimitiveShapes Shapes = new();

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
    /// <summary>As <see cref="Cylinder"/> with few slices, for stems and rods that are never wide on screen.</summary>
    public readonly Mesh ThinCylinder;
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
        var s = Shapes;
        _spheres = Array.ConvertAll(s.Spheres, b => b.Upload());
        Sphere = _spheres[0];
        SmallSphere = s.SmallSphere.Upload();
        Rock = s.Rock.Upload();
        SkySphere = s.SkySphere.Upload();
        Cube = s.Cube.Upload();
        Cylinder = s.Cylinder.Upload();
        ThinCylinder = s.ThinCylinder.Upload();
        Cone = s.Cone.Upload();
        Plume = s.Plume.Upload();
        Flare = s.Flare.Upload();
        Plane = s.Plane.Upload();
        WideRing = s.WideRing.Upload();
        ThinRing = s.ThinRing.Upload();
        Torus = s.Torus.Upload();
        Dish = s.Dish.Upload();
        Star = s.Star.Upload();
        Capsule = s.Capsule.Upload();
        _all = new[] { SmallSphere, Rock, SkySphere, Cube, Cylinder, ThinCylinder, Cone, Plume, Flare, Plane, WideRing, ThinRing, Torus, Dish, Star, Capsule };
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
