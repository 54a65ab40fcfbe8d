using System.Numerics;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// Smooths a card's place from frame to frame by predicting it: the place moves on at the speed it has had, and
/// each frame's sighting pulls the prediction only part of the way (a constant-velocity filter). How far it pulls
/// depends on how fast the card goes: a still card is pulled little, so its model does not shake with the camera's
/// noise, and a moving one almost all the way, so its model keeps up with it instead of trailing behind.
/// </summary>
internal sealed class CardMotionFilter
{
    /// <summary>Pull on a still card: its noise is roughly halved.</summary>
    public const float StillGain = 0.3f;
    /// <summary>Pull on a card moving at <see cref="FastUnitsPerFrame"/> or more.</summary>
    public const float FastGain = 0.75f;
    /// <summary>Below this speed (units a frame) a card counts as still: about the noise of a card's place.</summary>
    public const float StillUnitsPerFrame = 0.1f;
    public const float FastUnitsPerFrame = 0.5f;
    /// <summary>A sighting this far (units) from the prediction is the card put down elsewhere: followed at once.</summary>
    public const float JumpUnits = 3f;

    Vector3 _velocity;
    float _surprise;
    bool _started;

    public Vector3 Position { get; private set; }

    public void Reset(Vector3 position)
    {
        Position = position;
        _velocity = Vector3.Zero;
        _surprise = 0;
        _started = true;
    }

    /// <summary>One frame's sighting; returns the smoothed place.</summary>
    public Vector3 Step(Vector3 seen)
    {
        if (!_started) { Reset(seen); return Position; }
        var predicted = Position + _velocity;
        var miss = seen - predicted;
        float missLength = miss.Length();
        if (missLength > JumpUnits) { Reset(seen); return Position; }
        // The speed it has, and how much the prediction has been missing by (a card that starts or stops moving).
        _surprise += (missLength - _surprise) * 0.5f;
        float speed = _velocity.Length() + _surprise;
        float t = Math.Clamp((speed - StillUnitsPerFrame) / (FastUnitsPerFrame - StillUnitsPerFrame), 0, 1);
        float g = StillGain + (FastGain - StillGain) * t;
        // The speed's share of the pull, as for a critically damped follower.
        float h = g * g / (2 - g);
        Position = predicted + miss * g;
        _velocity += miss * h;
        return Position;
    }
}
