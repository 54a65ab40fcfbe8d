using System.Numerics;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;
using Orbiqa.Topics;
using Orbiqa.Topics.Layers;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The Earth scene's extras: the day-and-night button, and the Moon circling the Earth, above its equator so it passes
/// in front; the Moon and the astronaut step away while the layers view is open.
/// </summary>
public static class EarthShow
{
    public const string MoonObject = "Moon";
    const float MoonRadius = 3.4f, OrbitRadius = 24f, OrbitHeight = 13f, MoonSpeed = 6f;

    public static void Build(TopicSceneParts p)
    {
        DayAndNightButton.Build(p);
        var earth = p.Stage.Root.FindChild("EarthPivot/Earth") ?? throw new InvalidOperationException("The Earth scene's stage has no Earth.");
        var centre = earth.FindChild("body") ?? earth;
        var moon = TopicStages.PlaceBody(p.Stage.Root, CardCatalogue.Moon, MoonRadius, centre.Transform.Position + new Vector3(0, OrbitHeight, OrbitRadius));
        moon.Name = MoonObject;
        // Passing in front, it must not catch the taps meant for the Earth.
        moon.GetComponent<Collider>()!.Enabled = false;
        var orbit = moon.AddComponent<rotateAround>();
        (orbit.ObjectToRotateAround, orbit.speed) = (centre, MoonSpeed);

        // The open cut-away stands aside with its names beside it, where the Moon's path and the astronaut would cross them.
        var cutAway = p.Stage.Root.FindChild("EarthPivot/EarthLayer") ?? throw new InvalidOperationException("The Earth scene's stage has no cut-away Earth.");
        cutAway.AddComponent<StageClearedWhileOpen>().others = [moon, p.Stage.Root.FindChild("astro")!];
    }
}
