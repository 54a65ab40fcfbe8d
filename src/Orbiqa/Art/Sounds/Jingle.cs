/*
 * Renders a tune written in beats into one sample buffer. Render turns beats into seconds with
 * BeatSeconds, mixes melody, echo, chords and bass on top of each other through NoteRenderer.Add,
 * and lets ClipFinisher set the peak and fade the edges. Recipe pairs Render with the length, so
 * SoundLibrary can run it later.
 */
namespace Orbiqa.Art.Sounds;

/// <summary>
/// A short tune written in beats: a melody over held chords with a bass note under each chord.
/// Melodies and chords are note numbers (60 = middle C).
/// </summary>
internal sealed class Jingle
{
    public readonly record struct Step(int Note, float Beat, float Beats);
    public readonly record struct Chord(int[] Notes, float Beat, float Beats);

    /// <summary>
    /// Sets the buffer length; a note still sounding at the end is cut, since Render never wraps.
    /// </summary>
    public required float Seconds { get; init; }
    public required float BeatSeconds { get; init; }
    public required Step[] Melody { get; init; }
    public Chord[] Chords { get; init; } = [];
    public Timbre MelodyTimbre { get; init; } = Timbre.Chime;
    public Envelope MelodyEnvelope { get; init; } = Envelope.Ring;
    /// <summary>A sparkle an octave above the melody, for cheerful tunes.</summary>
    public Timbre? EchoTimbre { get; init; }
    public float Peak { get; init; } = 0.7f;

    static readonly Envelope ChordEnvelope = new(0.06f, 0.6f, 0.55f, 0.3f);
    static readonly Envelope BassEnvelope = new(0.01f, 0.35f, 0.35f, 0.2f);

    public SoundRecipe Recipe => new(Seconds, Render);

    public float[] Render()
    {
        var buffer = new float[SoundLibrary.SampleCount(Seconds)];
        foreach (var s in Melody)
        {
            // Held for 90% of its beats, so repeated notes stay distinct: 2 beats of 0.125 s hold
            // 0.225 s, then release.
            float start = s.Beat * BeatSeconds, held = s.Beats * BeatSeconds * 0.9f;
            NoteRenderer.Add(buffer, new Note(start, held, Pitch.Hz(s.Note), 0.5f, MelodyTimbre, MelodyEnvelope)
                { VibratoRate = 5.5f, VibratoDepth = s.Beats >= 2 ? 0.003f : 0f });
            if (EchoTimbre is { } echo)
                NoteRenderer.Add(buffer, new Note(start + 0.01f, held * 0.5f, Pitch.Hz(s.Note + 12), 0.12f, echo, Envelope.Pluck));
        }
        foreach (var c in Chords)
        {
            float start = c.Beat * BeatSeconds, held = c.Beats * BeatSeconds * 0.95f;
            foreach (var n in c.Notes)
                NoteRenderer.Add(buffer, new Note(start, held, Pitch.Hz(n), 0.12f, Timbre.Pad, ChordEnvelope));
            // The bass sits an octave under the first listed note (60 gives 48), so Notes must not
            // be empty.
            NoteRenderer.Add(buffer, new Note(start, held, Pitch.Hz(c.Notes[0] - 12), 0.22f, Timbre.Soft, BassEnvelope));
        }
        return ClipFinisher.Finish(buffer, Peak, fadeOut: 0.05f);
    }
}
