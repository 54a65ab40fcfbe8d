/*
 * Mixes three overlapping chimes and a quiet bell into one buffer, then has ClipFinisher level and
 * fade it.
 */
namespace Orbiqa.Art.Sounds;

/// <summary>Three bright chime notes rising through a major chord; the top one rings on.</summary>
internal static class RightAnswerChime
{
    public const float Seconds = 0.8f;

    public static float[] Render()
    {
        var buffer = new float[SoundLibrary.SampleCount(Seconds)];
        var ring = new Envelope(0.003f, 0.2f, 0.1f, 0.25f);
        NoteRenderer.Add(buffer, new Note(0.00f, 0.12f, Pitch.Hz(76), 0.5f, Timbre.Chime, ring));
        NoteRenderer.Add(buffer, new Note(0.10f, 0.12f, Pitch.Hz(79), 0.5f, Timbre.Chime, ring));
        // Held 0.30 s plus 0.25 s release from 0.20 s ends at 0.75 s, just inside the 0.8 s
        // buffer.
        NoteRenderer.Add(buffer, new Note(0.20f, 0.30f, Pitch.Hz(84), 0.6f, Timbre.Chime, ring with { DecayTime = 0.3f }));
        NoteRenderer.Add(buffer, new Note(0.21f, 0.20f, Pitch.Hz(96), 0.12f, Timbre.Bell, Envelope.Pluck));
        return ClipFinisher.Finish(buffer, 0.7f, fadeOut: 0.03f);
    }
}
