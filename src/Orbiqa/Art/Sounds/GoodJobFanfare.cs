namespace Orbiqa.Art.Sounds;

/// <summary>The question game's end-of-game praise: a short horn fanfare, a different tune per language.</summary>
internal static class GoodJobFanfare
{
    static readonly int[] CMajor = [60, 64, 67];
    static readonly int[] FMajor = [65, 69, 72];
    static readonly int[] BFlatMajor = [62, 65, 70];

    /// <summary>Up the C major chord and a held top C.</summary>
    public static readonly Jingle English = new()
    {
        Seconds = 2f,
        BeatSeconds = 0.125f,
        MelodyTimbre = Timbre.Brass,
        MelodyEnvelope = Envelope.Held,
        EchoTimbre = Timbre.Bell,
        Melody =
        [
            new(67, 0, 1), new(72, 1, 1), new(76, 2, 1), new(79, 3, 2),
            new(76, 5, 1), new(79, 6, 2), new(84, 8, 5),
        ],
        Chords = [new(CMajor, 0, 3), new(CMajor, 8, 5)],
    };

    /// <summary>A bouncing call in F major that answers itself and lands on a bright top A.</summary>
    public static readonly Jingle Arabic = new()
    {
        Seconds = 2f,
        BeatSeconds = 0.125f,
        MelodyTimbre = Timbre.Brass,
        MelodyEnvelope = Envelope.Held,
        EchoTimbre = Timbre.Chime,
        Melody =
        [
            new(72, 0, 1), new(72, 1, 1), new(74, 2, 1), new(77, 3, 2),
            new(74, 5, 1), new(70, 6, 1), new(77, 7, 1), new(81, 8, 5),
        ],
        Chords = [new(FMajor, 0, 3), new(BFlatMajor, 5, 3), new(FMajor, 8, 5)],
    };
}
