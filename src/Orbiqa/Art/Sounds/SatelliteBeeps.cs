namespace Orbiqa.Art.Sounds;

/// <summary>
/// The first satellite's radio call as a child might hear it on a short-wave set: "beep … beep …", a bright tone
/// switched on and off about twice a second, over a soft hiss that drifts.
/// </summary>
internal static class SatelliteBeeps
{
    public const float Seconds = 13.5f;
    const float Pitch = 880f, BeepSeconds = 0.28f, Period = 0.6f;

    public static float[] Render()
    {
        const float rate = SoundLibrary.SampleRate;
        var buffer = new float[SoundLibrary.SampleCount(Seconds)];
        var noise = new SeededNoise(19571004);
        float phase = 0, hiss = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / rate;
            float inBeep = t % Period;
            // Soft edges so the tone clicks on and off without a crack.
            float gate = inBeep < BeepSeconds ? MathF.Min(1f, MathF.Min(inBeep, BeepSeconds - inBeep) / 0.01f) : 0f;
            phase += MathF.PI * 2f * (Pitch + 6f * MathF.Sin(t * 1.3f)) / rate;
            hiss += 0.25f * (noise.Next() - hiss);
            // Fading away over its last seconds, as the satellite passes out of reach.
            float fade = MathF.Min(1f, (Seconds - t) / 4f);
            buffer[i] = (0.55f * MathF.Sin(phase) * gate + 0.06f * hiss * (0.7f + 0.3f * MathF.Sin(t * 0.7f))) * fade;
        }
        return ClipFinisher.Finish(buffer, 0.6f, fadeIn: 0.02f, fadeOut: 0.05f);
    }
}
