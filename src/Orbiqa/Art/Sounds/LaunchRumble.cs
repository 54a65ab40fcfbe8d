namespace Orbiqa.Art.Sounds;

/// <summary>
/// A rocket lifting off: ignition crackle, a deep rumble that swells, a rushing roar above it,
/// then everything darkens and fades as the rocket climbs away.
/// </summary>
internal static class LaunchRumble
{
    public const float Seconds = 5f;

    public static float[] Render()
    {
        const float rate = SoundLibrary.SampleRate;
        var buffer = new float[SoundLibrary.SampleCount(Seconds)];
        var noise = new SeededNoise(20240601);
        float low1 = 0, low2 = 0, roar1 = 0, roar2 = 0, dcIn = 0, dcOut = 0, hum = 0;
        float lowCoef = Coefficient(120f);

        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / rate;
            float swell = Smooth(t / 1.6f);
            float away = t < 3f ? 1f : 1f - Smooth((t - 3f) / 2f);
            float white = noise.Next();

            low1 += lowCoef * (white - low1);
            low2 += lowCoef * (low1 - low2);

            // The roar's brightness falls as the rocket climbs away.
            float roarCoef = Coefficient(900f + 1400f * swell * away);
            roar1 += roarCoef * (white - roar1);
            roar2 += roarCoef * (roar1 - roar2);

            hum += MathF.PI * 2f * (42f + 6f * swell) / rate;
            float crackle = t < 0.5f && noise.Next() > 0.985f ? noise.Next() * (1f - t / 0.5f) : 0f;

            float x = 5f * low2 * swell + 0.9f * roar2 * swell * swell + 0.25f * MathF.Sin(hum) * swell + 0.6f * crackle;
            x *= away;

            // Block the DC that low-passed noise drifts into.
            dcOut = x - dcIn + 0.995f * dcOut;
            dcIn = x;
            buffer[i] = dcOut;
        }
        return ClipFinisher.Finish(buffer, 0.7f, fadeIn: 0.01f, fadeOut: 0.05f);
    }

    static float Coefficient(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SoundLibrary.SampleRate);

    static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3 - 2 * x);
    }
}
