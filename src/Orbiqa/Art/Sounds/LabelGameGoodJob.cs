/*
 * Mixes a short pick-up, a brass chord with a bass note and five staggered bells into one buffer,
 * which ClipFinisher then scales to its peak and fades.
 */
namespace Orbiqa.Art.Sounds;

/// <summary>"Ta-da" when every label is in place: a pick-up, a held chord, and a sparkle running up over it.</summary>
internal static class LabelGameGoodJob
{
    public const float Seconds = 1.5f;

    public static float[] Render()
    {
        var buffer = new float[SoundLibrary.SampleCount(Seconds)];
        NoteRenderer.Add(buffer, new Note(0f, 0.1f, Pitch.Hz(79), 0.45f, Timbre.Brass, Envelope.Held));
        // Starting at 0.15 s, 0.75 s held plus 0.45 s release ends at 1.35 s, inside the 1.5 s
        // buffer.
        foreach (var n in (int[])[72, 76, 79, 84])
            NoteRenderer.Add(buffer, new Note(0.15f, 0.75f, Pitch.Hz(n), 0.3f, Timbre.Brass,
                new Envelope(0.015f, 0.4f, 0.5f, 0.45f)) { VibratoRate = 5f, VibratoDepth = 0.003f });
        NoteRenderer.Add(buffer, new Note(0.15f, 0.75f, Pitch.Hz(48), 0.3f, Timbre.Soft, new Envelope(0.01f, 0.4f, 0.4f, 0.4f)));

        int[] sparkle = [84, 88, 91, 96, 100];
        // Starts are 0.06 s apart, so the last bell enters at 0.44 s.
        for (int i = 0; i < sparkle.Length; i++)
            NoteRenderer.Add(buffer, new Note(0.2f + 0.06f * i, 0.05f, Pitch.Hz(sparkle[i]), 0.12f, Timbre.Bell, Envelope.Ring));
        return ClipFinisher.Finish(buffer, 0.7f, fadeOut: 0.05f);
    }
}
