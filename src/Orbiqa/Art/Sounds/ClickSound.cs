namespace Orbiqa.Art.Sounds;

/// <summary>A soft UI pop: a sine dropping quickly in pitch, with a breath of filtered noise at the onset.</summary>
internal static class ClickSound
{
    public const float Seconds = 0.08f;

    public static float[] Render()
    {
        var buffer = new float[SoundLibrary.SampleCount(Seconds)];
        var pop = new Envelope(0.0015f, 0.012f, 0f, 0.04f);
        NoteRenderer.Add(buffer, new Note(0, 0.02f, 1100f, 1f, Timbre.Soft, pop) { GlideTo = 520f });

        var noise = new SeededNoise(7);
        float smooth = 0;
        int burst = (int)(0.006f * SoundLibrary.SampleRate);
        for (int i = 0; i < burst; i++)
        {
            smooth += 0.35f * (noise.Next() - smooth);
            float fall = 1f - i / (float)burst;
            buffer[i] += 0.25f * smooth * fall * fall;
        }
        return ClipFinisher.Finish(buffer, 0.65f, fadeIn: 0.001f, fadeOut: 0.01f);
    }
}
