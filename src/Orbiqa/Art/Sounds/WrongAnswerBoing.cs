namespace Orbiqa.Art.Sounds;

/// <summary>A gentle low "boing": a rounded buzz that wobbles and sags in pitch; playful, never harsh.</summary>
internal static class WrongAnswerBoing
{
    public const float Seconds = 0.5f;

    public static float[] Render()
    {
        var buffer = new float[SoundLibrary.SampleCount(Seconds)];
        var env = new Envelope(0.012f, 0.18f, 0.35f, 0.12f);
        NoteRenderer.Add(buffer, new Note(0, 0.34f, 210f, 0.6f, Timbre.Buzz, env)
            { GlideTo = 140f, VibratoRate = 9f, VibratoDepth = 0.035f });
        NoteRenderer.Add(buffer, new Note(0, 0.3f, 420f, 0.15f, Timbre.Soft, env)
            { GlideTo = 280f, VibratoRate = 9f, VibratoDepth = 0.035f });
        return ClipFinisher.Finish(buffer, 0.65f, fadeOut: 0.03f);
    }
}
