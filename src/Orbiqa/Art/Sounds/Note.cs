namespace Orbiqa.Art.Sounds;

/// <summary>One note to render: when, how long it is held, its pitch, loudness and colour.</summary>
internal readonly record struct Note(float Start, float Held, float Frequency, float Amplitude, Timbre Timbre, Envelope Envelope)
{
    /// <summary>When set, the pitch slides exponentially to this frequency over the held time.</summary>
    public float GlideTo { get; init; }
    public float VibratoRate { get; init; }
    /// <summary>Vibrato as a fraction of the frequency.</summary>
    public float VibratoDepth { get; init; }
}
