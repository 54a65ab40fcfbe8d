namespace Orbiqa.Art.Sounds;

/// <summary>Brings a rendered buffer to a set peak and fades its edges so it starts and ends at silence.</summary>
internal static class ClipFinisher
{
    public static float[] Finish(float[] samples, float peak, float fadeIn = 0.003f, float fadeOut = 0.006f)
    {
        float max = 0;
        foreach (var s in samples) max = Math.Max(max, Math.Abs(s));
        float scale = max > 0 ? peak / max : 0;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;

        Fade(samples, (int)(fadeIn * SoundLibrary.SampleRate), atStart: true);
        Fade(samples, (int)(fadeOut * SoundLibrary.SampleRate), atStart: false);
        return samples;
    }

    /// <summary>Raised-cosine ramp whose outermost sample is exactly zero.</summary>
    static void Fade(float[] samples, int length, bool atStart)
    {
        length = Math.Clamp(length, 1, samples.Length / 2);
        for (int i = 0; i < length; i++)
        {
            float gain = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / length);
            samples[atStart ? i : samples.Length - 1 - i] *= gain;
        }
    }
}
