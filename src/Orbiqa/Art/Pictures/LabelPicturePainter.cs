/*
 * Pairs texture names with paint functions in All, so a picture is painted only when its function
 * is called. A painter starts from Backdrop, lays its subject on from back to front, and calls
 * Pointers last so that the lines stay on top. Layout comes from LabelPictures and EclipseScene as
 * fractions: positions are multiplied by Size, radii by the height alone, which keeps circles
 * round. Pixel y runs downwards while sphere normals have y upwards, hence the negated q.Y
 * wherever a disc is textured as a ball.
 */
using System.Numerics;
using Orbiqa.Art.Interiors;
using Orbiqa.Art.Textures;

namespace Orbiqa.Art.Pictures;

/// <summary>
/// Paints the labelling pictures: a night-sky card with the subject and a white pointer line from each thing to be
/// named to its slot. The slots themselves are UI elements laid over the picture, so they are not painted here.
/// </summary>
internal static class LabelPicturePainter
{
    const int W = LabelPicture.Width, H = LabelPicture.Height;
    static readonly Vector2 Size = new(W, H);
    // The half-shadow reads as a soft grey cone against the night; the full shadow is nearly black.
    static readonly Vector4 Penumbra = new(0.62f, 0.68f, 0.85f, 0.26f), Umbra = new(0.01f, 0.01f, 0.04f, 0.88f);
    /// <summary>
    /// In normal space, with y up and z towards the viewer, so planets are lit from the upper left,
    /// away from the cut quarter.
    /// </summary>
    static readonly Vector3 LightFrom = Vector3.Normalize(new Vector3(-0.55f, 0.45f, 0.7f));

    /// <summary>
    /// Names are read from the same LabelPicture objects that give the painters their slots and
    /// targets, so texture and layout stay paired. The Moon phases appear twice because the
    /// mirrored layout moves the Moons and needs its own painting.
    /// </summary>
    public static IEnumerable<(string Name, Func<PixelCanvas> Paint)> All()
    {
        foreach (var interior in PlanetInteriors.All)
        {
            var planet = interior;
            yield return (LabelPictures.Planet(planet).Texture, () => Planet(planet));
        }
        yield return (LabelPictures.MoonPhases.Texture, () => MoonPhases(LabelPictures.MoonPhases));
        yield return (LabelPictures.MoonPhasesRightToLeft.Texture, () => MoonPhases(LabelPictures.MoonPhasesRightToLeft));
        yield return (LabelPictures.SolarEclipse.Texture, SolarEclipse);
        yield return (LabelPictures.LunarEclipse.Texture, LunarEclipse);
    }

    public static PixelCanvas Planet(PlanetInterior interior)
    {
        // The seed comes from the length of the planet's name, so names of equal length share one
        // star pattern.
        var c = Backdrop((uint)interior.Planet.Length * 7);
        var centre = LabelPictures.PlanetCentre * Size;
        float r = LabelPictures.PlanetRadius * H;
        // The far half of the ring goes on before the disc, which then hides part of it; the near
        // half follows after the disc and the cuts.
        if (interior.Ring == PlanetRing.Wide) Ring(c, centre, r, front: false);
        var surface = TextureCatalog.Get(interior.SurfaceTexture);
        c.FillCircle(centre, r, p =>
        {
            var q = (p - centre) / r;
            float rho = q.Length();
            // The quarter towards the slots is cut away to show the layers.
            if (q.X > 0 && q.Y < 0) return LayerColour(interior, rho, q);
            // Height of the unit ball above this point, for example 0.8 at rho = 0.6. The clamp
            // avoids the root of a negative number if a pixel at the rim has rho just above 1.
            float z = MathF.Sqrt(MathF.Max(0, 1 - rho * rho));
            var n = new Vector3(q.X, -q.Y, z);
            // Only the texture lookup is turned by 0.6 radians; the shading below uses the
            // unturned normal, so the light stays where it is.
            var uv = SphereMap.Uv(Vector3.Transform(n, Matrix4x4.CreateRotationY(0.6f)));
            var colour = surface.SampleWrapX(uv.X, uv.Y);
            float shade = 0.35f + 0.75f * MathF.Max(0, Vector3.Dot(n, LightFrom));
            return new Vector4(new Vector3(colour.X, colour.Y, colour.Z) * MathF.Min(1.1f, shade), 1);
        });
        // A thin dark edge along the two cuts makes the slice read as a hollow.
        c.FillCapsule(centre, centre + new Vector2(r, 0), 1.5f, 1.5f, new Vector4(0, 0, 0, 0.45f));
        c.FillCapsule(centre, centre + new Vector2(0, -r), 1.5f, 1.5f, new Vector4(0, 0, 0, 0.45f));
        if (interior.Ring == PlanetRing.Wide) Ring(c, centre, r, front: true);
        Pointers(c, LabelPictures.Planet(interior));
        return c;
    }

    /// <summary>
    /// Colours a point of the cut face, with rho its distance from the centre in planet radii. The
    /// first layer whose Outer reaches rho wins, so Layers must run from the core outwards and hold
    /// at least one entry; a rho past the last Outer falls back to the outermost layer.
    /// </summary>
    static Vector4 LayerColour(PlanetInterior interior, float rho, Vector2 q)
    {
        int layer = interior.Layers.Count - 1;
        for (int i = 0; i < interior.Layers.Count; i++)
            if (rho <= interior.Layers[i].Outer) { layer = i; break; }
        var colour = Rgb.Hex(interior.Layers[layer].Colour);
        // Each shell is a little brighter towards its middle, with a dark line where two meet.
        float inner = interior.Inner(layer), outer = interior.Layers[layer].Outer;
        // Runs from 0 at the shell's inner side to 1 at its outer side; the floor of 1e-3 avoids
        // dividing by zero for a shell without thickness. In a shell from 0.2 to 0.6, rho = 0.4
        // gives 0.5 and the brightest glow, 1.06.
        float across = (rho - inner) / MathF.Max(1e-3f, outer - inner);
        float glow = 0.88f + 0.18f * MathF.Sin(across * MathF.PI);
        // Darkens the 0.012 radii next to a shell's boundary. Adding 1 for layer 0 switches this
        // off there, so the centre gets no dark dot and the line round the core is drawn from the
        // next layer's side alone.
        float edge = Rgb.SmoothStep(0.0f, 0.012f, MathF.Min(rho - inner, outer - rho) + (layer == 0 ? 1 : 0));
        // The layer index is the third noise coordinate, so the grain does not run on unchanged
        // from one shell into the next.
        float grain = 0.94f + 0.06f * Noise.Value(new Vector3(q * 40f, layer), 905);
        return new Vector4(new Vector3(colour.X, colour.Y, colour.Z) * glow * grain * (0.55f + 0.45f * edge), 1);
    }

    /// <summary>
    /// Paints one half of the tilted ring: the lower half, y at or below the centre, when front is
    /// true, otherwise the upper half. The two calls together make the full ring with the planet
    /// between them.
    /// </summary>
    static void Ring(PixelCanvas c, Vector2 centre, float r, bool front)
    {
        var ring = TextureCatalog.Get(TextureCatalog.SaturnRing);
        float outer = 2.1f * r, inner = 1.3f * r, squash = 0.28f;
        // The first function is a distance that is negative inside the shape, so returning 1
        // leaves the other half empty. Dividing y by squash turns the ellipse back into a circle:
        // with r = 100 the outer radius is 210, and a point 58.8 below the centre gives k = 210,
        // right on the edge.
        c.FillSdf(centre.X - outer, centre.Y - outer * squash, centre.X + outer, centre.Y + outer * squash, p =>
        {
            var d = p - centre;
            if (front != d.Y >= 0) return 1f;
            float k = new Vector2(d.X, d.Y / squash).Length();
            return MathF.Max(k - outer, inner - k);
        }, p =>
        {
            var d = p - centre;
            float k = new Vector2(d.X, d.Y / squash).Length();
            // Maps the ring's width to 0 to 1 across the texture, along its middle row.
            var s = ring.SampleWrapX((k - inner) / (outer - inner), 0.5f);
            return new Vector4(s.X, s.Y, s.Z, s.W * 0.9f);
        });
    }

    /// <summary>The four phases, each at the target its slot points to, its pointer from its lower rim.</summary>
    public static PixelCanvas MoonPhases(LabelPicture picture)
    {
        var c = Backdrop(41);
        var moon = TextureCatalog.Get(ModelIds.Moon);
        float r = LabelPictures.MoonRadius * H;
        // Sunlight from the right: the lit part grows from a crescent to the full Moon.
        float[] terminator = [0.45f, 0f, -0.55f, -1.01f];
        for (int phase = 0; phase < 4; phase++)
        {
            // The target is the Moon's lowest point, so the centre lies one radius above it and
            // the pointer starts at the rim.
            var centre = (picture.Targets[phase] - new Vector2(0, LabelPictures.MoonRadius)) * Size;
            float t = terminator[phase];
            c.FillCircle(centre, r, p =>
            {
                var q = (p - centre) / r;
                float z = MathF.Sqrt(MathF.Max(0, 1 - q.LengthSquared()));
                var uv = SphereMap.Uv(new Vector3(q.X, -q.Y, z));
                var s = moon.SampleWrapX(uv.X, uv.Y);
                float half = MathF.Sqrt(MathF.Max(0, 1 - q.Y * q.Y));
                // The edge of the light is half an ellipse: t times the disc's half-width at this
                // height. On the middle row 0.45 lights only x from 0.45 to 1, a crescent; 0
                // lights the right half; -1.01 puts the edge just past the left rim for a full
                // Moon.
                float lit = Rgb.SmoothStep(-0.03f, 0.03f, q.X - t * half);
                var dark = new Vector3(0.16f, 0.18f, 0.26f);
                var bright = new Vector3(s.X, s.Y, s.Z) * 1.15f;
                return new Vector4(Vector3.Lerp(dark, bright, lit), 1);
            });
            c.StrokeCircle(centre, r, 1.5f, new Vector4(0.6f, 0.65f, 0.8f, 0.5f));
        }
        Pointers(c, picture);
        return c;
    }

    /// <summary>
    /// Order matters here: rays, then shadow cones, then the Earth over their ends, then the dark
    /// patches on its face, and last the Moon over the cones' start.
    /// </summary>
    public static PixelCanvas SolarEclipse()
    {
        var c = Backdrop(53);
        var moon = EclipseScene.SolarMoon * Size;
        var earth = EclipseScene.SolarEarth * Size;
        float rm = EclipseScene.SolarMoonRadius * H, re = EclipseScene.SolarEarthRadius * H;
        SunAndRays(c, [moon + new Vector2(0, -rm), moon + new Vector2(0, rm)]);
        // The half-shadow spreads wide from the Moon; the full shadow narrows to a spot on the Earth.
        float faceX = earth.X - re * 0.8f;
        c.FillPolygon([moon + new Vector2(0, -rm), new(faceX, earth.Y - re * 0.75f), new(faceX, earth.Y + re * 0.75f), moon + new Vector2(0, rm)], Penumbra);
        // Narrows from 23 pixels either side of the axis at the Moon to 5 at the Earth. It ends
        // 0.8 radii left of the Earth's centre, inside the disc, so the Earth painted next hides
        // the blunt end.
        c.FillPolygon([moon + new Vector2(0, -rm * 0.9f), new(faceX, earth.Y - 5), new(faceX, earth.Y + 5), moon + new Vector2(0, rm * 0.9f)], Umbra);
        Body(c, earth, re, ModelIds.Earth);
        c.FillEllipse(earth + new Vector2(-re * 0.7f, 0), re * 0.22f, re * 0.62f, 0, new Vector4(0.02f, 0.03f, 0.1f, 0.45f));
        // SolarUmbra already includes the picture's aspect, so after scaling by Size it lies 0.78
        // Earth radii left of the centre, the point its pointer can share.
        c.FillEllipse(EclipseScene.SolarUmbra * Size, re * 0.09f, re * 0.15f, 0, new Vector4(0f, 0f, 0.02f, 0.92f));
        // We see the Moon's night side, so the low lit value caps its shade at 0.42 instead of
        // 1.1.
        Body(c, moon, rm, ModelIds.Moon, lit: 0.2f);
        Pointers(c, LabelPictures.SolarEclipse);
        return c;
    }

    public static PixelCanvas LunarEclipse()
    {
        var c = Backdrop(59);
        var earth = EclipseScene.LunarEarth * Size;
        var moon = EclipseScene.LunarMoon * Size;
        float re = EclipseScene.LunarEarthRadius * H, rm = EclipseScene.LunarMoonRadius * H;
        SunAndRays(c, [earth + new Vector2(0, -re), earth + new Vector2(0, re)]);
        var top = earth + new Vector2(0, -re);
        var bottom = earth + new Vector2(0, re);
        // The cones are cut off 18 pixels before the right edge, past the Moon, so they run on
        // behind it.
        float end = W - 18;
        c.FillPolygon([top, new(end, moon.Y - H * 0.33f), new(end, moon.Y + H * 0.33f), bottom], Penumbra);
        // At the Moon's distance this cone is still about 30 pixels either side of the axis, close
        // to the Moon's radius of 30.7; changing either body's size or place alters that fit.
        c.FillPolygon([top, new(end, moon.Y - rm * 0.6f), new(end, moon.Y + rm * 0.6f), bottom], Umbra);
        Body(c, earth, re, ModelIds.Earth);
        // In the Earth's full shadow the Moon glows a dim copper.
        var copper = TextureCatalog.Get(ModelIds.Moon);
        c.FillCircle(moon, rm, p =>
        {
            var q = (p - moon) / rm;
            float z = MathF.Sqrt(MathF.Max(0, 1 - q.LengthSquared()));
            var uv = SphereMap.Uv(new Vector3(q.X, -q.Y, z));
            var s = copper.SampleWrapX(uv.X, uv.Y);
            // Keeping most of the red and little green and blue gives the copper; the z term dims
            // the rim to 0.6 so the disc still looks round.
            return new Vector4(new Vector3(s.X * 0.95f, s.Y * 0.42f, s.Z * 0.3f) * (0.6f + 0.4f * z), 1);
        });
        Pointers(c, LabelPictures.LunarEclipse);
        return c;
    }

    /// <summary>
    /// Paints the Sun and one ray from each of two points on its rim to each target. Call it before
    /// the shadows and bodies, which must cover the rays. A target must not coincide with a rim
    /// point, or the direction cannot be normalized.
    /// </summary>
    static void SunAndRays(PixelCanvas c, Vector2[] rayTargets)
    {
        var sun = EclipseScene.Sun * Size;
        float rs = EclipseScene.SunRadius * H;
        c.Glow(sun, rs * 1.45f, new Vector3(1f, 0.7f, 0.25f), 0.9f);
        var surface = TextureCatalog.Get(ModelIds.Sun);
        c.FillCircle(sun, rs, p =>
        {
            var q = (p - sun) / rs;
            float z = MathF.Sqrt(MathF.Max(0, 1 - q.LengthSquared()));
            var uv = SphereMap.Uv(new Vector3(q.X, -q.Y, z));
            var s = surface.SampleWrapX(uv.X, uv.Y);
            return new Vector4(Vector3.Min(new Vector3(s.X, s.Y, s.Z) * 1.1f, Vector3.One), 1);
        });
        // Sunlight grazing the edges of the body that casts the shadow.
        var edges = new[] { sun + new Vector2(rs * 0.2f, -rs * 0.98f), sun + new Vector2(rs * 0.2f, rs * 0.98f) };
        foreach (var from in edges)
            foreach (var to in rayTargets)
            {
                var dir = Vector2.Normalize(to - from);
                // Rays run 40 pixels past the edge they graze, so they visibly pass the body
                // instead of stopping at it.
                c.FillCapsule(from, to + dir * 40f, 1.1f, 1.1f, new Vector4(1f, 0.88f, 0.45f, 0.4f));
            }
    }

    /// <summary>
    /// Paints a textured ball lit from the left. The parameter lit scales only the directional
    /// part, so the base shade of 0.25 remains even at 0; at 1 the shade reaches 1.1.
    /// </summary>
    static void Body(PixelCanvas c, Vector2 centre, float r, string texture, float lit = 1f)
    {
        var surface = TextureCatalog.Get(texture);
        c.FillCircle(centre, r, p =>
        {
            var q = (p - centre) / r;
            float z = MathF.Sqrt(MathF.Max(0, 1 - q.LengthSquared()));
            var n = new Vector3(q.X, -q.Y, z);
            var uv = SphereMap.Uv(n);
            var s = surface.SampleWrapX(uv.X, uv.Y);
            // Lit from the Sun on the left.
            float shade = 0.25f + lit * 0.85f * MathF.Max(0, Vector3.Dot(n, Vector3.Normalize(new Vector3(-1, 0.1f, 0.5f))));
            return new Vector4(new Vector3(s.X, s.Y, s.Z) * MathF.Min(1.1f, shade), 1);
        });
    }

    /// <summary>A white line with a round marker from each thing to name to the edge of its slot.</summary>
    static void Pointers(PixelCanvas c, LabelPicture picture)
    {
        for (int i = 0; i < picture.Count; i++)
        {
            var from = picture.Targets[i] * Size;
            var to = picture.LeaderEnd(i) * Size;
            // The wider dark line goes under the white one as an outline, so the pointer stays
            // readable over bright surfaces; the marker's two circles work the same way.
            c.FillCapsule(from, to, 3.2f, 3.2f, new Vector4(0.05f, 0.07f, 0.15f, 0.6f));
            c.FillCapsule(from, to, 1.8f, 1.8f, new Vector4(1, 1, 1, 0.95f));
            c.FillCircle(from, 7f, new Vector4(0.05f, 0.07f, 0.15f, 0.8f));
            c.FillCircle(from, 5f, new Vector4(1f, 0.86f, 0.3f, 1));
        }
    }

    /// <summary>The card: deep blue, lighter towards the top, with a sprinkle of stars.</summary>
    static PixelCanvas Backdrop(uint seed)
    {
        var c = new PixelCanvas(W, H);
        c.FillRoundRect(0, 0, W, H, 28, p => Rgb.Mix(Rgb.Hex(0x1D2A66), Rgb.Hex(0x0B1030), p.Y / H));
        var rng = new ArtRandom(seed);
        for (int i = 0; i < 140; i++)
        {
            // The 14 pixel margin keeps stars inside the card, even at its rounded corners of
            // radius 28.
            var at = new Vector2(rng.Range(14, W - 14), rng.Range(14, H - 14));
            float size = rng.Range(0.6f, 1.7f);
            c.FillCircle(at, size, new Vector4(1, 1, 1, rng.Range(0.35f, 0.9f)));
        }
        return c;
    }
}
