using Orbiqa.Engine;

namespace Orbiqa.Topics.Sky;

/// <summary>Colours the sky layers from the sun light's intensity: a blue sky with white clouds by day, deep blue with grey clouds at night.</summary>
public sealed class DaylightSky : Behaviour
{
    static readonly Color4 DaySky = new(0.27f, 0.55f, 0.9f, 1f), NightSky = new(0.03f, 0.05f, 0.16f, 1f);
    static readonly Color4 DayCloud = new(1f, 1f, 1f, 0.95f), NightCloud = new(0.32f, 0.35f, 0.48f, 0.55f);

    public Light sunLight = null!;
    public Renderer dome = null!;
    public Renderer[] clouds = Array.Empty<Renderer>();
    public Renderer? sunDisc;

    protected override void Update()
    {
        float day = Math.Clamp(sunLight.Intensity, 0f, 1f);
        dome.Color = Mix(NightSky, DaySky, day);
        var cloud = Mix(NightCloud, DayCloud, day);
        foreach (var c in clouds) c.Color = cloud;
        if (sunDisc != null) sunDisc.Color = new Color4(1f, 0.75f + 0.25f * day, 0.55f + 0.45f * day, 1f);
    }

    static Color4 Mix(Color4 a, Color4 b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
