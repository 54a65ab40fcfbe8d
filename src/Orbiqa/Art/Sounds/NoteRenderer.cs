using System.Runtime.CompilerServices;

namespace Orbiqa.Art.Sounds;

/// <summary>Adds notes into a sample buffer. Works in place: no allocation per note or per sample.</summary>
internal static class NoteRenderer
{
    const float TwoPi = MathF.PI * 2f;
    const float Rate = SoundLibrary.SampleRate;
    /// <summary>Vibrato is slow, so its sine is refreshed only every this many samples.</summary>
    const int VibratoEvery = 16;
    /// <summary>The pad's second voice runs 0.4 % sharp: a slow chorus beat.</summary>
    const float Detune = 1.004f;

    /// <summary>
    /// Mixes <paramref name="note"/> into <paramref name="buffer"/>. With <paramref name="wrap"/> the part that runs
    /// past the end continues at the start, so a looping piece has no seam.
    /// </summary>
    // Runs once per clip, so it is compiled optimised straight away rather than waiting for tiering.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] buffer, in Note note, bool wrap = false)
    {
        int count = (int)MathF.Ceiling((note.Held + note.Envelope.Release) * Rate);
        int index = (int)MathF.Round(note.Start * Rate);
        if (wrap) index = ((index % buffer.Length) + buffer.Length) % buffer.Length;

        var envelope = new EnvelopeCursor(note.Envelope, note.Held, Rate);
        float brightStep = MathF.Exp(-1f / (BrightnessTime(note.Timbre) * Rate));
        float bright = 1f;

        float freq = note.Frequency;
        int glideSamples = (int)(note.Held * Rate);
        float glideStep = note.GlideTo > 0 && glideSamples > 0
            ? MathF.Pow(note.GlideTo / note.Frequency, 1f / glideSamples) : 1f;
        float vibrato = 1f, vibratoPhase = 0f;

        float phase = 0, detunedPhase = 0;
        for (int i = 0; i < count; i++, index++)
        {
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index = 0;
            }

            if (note.VibratoDepth > 0 && i % VibratoEvery == 0)
            {
                vibrato = 1f + note.VibratoDepth * MathF.Sin(vibratoPhase);
                vibratoPhase += TwoPi * note.VibratoRate * VibratoEvery / Rate;
            }

            float gain = envelope.Next();
            if (index >= 0) buffer[index] += note.Amplitude * gain * Sample(note.Timbre, phase, detunedPhase, bright, gain);

            bright *= brightStep;
            if (i < glideSamples) freq *= glideStep;
            float step = TwoPi * freq * vibrato / Rate;
            // Two whole turns keep 3.5 × phase whole too; small angles keep the sines fast and precise.
            phase += step;
            if (phase > 2 * TwoPi) phase -= 2 * TwoPi;
            detunedPhase += step * Detune;
            if (detunedPhase > TwoPi) detunedPhase -= TwoPi;
        }
    }

    /// <summary>How fast the bright onset of a tone colour mellows, in seconds.</summary>
    static float BrightnessTime(Timbre timbre) => timbre switch
    {
        Timbre.Bell => 0.25f,
        Timbre.Chime => 0.18f,
        Timbre.Pluck => 0.07f,
        _ => 1f,
    };

    /// <summary>One sample of a tone colour; harmonics come from one sine/cosine pair by the multiple-angle formulas.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Sample(Timbre timbre, float p, float detuned, float bright, float gain)
    {
        switch (timbre)
        {
            case Timbre.Bell:
                return MathF.Sin(p + (2.2f * bright + 0.3f) * MathF.Sin(3.5f * p));
            case Timbre.Chime:
                return MathF.Sin(p + (1.6f * bright + 0.25f) * MathF.Sin(2f * p));
            case Timbre.Pad:
            {
                var (s, c) = MathF.SinCos(p);
                return 0.6f * s + 0.4f * MathF.Sin(detuned) + 0.12f * (2 * s * c);
            }
        }

        var (s1, c1) = MathF.SinCos(p);
        float s2 = 2 * s1 * c1;
        float s3 = s1 * (3 - 4 * s1 * s1);
        switch (timbre)
        {
            case Timbre.Soft:
                return s1 + 0.22f * s2 + 0.07f * s3;
            case Timbre.Pluck:
                return s1 + bright * (0.5f * s2 + 0.3f * s3);
            case Timbre.Buzz:
                return s1 + 0.25f * s3 + 0.1f * Sin5(s1);
            case Timbre.Brass:
            {
                float b = 0.25f + 0.35f * gain;
                float c2 = 1 - 2 * s1 * s1;
                float s4 = 2 * s2 * c2;
                float b2 = b * b;
                return 0.75f * (s1 + b * s2 + b2 * s3 + b2 * b * s4 + b2 * b2 * Sin5(s1));
            }
            default:
                return s1;
        }
    }

    static float Sin5(float s)
    {
        float s2 = s * s;
        return s * (5 - 20 * s2 + 16 * s2 * s2);
    }
}
