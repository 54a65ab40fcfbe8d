namespace Orbiqa.Host;

/// <summary>Slides each switch's knob towards its side instead of jumping, over a short fixed time.</summary>
public sealed class SwitchMotion
{
    /// <summary>Seconds the knob takes from one end to the other.</summary>
    public const float TravelSeconds = 0.15f;

    readonly Dictionary<object, float> _positions = new(ReferenceEqualityComparer.Instance);

    /// <summary>The knob's place from 0 (off) to 1 (on) after <paramref name="dt"/> seconds more.</summary>
    public float Advance(object toggle, bool isOn, float dt)
    {
        float target = isOn ? 1f : 0f;
        if (!_positions.TryGetValue(toggle, out var p)) p = target;   // a new switch starts where it is
        float step = TravelSeconds > 0 ? Math.Max(0f, dt) / TravelSeconds : 1f;
        p = p < target ? MathF.Min(target, p + step) : MathF.Max(target, p - step);
        _positions[toggle] = p;
        return p;
    }

    /// <summary>Where the knob stands now, without moving it.</summary>
    public float Peek(object toggle, bool isOn) => _positions.TryGetValue(toggle, out var p) ? p : isOn ? 1f : 0f;

    public void Clear() => _positions.Clear();
}
