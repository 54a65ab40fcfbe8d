using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Art.Interiors;
using Orbiqa.Engine;
using Orbiqa.Scenes.Layout;
using Orbiqa.Topics.Handling;
using Orbiqa.Topics.Layers;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// Adds a planet's layers view to its scene: the cut-away model in the whole planet's place (hidden until the planet
/// is tapped), the tap that opens it, the tap that closes it, and the four layer-name labels beside its layers.
/// </summary>
public static class LayersViewKit
{
    public const string NamesObject = "names";
    /// <summary>The widest a name may be (a longer one wraps) and the height of a one-line name.</summary>
    public static readonly Vector2 NameSize = new(168, 32);
    public const float NameFontSize = 20f, NamePadding = 8f, NamePaddingDown = 3f;
    /// <summary>Where the names may go: the stage, clear of its edges, so they never lie over the page.</summary>
    public static readonly UiBounds NamesArea = new(TopicLayout.Stage.X + 8, TopicLayout.Stage.Y + 6,
        TopicLayout.Stage.Width - 16, TopicLayout.Stage.Height - 12);
    /// <summary>
    /// Every cut-away opens at one place, whatever the whole planet's: towards the stage's left, so the slice swung
    /// aside stays on the stage and the names have a column on its right. It opens as big as that room allows; a
    /// ring reaches further left with the slice, so a ringed planet opens a little smaller.
    /// </summary>
    public const float OpenRadius = 9.0f;

    public static float OpenRadiusOf(PlanetInterior interior) => interior.Ring switch
    {
        PlanetRing.Wide => 7.4f,
        PlanetRing.Thin => 8.4f,
        _ => OpenRadius,
    };
    public static readonly Vector2 OpenCentre = new(TopicLayout.Stage.X + 160, TopicLayout.Stage.Center.Y);
    static readonly Color4 NameBackground = new(0.05f, 0.08f, 0.22f, 1f);
    /// <summary>
    /// Each name's pointer and frame in a colour of its own, so a child can follow every line to its layer even where
    /// two lines run close (on Jupiter they seemed to merge).
    /// </summary>
    public static readonly Color4[] Pointers =
        [Color4.FromBytes(255, 214, 102), Color4.FromBytes(120, 220, 255), Color4.FromBytes(255, 140, 190), Color4.FromBytes(150, 235, 120)];

    public sealed record Built(GameObject CutAway, GameObject Names, TextBox[] NameLabels);

    /// <summary>For every planet but the Earth: the planet's own tap behaviour opens the view.</summary>
    public static Built Add(GameObject whole, PlanetInterior interior, GameObject canvas, Camera camera, GameObject? coveredBy = null)
    {
        var built = Common(whole, interior, canvas, camera, coveredBy);
        switch (interior.Planet)
        {
            case "Mercury": whole.AddComponent<InMercuryClick>().MercuryLayer = built.CutAway; break;
            case "Venus": whole.AddComponent<InVenusClick>().VenusLayer = built.CutAway; break;
            case "Mars": whole.AddComponent<InMarsClick>().MarsLayer = built.CutAway; break;
            case "Jupiter": whole.AddComponent<InJupiterClick>().JupiterLayer = built.CutAway; break;
            case "Saturn":
                var saturn = whole.AddComponent<onSaternClick>();
                (saturn.Satern, saturn.SaternLayer) = (whole, built.CutAway);
                break;
            case "Uranus": whole.AddComponent<InUranusClick>().UranusLayer = built.CutAway; break;
            case "Neptune": whole.AddComponent<InNeptuneClick>().NeptuneLayer = built.CutAway; break;
            default: throw new ArgumentException($"{interior.Planet} has its own layers view.", nameof(interior));
        }
        whole.GetComponent<PlanetLayersClick>()!.names = built.Names;
        return built;
    }

    /// <summary>The Earth's view: closed to taps while the Sun is shown, with a light of its own that comes on with it.</summary>
    public static Built AddEarth(GameObject whole, GameObject canvas, Camera camera, GameObject sun, GameObject? coveredBy = null)
    {
        var built = Common(whole, PlanetInteriors.Earth, canvas, camera, coveredBy);
        var open = whole.AddComponent<onEarthInEarthSceneClick>();
        (open.earthLayer, open.sun) = (built.CutAway, sun);
        var light = whole.Scene!.Create("layersLight");
        light.Transform.Position = camera.Transform.Position + camera.Transform.Up * 20f - camera.Transform.Right * 20f;
        SceneKit.LookAt(light.Transform, whole.Transform.Position);
        var l = light.AddComponent<Light>();
        l.Depth = 1;
        l.Intensity = 1.1f;
        light.SetActive(false);
        var glow = built.CutAway.AddComponent<enableLightForEarthLayers>();
        (glow.light, glow.names, glow.sun) = (light, built.Names, sun);
        return built;
    }

    static Built Common(GameObject whole, PlanetInterior interior, GameObject canvas, Camera camera, GameObject? coveredBy)
    {
        // The cut-away is built like the whole planet (an origin on the ground, the body above) at the height of its
        // centre, moved across to the open view's place.
        var cutAway = whole.Parent!.CreateChild(interior.Planet + "Layer");
        cutAway.Transform.LocalPosition = whole.Transform.LocalPosition;
        cutAway.Transform.LocalRotation = whole.Transform.LocalRotation;
        cutAway.Transform.LocalScale = whole.Transform.LocalScale;
        var centre = Vector3.Transform(new Vector3(0, ModelIds.BodyRadius, 0), whole.Transform.LocalToWorld);
        cutAway.Transform.Position += new Vector3(TopicStage.At(OpenCentre).X - centre.X, 0, 0);
        var body = cutAway.CreateChild("body");
        body.Transform.LocalPosition = new Vector3(0, ModelIds.BodyRadius, 0);
        float openScale = OpenRadiusOf(interior) / (ModelIds.BodyRadius * whole.Transform.LossyScale.X);
        body.Transform.SetUniformScale(openScale);
        var toCamera = camera.Transform.Position - Vector3.Transform(body.Transform.LocalPosition, cutAway.Transform.LocalToWorld);
        float yaw = MathF.Atan2(toCamera.X, toCamera.Z) * 180f / MathF.PI;
        body.Transform.Rotation = Transform.AxisAngle(Vector3.UnitY, -yaw + 20f);
        body.AddComponent<MeshRenderer>().Model = ModelIds.Layers(interior.Planet);
        var hit = cutAway.AddComponent<SphereCollider>();
        (hit.Center, hit.Radius) = (body.Transform.LocalPosition, ModelIds.BodyRadius * openScale);
        cutAway.AddComponent<Animator>().Drive(ModelMotions.Open, PlanetLayersClick.OpenParameter, MotionPlay.OnceOnRise, ModelMotions.OpenSeconds);
        cutAway.AddComponent<rotatableOnXaxis>();
        if (whole.GetComponent<RotatableObject>() == null) whole.AddComponent<RotatableObject>();

        var names = UiKit.Group(canvas, NamesObject);
        names.Stretch();
        var labels = new TextBox[interior.NameLayers.Count];
        var column = names.AddComponent<LayerNameColumn>();
        column.area = NamesArea;
        column.tags = new LayerNameTag[labels.Length];
        for (int i = 0; i < labels.Length; i++)
            (labels[i], column.tags[i]) = NameLabel(names, "name" + (i + 1), body, CutAwayGeometry.LayerPoint(interior, interior.NameLayers[i]), coveredBy,
                Pointers[i % Pointers.Length]);

        var close = cutAway.AddComponent<onClick>();
        (close.planet, close.names) = (whole, names);
        cutAway.SetActive(false);
        return new Built(cutAway, names, labels);
    }

    static (TextBox, LayerNameTag) NameLabel(GameObject names, string name, GameObject body, Vector3 point, GameObject? coveredBy, Color4 pointer)
    {
        var pill = UiKit.Panel(names, name, NameBackground, UiShape.RoundedRect, 10);
        UiKit.Rect(pill).Place(Vector2.Zero, NameSize);
        var image = pill.GetComponent<Image>()!;
        image.RaycastTarget = false;
        image.Outline = pointer;
        var text = UiKit.Label(pill, "text", "", NameFontSize, TextAnchor.UpperLeft, Palette.TextLight);
        // The box hugs the text; only a name wider than the column wraps.
        text.Wrap = true;
        text.GameObject.Stretch(Insets.Sides(NamePadding, NamePaddingDown));
        text.Shadow = new Color4(0.02f, 0.03f, 0.1f, 0.9f);
        var tag = pill.AddComponent<LayerNameTag>();
        tag.model = body;
        tag.point = point;
        tag.modelRadius = ModelIds.BodyRadius;
        tag.maxWidth = NameSize.X;
        tag.padding = 2 * NamePadding;
        tag.paddingDown = 2 * NamePaddingDown;
        tag.minHeight = NameSize.Y;
        tag.area = NamesArea;
        tag.coveredBy = coveredBy;
        tag.line = Mark(pill, "line", UiShape.Rect, new Vector2(10, LayerNameTag.LineThickness), pointer);
        tag.riser = Mark(pill, "riser", UiShape.Rect, new Vector2(LayerNameTag.LineThickness, 0), pointer);
        tag.stub = Mark(pill, "stub", UiShape.Rect, new Vector2(10, LayerNameTag.LineThickness), pointer);
        tag.dot = Mark(pill, "dot", UiShape.Circle, new Vector2(12, 12), pointer);
        return (text, tag);
    }

    static UIRect Mark(GameObject label, string name, UiShape shape, Vector2 size, Color4 colour)
    {
        var o = UiKit.Panel(label, name, colour, shape, 0);
        o.GetComponent<Image>()!.RaycastTarget = false;
        return UiKit.Rect(o).Place(Vector2.Zero, size);
    }
}
