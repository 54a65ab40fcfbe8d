namespace Orbiqa.Art.Sounds;

/// <summary>
/// Loudness over a note's life: a short smooth rise, an exponential fall towards a sustain level while the note
/// is held, then a linear release that reaches exactly zero so nothing is cut off with a click.
/// </summary>
internal readonly record struct Envelope(float Attack, float DecayTime, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.004f, 0.25f, 0f, 0.15f);
    public static readonly Envelope Ring = new(0.003f, 0.45f, 0.05f, 0.35f);
    public static readonly Envelope Held = new(0.02f, 0.3f, 0.7f, 0.2f);
}
