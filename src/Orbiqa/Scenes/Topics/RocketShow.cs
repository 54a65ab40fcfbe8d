using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Art.Sounds;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;
using Orbiqa.Topics.Show;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The Rocket scene's show: a tap on the rocket launches it (smoke, flame, lift-off, the launch sound at 4.5 s, the
/// narration back at 17 s), and the astronaut beside it runs, idles and jumps, and does so again when tapped.
/// </summary>
public static class RocketShow
{
    public const int SmokePuffs = 14;
    const float RocketScale = 1.3f;
    public const string TapHintObject = "tapHint";
    public const float TapHintFrom = 2f, TapHintFor = 12f;
    /// <summary>The rocket's nozzle, in its drawn body's units below the body's centre.</summary>
    const float NozzleDrop = 7.4f;

    public static void Build(TopicSceneParts p)
    {
        var rocket = p.Stage.Root.FindChild(CardCatalogue.Rocket.SceneModel!.Name)
            ?? throw new InvalidOperationException("The Rocket scene's stage has no rocket.");
        // Half the stage's height, standing low, so the sky above it has room for the climb.
        rocket.Transform.SetUniformScale(RocketScale);
        rocket.Transform.LocalPosition = new Vector3(-7, -TopicStage.Height / 2 - 3, 0);
        p.Launch.Clip = SoundLibrary.Get(SoundNames.Launch);
        rocket.AddComponent<Animator>();
        var click = rocket.AddComponent<onAstroRocketClick>();
        (click.subject, click.lunch) = (p.Narration, p.Launch);

        var body = rocket.FindChild("body")!;
        // Its own flame is the launch's, lit only when it takes off.
        body.GetComponent<MeshRenderer>()!.Model = ModelIds.RocketOnPad;
        var flame = CardModels.Part(body, "flame", ModelIds.Exhaust, new Vector3(0, -NozzleDrop, 0), 1f);
        var pad = rocket.CreateChild("smoke");
        pad.Transform.LocalPosition = body.Transform.LocalPosition - new Vector3(0, NozzleDrop + 1.5f, 0);
        var puffs = new GameObject[SmokePuffs];
        for (int i = 0; i < puffs.Length; i++) puffs[i] = CardModels.Part(pad, "puff" + (i + 1), ModelIds.SmokePuff, Vector3.Zero, 1f);
        var motion = rocket.AddComponent<LaunchMotion>();
        (motion.body, motion.flame, motion.smoke) = (body, flame, puffs);

        // Rings round the pad ask for a tap a little after the scene opens; the hide counts from their first showing.
        var hint = CardModels.Part(pad, TapHintObject, ModelIds.TapRing, Vector3.Zero, 9f);
        hint.AddComponent<displayAfter>().time = TapHintFrom;
        hint.AddComponent<hideAfter>().time = TapHintFor;
        motion.tapHint = hint;

        Astronaut(p.Stage.Root.FindChild(AstronautObject)!);
    }

    public const string AstronautObject = "Nauta";

    static void Astronaut(GameObject astronaut)
    {
        astronaut.Transform.LocalPosition = new Vector3(15, -TopicStage.Height / 2 + 9, 4);
        var look = astronaut.CreateChild("body");
        look.Transform.SetUniformScale(0.55f);
        look.AddComponent<MeshRenderer>().Model = ModelIds.Nauta;
        NautaMotions.Bind(astronaut.GetComponent<Animator>() ?? astronaut.AddComponent<Animator>());
        var hit = astronaut.AddComponent<SphereCollider>();
        (hit.Center, hit.Radius) = (new Vector3(0, 2, 0), 8f);
        astronaut.AddComponent<astroRunIdel>();
    }
}
