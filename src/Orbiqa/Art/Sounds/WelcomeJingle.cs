namespace Orbiqa.Art.Sounds;

/// <summary>The friendly tune that greets the child in the card scene, one per language.</summary>
internal static class WelcomeJingle
{
    /// <summary>A sing-song hello in C major over C, A minor, F and back to C.</summary>
    public static readonly Jingle English = new()
    {
        Seconds = 4f,
        BeatSeconds = 0.25f,
        MelodyTimbre = Timbre.Chime,
        Melody =
        [
            new(76, 0, 1), new(79, 1, 1), new(81, 2, 1), new(79, 3, 1),
            new(76, 4, 1), new(74, 5, 1), new(72, 6, 2),
            new(74, 8, 1), new(76, 9, 1), new(79, 10, 1), new(76, 11, 1),
            new(84, 12, 2.5f),
        ],
        Chords = [new([60, 64, 67], 0, 4), new([57, 60, 64], 4, 4), new([53, 57, 60], 8, 4), new([60, 64, 67], 12, 2.5f)],
    };

    /// <summary>A gentler, plucked greeting in G major that climbs in two answering phrases.</summary>
    public static readonly Jingle Arabic = new()
    {
        Seconds = 4.5f,
        BeatSeconds = 0.28f,
        MelodyTimbre = Timbre.Pluck,
        MelodyEnvelope = new Envelope(0.004f, 0.3f, 0.15f, 0.25f),
        EchoTimbre = Timbre.Bell,
        Melody =
        [
            new(74, 0, 1), new(71, 1, 1), new(74, 2, 1), new(79, 3, 1),
            new(78, 4, 1), new(76, 5, 1), new(74, 6, 2),
            new(76, 8, 1), new(79, 9, 1), new(78, 10, 1), new(74, 11, 1),
            new(79, 12, 2.5f),
        ],
        Chords = [new([55, 59, 62], 0, 4), new([52, 55, 59], 4, 4), new([48, 52, 55], 8, 2), new([50, 54, 57], 10, 2), new([55, 59, 62], 12, 2.5f)],
    };
}
