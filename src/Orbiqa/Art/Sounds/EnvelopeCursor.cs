/*
 * Turns an envelope's times into sample counts and per-sample steps once, then yields one gain per
 * call to Next. Calls must run in order, one per sample, and a copied cursor advances separately.
 */
using System.Runtime.CompilerServices;

namespace Orbiqa.Art.Sounds;

/// <summary>
/// Walks an <see cref="Envelope"/> one sample at a time with multiplications only, so a note costs
/// no exponential per sample.
/// </summary>
internal struct EnvelopeCursor
{
    readonly float _sustain;
    readonly int _attackSamples, _heldSamples;
    readonly float _decayStep, _releaseStep;
    int _index;
    float _decay, _gain, _releaseFrom;

    public EnvelopeCursor(in Envelope envelope, float held, float sampleRate)
    {
        _sustain = envelope.Sustain;
        _attackSamples = Math.Max(1, (int)(envelope.Attack * sampleRate));
        _heldSamples = (int)(held * sampleRate);
        // After DecayTime seconds of these steps the decay has fallen to 1/e, about 0.37; the
        // floor avoids dividing by zero.
        _decayStep = MathF.Exp(-1f / (Math.Max(envelope.DecayTime, 1e-4f) * sampleRate));
        _releaseStep = envelope.Release > 0 ? 1f / (envelope.Release * sampleRate) : 1f;
        _index = 0;
        _decay = 1f;
        _gain = 0f;
        _releaseFrom = 0f;
    }

    /// <summary>The gain of the next sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        int i = _index++;
        if (i < _heldSamples)
        {
            if (i < _attackSamples)
            {
                float x = i / (float)_attackSamples;
                _gain = x * x * (3 - 2 * x);
            }
            else
            {
                _gain = _sustain + (1 - _sustain) * _decay;
                _decay *= _decayStep;
            }
            // Remembering the last held gain lets release start there even when the note ends
            // mid-attack. If no samples are held, it stays zero and the note is silent.
            _releaseFrom = _gain;
            return _gain;
        }
        float left = 1f - (i - _heldSamples) * _releaseStep;
        return left > 0 ? _releaseFrom * left : 0f;
    }
}
