using System.Numerics;
using Orbiqa.App;
using Orbiqa.Art;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// What stands on a topic's stage, built from the card scene's models (<see cref="CardModels"/>) at stage size.
/// Each returns the stage builder of one kind of topic; the rows pick one and say which card. A model keeps the
/// object name it has on the card scene's table.
/// </summary>
public static class TopicStages
{
    /// <summary>One body in the middle of the stage, turning on its own axis (the models spin themselves).</summary>
    /// <param name="towardsViewer">Tips the body's top towards the camera, so a ring is seen open rather than edge-on.</param>
    public static Action<TopicStage> Body(CardRow card, float radius = TopicStage.BodyRadius, float towardsViewer = 0) => stage =>
    {
        var pivot = stage.Group(NameOf(card) + "Pivot", Vector3.Zero);
        pivot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, towardsViewer);
        PlaceBody(pivot, card, radius, Vector3.Zero);
    };

    /// <summary>A card's body model centred on <paramref name="centre"/> with the given radius.</summary>
    public static GameObject PlaceBody(GameObject parent, CardRow card, float radius, Vector3 centre)
    {
        var model = CardModels.Create(parent, card.Name, NameOf(card));
        float scale = TopicStage.ScaleFor(radius);
        model.Transform.SetUniformScale(scale);
        model.Transform.LocalPosition = centre - new Vector3(0, ModelSize.BodyRadius * scale, 0);
        return model;
    }

    static string NameOf(CardRow card) => card.SceneModel?.Name ?? card.Name;

    // The eight planets from the inside out: card, orbit radius, body radius, degrees per second.
    static readonly (CardRow card, float orbit, float radius, float speed)[] Planets =
    {
        (CardCatalogue.Mercury, 8.5f, 1.3f, 40), (CardCatalogue.Venus, 11.5f, 1.9f, 30), (CardCatalogue.Earth, 14.5f, 2f, 24),
        (CardCatalogue.Mars, 17.5f, 1.6f, 19), (CardCatalogue.Jupiter, 21.5f, 3.4f, 11), (CardCatalogue.Saturn, 25.5f, 2.4f, 8),
        (CardCatalogue.Uranus, 29f, 2.1f, 6), (CardCatalogue.Neptune, 32f, 2f, 5),
    };

    /// <summary>
    /// The Sun with all eight planets on their orbits, drawn as faint rings, seen from a little above the orbits'
    /// plane and kept between the view button and the card row (<see cref="TopicLayout.SolarOrbits"/>).
    /// </summary>
    public static void SolarSystem(TopicStage stage)
    {
        // The rings' near half shows larger than their far half and, seen off the camera's axis, further to the
        // left; the centre moves up and right to even the margins.
        var system = stage.Group("solarSystem", TopicStage.At(TopicLayout.SolarOrbits.Center) + SystemShift);
        // Tipped far enough for the rings to open up and no planet to hide another, not so far that they leave the band.
        system.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, SystemTilt);
        system.Transform.SetUniformScale(SystemScale);
        PlaceBody(system, CardCatalogue.Sun, 5.5f, Vector3.Zero);
        for (int i = 0; i < Planets.Length; i++)
        {
            var (card, orbit, radius, speed) = Planets[i];
            var ring = system.CreateChild(NameOf(card) + "Ring");
            ring.Transform.SetUniformScale(orbit);
            ring.AddComponent<MeshRenderer>().Model = ModelIds.OrbitRing;
            var path = system.CreateChild(NameOf(card) + "Orbit");
            // Start spread round the Sun, so no two planets hide each other at first.
            path.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 2.4f);
            path.AddComponent<SpinSlowly>().DegreesPerSecond = speed;
            PlaceBody(path, card, radius, new Vector3(orbit, 0, 0));
        }
    }

    /// <summary>Where a season's tree stands on its ground disc (radius 12 at decoration scale 1) in the topic scene.</summary>
    public static readonly Vector3 SeasonTreeOnGround = new(-6.5f, 0, -4f);

    const float SystemTilt = 0.85f, SystemScale = 0.74f;
    static readonly Vector3 SystemShift = new(0.8f, 3f, 0);

    /// <summary>
    /// A season: the Sun on the left and the Earth, its axis leaning towards the Sun (summer, 0 degrees), away from it
    /// (winter, 180) or sideways (spring and autumn, 90 and -90); the season's ground, tree and falling effect below.
    /// </summary>
    public static Action<TopicStage> Season(CardRow season, float leanFromSunDegrees) => stage =>
    {
        var sunAt = new Vector3(-18, 12, -6);
        var centre = new Vector3(9, 12, 0);
        PlaceBody(stage.Root, CardCatalogue.Sun, 8f, sunAt);
        var earth = PlaceBody(stage.Root, CardCatalogue.Earth, 11f, centre);
        // The Earth model leans its north pole to -X; turning it about Y points the lean at the Sun, then round from it.
        var toSun = sunAt - centre;
        float towardsSun = MathF.Atan2(toSun.Z, -toSun.X);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, towardsSun + leanFromSunDegrees * MathF.PI / 180f);
        earth.Transform.LocalRotation = turn;
        EarthAxis(stage, centre, turn, 11f);
        var ground = CardModels.Create(stage.Root, season.Name, "season");
        ground.Transform.SetUniformScale(0.95f);
        // Clear of the stage's bottom edge.
        ground.Transform.LocalPosition = new Vector3(5, -18.5f, 4);
        ground.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        // On the desk the tree stands beside its ground, by the Earth card; here it stands on the ground, at its back left.
        if (ground.Children.FirstOrDefault(c => c.Name.EndsWith("_tree", StringComparison.Ordinal)) is { } tree)
            tree.Transform.LocalPosition = SeasonTreeOnGround;
    };

    /// <summary>The Earth's axis drawn through its poles, so a child sees which way it leans.</summary>
    static void EarthAxis(TopicStage stage, Vector3 centre, Quaternion turn, float radius)
    {
        const float tilt = 23.4f * MathF.PI / 180f;
        var north = Vector3.Transform(new Vector3(-MathF.Sin(tilt), MathF.Cos(tilt), 0), turn);
        var axis = stage.Root.CreateChild("axis").AddComponent<LineRenderer>();
        axis.SetPosition(0, centre - north * radius * 1.35f);
        axis.SetPosition(1, centre + north * radius * 1.35f);
        axis.StartWidth = axis.EndWidth = 0.45f;
        axis.StartColor = Palette.TextLight;
        axis.EndColor = Palette.Coral;
    }

    // On the desk the eclipse bodies are small beside their distances; on the stage they grow (the shadow cones
    // thicken to match) and the whole line-up is scaled to span the stage.
    const float EclipseSunGrowth = 1.6f, EclipseBodyGrowth = 1.8f, EclipseMoonGrowth = 2.2f, EclipseFill = 0.86f;

    /// <summary>The card scene's eclipse group (Sun, Moon, Earth, umbra and penumbra) across the stage's width.</summary>
    public static Action<TopicStage> Eclipse(CardRow eclipse) => stage =>
    {
        var group = CardModels.Create(stage.Root, eclipse.Name, NameOf(eclipse));
        var sun = Grow(group, "Sun", EclipseSunGrowth);
        var earth = Grow(group, "Earth", EclipseBodyGrowth);
        var moon = Grow(group, "Moon", EclipseMoonGrowth);
        foreach (var name in new[] { "umbra", "penumbra" })
        {
            var cone = group.FindDescendant(name)!.Transform;
            cone.LocalScale *= new Vector3(1, EclipseBodyGrowth, EclipseBodyGrowth);
        }
        float left = sun.X - sun.Radius, right = MathF.Max(earth.X + earth.Radius, moon.X + moon.Radius);
        float scale = EclipseFill * TopicStage.Width / (right - left), centre = (left + right) / 2;
        group.Transform.SetUniformScale(scale);
        group.Transform.LocalPosition = new Vector3(-centre * scale, -4f * scale, 0);
        // The tap target covers the whole, larger line-up.
        var hit = group.GetComponent<BoxCollider>()!;
        hit.Center = new Vector3(centre, 4f, 0);
        hit.Size = new Vector3(right - left, 2 * sun.Radius, 2 * sun.Radius);
    };

    /// <summary>Grows a body of an eclipse group in place; gives back where it stands and its new radius, in the group's units.</summary>
    static (float X, float Radius) Grow(GameObject group, string name, float growth)
    {
        var t = group.FindDescendant(name)!.Transform;
        t.SetUniformScale(t.LocalScale.X * growth);
        // Nested parts (the lunar group's Earth and Moon) sit in sub-groups at the group's origin.
        return (t.LocalPosition.X, t.LocalScale.X * ModelSize.BodyRadius);
    }

    /// <summary>A single object model (rocket, satellite, meteor, shooting star) at a size and lean that fills the stage.</summary>
    public static Action<TopicStage> Thing(CardRow card, float scale, float leanDegrees = 0, float lift = 0) => stage =>
    {
        var model = CardModels.Create(stage.Root, card.Name, NameOf(card));
        model.Transform.SetUniformScale(scale);
        model.Transform.LocalPosition = new Vector3(0, lift - ModelSize.BodyRadius * scale, 0);
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, leanDegrees * MathF.PI / 180f);
    };

    /// <summary>Several meteorites of different sizes tumbling across the stage.</summary>
    public static void Meteorites(TopicStage stage)
    {
        (float x, float y, float z, float scale)[] rocks = { (-8, 8, 0, 1.1f), (12, -6, -6, 0.7f), (-14, -14, 4, 0.5f), (14, 16, -10, 0.45f) };
        for (int i = 0; i < rocks.Length; i++)
        {
            var (x, y, z, scale) = rocks[i];
            var meteor = CardCatalogue.Meteor;
            var rock = CardModels.Create(stage.Root, meteor.Name, NameOf(meteor) + (i == 0 ? "" : (i + 1).ToString()));
            rock.Transform.SetUniformScale(scale);
            rock.Transform.LocalPosition = new Vector3(x, y - ModelSize.BodyRadius * scale, z);
        }
    }

    /// <summary>The satellite over a curve of the Earth.</summary>
    public static void Satellite(TopicStage stage)
    {
        PlaceBody(stage.Root, CardCatalogue.Earth, 30f, new Vector3(-8, -46, -20));
        var satellite = CardModels.Create(stage.Root, CardCatalogue.Satellite.Name, NameOf(CardCatalogue.Satellite));
        satellite.Transform.SetUniformScale(1.1f);
        satellite.Transform.LocalPosition = new Vector3(2, 2 - ModelSize.BodyRadius * 1.1f, 6);
    }

    /// <summary>The rocket on the left of the stage, with the place of the astronaut "Nauta" beside it.</summary>
    public static void Rocket(TopicStage stage)
    {
        var rocket = CardModels.Create(stage.Root, CardCatalogue.Rocket.Name, NameOf(CardCatalogue.Rocket));
        rocket.Transform.SetUniformScale(1.45f);
        rocket.Transform.LocalPosition = new Vector3(-8, -ModelSize.BodyRadius * 1.45f + 2, 0);
        var nauta = stage.Group("Nauta", new Vector3(14, -10, 4));
        nauta.AddComponent<Animator>();
    }
}
