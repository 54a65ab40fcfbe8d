namespace Orbiqa.Art.Sounds;

/// <summary>
/// A calm, spacey loop: slow pads through Cmaj7, Am7, Fmaj7 and G6, a deep bass under them and a slow bell
/// arpeggio above. Every note that runs past the end is wrapped to the start, so the loop has no seam.
/// </summary>
internal static class BackgroundMusic
{
    public const float Seconds = 24f;
    const float ChordSeconds = 6f;
    const float StepSeconds = 0.5f;

    static readonly int[][] Chords =
    [
        [48, 55, 59, 64],
        [45, 52, 55, 60],
        [41, 48, 52, 57],
        [43, 50, 52, 59],
    ];

    // Chord-tone order of the arpeggio: up, a turn, and down again.
    static readonly int[] Pattern = [0, 1, 2, 3, 2, 3, 4, 3, 2, 1, 2, 1];

    static readonly Envelope PadEnvelope = new(1.8f, 4f, 0.75f, 2.2f);
    static readonly Envelope BassEnvelope = new(0.6f, 3f, 0.6f, 1.5f);
    static readonly Envelope BellEnvelope = new(0.004f, 0.6f, 0f, 1.2f);

    public static float[] Render()
    {
        var buffer = new float[SoundLibrary.SampleCount(Seconds)];
        for (int c = 0; c < Chords.Length; c++)
        {
            var chord = Chords[c];
            float start = c * ChordSeconds;
            for (int n = 1; n < chord.Length; n++)
                NoteRenderer.Add(buffer, new Note(start, ChordSeconds - 1.2f, Pitch.Hz(chord[n]), 0.16f, Timbre.Pad, PadEnvelope)
                    { VibratoRate = 0.3f + 0.07f * n, VibratoDepth = 0.002f }, wrap: true);
            NoteRenderer.Add(buffer, new Note(start, ChordSeconds - 1f, Pitch.Hz(chord[0] - 12), 0.22f, Timbre.Soft, BassEnvelope), wrap: true);

            for (int s = 0; s < Pattern.Length; s++)
            {
                int degree = Pattern[s];
                // Degrees past the chord climb into the next octave.
                int note = chord[degree % chord.Length] + 24 + 12 * (degree / chord.Length);
                float loud = s % 4 == 0 ? 0.14f : 0.09f;
                NoteRenderer.Add(buffer, new Note(start + s * StepSeconds, 0.05f, Pitch.Hz(note), loud, Timbre.Bell, BellEnvelope), wrap: true);
            }
        }
        return ClipFinisher.Finish(buffer, 0.6f, fadeIn: 0.008f, fadeOut: 0.008f);
    }
}
