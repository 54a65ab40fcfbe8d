namespace Orbiqa.Art.Sounds;

/// <summary>The question game's "ready, set, go" tunes: three calls, then a run up to a bright chord.</summary>
internal static class StartJingle
{
    public static readonly Jingle English = new()
    {
        Seconds = 3f,
        BeatSeconds = 0.25f,
        MelodyTimbre = Timbre.Chime,
        Melody =
        [
            new(72, 0, 1), new(76, 2, 1), new(79, 4, 1),
            new(72, 6, 0.5f), new(76, 6.5f, 0.5f), new(79, 7, 0.5f), new(84, 7.5f, 0.5f),
            new(88, 8, 2.5f),
        ],
        Chords = [new([60, 64, 67], 0, 6), new([60, 64, 67, 72], 8, 2.5f)],
    };

    /// <summary>Same idea in D major with a skipping rhythm, so the two languages are told apart.</summary>
    public static readonly Jingle Arabic = new()
    {
        Seconds = 3f,
        BeatSeconds = 0.25f,
        MelodyTimbre = Timbre.Pluck,
        MelodyEnvelope = new Envelope(0.004f, 0.3f, 0.15f, 0.25f),
        EchoTimbre = Timbre.Chime,
        Melody =
        [
            new(69, 0, 1.5f), new(74, 1.5f, 0.5f), new(78, 2, 1.5f), new(81, 3.5f, 0.5f),
            new(83, 4, 1), new(81, 5, 1), new(78, 6, 1), new(81, 7, 1),
            new(86, 8, 2.5f),
        ],
        Chords = [new([62, 66, 69], 0, 4), new([55, 59, 62], 4, 2), new([57, 61, 64], 6, 2), new([62, 66, 69], 8, 2.5f)],
    };
}
