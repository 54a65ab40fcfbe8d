using System.Numerics;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;
using Orbiqa.Topics;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The eclipse scenes' show: two sunlight lines grow from the Sun's edges past the Moon and the Earth, the Moon glides
/// into line and the shadow falls; a tap on the model replays it all.
/// </summary>
public static class EclipseShow
{
    const float LineWidth = 0.35f;

    public static void Solar(TopicSceneParts p)
    {
        var model = Model(p, CardCatalogue.Solar);
        // The lines' timeline looks the model up by this name.
        model.Name = sunLineSolar.ModelName;
        var motion = model.AddComponent<EclipseShadowMotion>();
        motion.shadowParameter = "animateShadowSolar";
        motion.moon = model.FindChild("Moon")!;
        motion.shadows = new[] { model.FindChild("umbra")!, model.FindChild("penumbra")! };
        motion.shadowFollowsMoon = true;
        motion.groundShadows = [UmbraSpot(model.FindChild("Earth")!, model.FindChild("Moon")!)];
        var lines = Lines<sunLineSolar>(p, model.FindChild("Sun")!, model.FindChild("Earth")!);
        model.AddComponent<onSolarInTapClicked>().lines = lines;
    }

    public static void Lunar(TopicSceneParts p)
    {
        var model = Model(p, CardCatalogue.Luner);
        var motion = model.AddComponent<EclipseShadowMotion>();
        motion.shadowParameter = "animateShadow";
        motion.moon = model.FindChild("MoonPath/Moon")!;
        motion.moonReddens = true;
        motion.moonAway = new Vector3(-0.6f, 3.2f, 0);
        var lines = Lines<sunLineLuner>(p, model.FindChild("Sun")!, model.FindChild("MoonPath/Moon")!);
        foreach (var line in lines) line.GetComponent<sunLineLuner>()!.parentLuner = model;
        model.AddComponent<onLunerInTapClicked>().lines = lines;
    }

    /// <summary>
    /// The dark patch the umbra leaves on the Earth, on its Moon side turned a little towards the viewer, so it is
    /// seen on the Earth's face rather than edge-on at its rim.
    /// </summary>
    static GameObject UmbraSpot(GameObject earth, GameObject moon)
    {
        var et = earth.Transform;
        var towardsMoon = Vector3.Normalize(new Vector3(MathF.Sign(moon.Transform.LocalPosition.X - et.LocalPosition.X), 0.1f, 1.2f));
        float radius = et.LocalScale.X * Art.ModelIds.BodyRadius;
        var spot = earth.Parent!.CreateChild("umbraSpot");
        spot.Transform.LocalPosition = et.LocalPosition + towardsMoon * radius;
        spot.Transform.LocalRotation = RotationFromXTo(towardsMoon);
        spot.Transform.SetUniformScale(et.LocalScale.X * 0.34f);
        var look = spot.AddComponent<MeshRenderer>();
        look.Model = Art.ModelIds.UmbraSpot;
        look.Enabled = false;
        return spot;
    }

    static Quaternion RotationFromXTo(Vector3 to)
    {
        var axis = Vector3.Cross(Vector3.UnitX, to);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitX, to), -1f, 1f));
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    static GameObject Model(TopicSceneParts p, CardRow eclipse) =>
        p.Stage.Root.FindChild(eclipse.SceneModel!.Name) ?? throw new InvalidOperationException($"The stage has no {eclipse.Name} model.");

    // One line from the Sun's top edge and one from its bottom edge, each to the same edge of the far body.
    static GameObject[] Lines<T>(TopicSceneParts p, GameObject sun, GameObject far) where T : GrowingLine, new()
    {
        var lines = new GameObject[2];
        for (int i = 0; i < lines.Length; i++)
        {
            float side = i == 0 ? 1f : -1f;
            var from = Anchor(sun, "rayStart" + (i + 1), side * 0.55f);
            var to = Anchor(far, "rayEnd" + (i + 1), side * 0.55f);
            var o = p.Stage.Root.CreateChild("sunLine" + (i + 1));
            var render = o.AddComponent<LineRenderer>();
            (render.StartWidth, render.EndWidth) = (LineWidth, LineWidth * 0.6f);
            (render.StartColor, render.EndColor) = (new Color4(1f, 0.95f, 0.6f, 1f), new Color4(1f, 0.85f, 0.3f, 0.8f));
            var grow = o.AddComponent<T>();
            (grow.lineRender, grow.start, grow.end) = (render, from, to);
            lines[i] = o;
        }
        return lines;
    }

    // A point on a body's edge, above or below its centre, that moves with it.
    static GameObject Anchor(GameObject body, string name, float upBy)
    {
        var a = body.CreateChild(name);
        a.Transform.LocalPosition = new Vector3(0, upBy * Art.ModelIds.BodyRadius * 2, 0);
        return a;
    }
}
