namespace Orbiqa.Engine.Rendering;

/// <summary>
/// Named boolean parameters, and the procedural motions they drive. A model (or a behaviour) asks for a motion by
/// name and gets where it is in it; which parameter starts it and how it plays is set once with <see cref="Drive"/>.
/// Like any animator, it forgets its parameters when its object is hidden, so the next showing starts afresh.
/// </summary>
public sealed class Animator : Component
{
    readonly SortedDictionary<string, bool> _bools = new(StringComparer.Ordinal);
    readonly Dictionary<string, double> _changedAt = new(StringComparer.Ordinal);
    readonly Dictionary<string, double> _roseAt = new(StringComparer.Ordinal);
    readonly Dictionary<string, double> _fellAt = new(StringComparer.Ordinal);
    readonly Dictionary<string, MotionBinding> _motions = new(StringComparer.Ordinal);

    public void SetBool(string name, bool value)
    {
        bool old = GetBool(name);
        if (!_bools.ContainsKey(name) || old != value)
        {
            // A following motion turns round from where it is, not from an end.
            foreach (var m in _motions.Values)
                if (m.Parameter == name && m.Play == MotionPlay.FollowParameter) m.LevelAtChange = Sample(m, Time.Now).Phase;
            _changedAt[name] = Time.Now;
            if (value && !old) _roseAt[name] = Time.Now;
            if (!value && old) _fellAt[name] = Time.Now;
        }
        _bools[name] = value;
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public IReadOnlyDictionary<string, bool> Parameters => _bools;

    /// <summary>App seconds since the parameter last changed value (a motion restarts from there).</summary>
    public float SecondsSinceChange(string name) =>
        _changedAt.TryGetValue(name, out var t) ? (float)(Time.Now - t) : float.PositiveInfinity;

    /// <summary>Lets the boolean <paramref name="parameter"/> drive the motion <paramref name="motion"/>.</summary>
    public Animator Drive(string motion, string parameter, MotionPlay play, float seconds)
    {
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A motion needs a length above zero.");
        _motions[motion] = new MotionBinding(parameter, play, seconds);
        return this;
    }

    public bool Drives(string motion) => _motions.ContainsKey(motion);

    /// <summary>Where the motion is now; a motion nobody drives rests at its start.</summary>
    public MotionSample Sample(string motion) =>
        _motions.TryGetValue(motion, out var m) ? Sample(m, Time.Now) : default;

    MotionSample Sample(MotionBinding m, double now)
    {
        bool on = GetBool(m.Parameter);
        switch (m.Play)
        {
            case MotionPlay.OnceOnRise:
            {
                if (!_roseAt.TryGetValue(m.Parameter, out var rose)) return default;
                float t = Math.Clamp((float)(now - rose) / m.Seconds, 0f, 1f);
                return new MotionSample(t, 1f);
            }
            case MotionPlay.LoopWhileTrue:
            {
                // The loop keeps its phase while it fades out, so it does not jump back when the parameter falls.
                if (!_roseAt.TryGetValue(m.Parameter, out var rose)) return default;
                float elapsed = (float)(now - rose);
                float phase = elapsed / m.Seconds % 1f;
                float weight = on
                    ? Math.Clamp(elapsed / MotionSample.BlendSeconds, 0f, 1f)
                    : 1f - Math.Clamp((float)(now - _fellAt.GetValueOrDefault(m.Parameter, now)) / MotionSample.BlendSeconds, 0f, 1f);
                return new MotionSample(phase, weight);
            }
            default:
            {
                // Follows the parameter: eases towards 1 while it is on and back towards 0 while it is off.
                if (!_changedAt.TryGetValue(m.Parameter, out var changed)) return default;
                float since = (float)(now - changed) / m.Seconds;
                float level = on ? Math.Min(1f, m.LevelAtChange + since) : Math.Max(0f, m.LevelAtChange - since);
                return new MotionSample(level, level);
            }
        }
    }

    /// <summary>Back to no parameters set: every motion rests at its start until a parameter changes.</summary>
    public void ResetParameters()
    {
        _bools.Clear();
        _changedAt.Clear();
        _roseAt.Clear();
        _fellAt.Clear();
        foreach (var m in _motions.Values) m.LevelAtChange = 0f;
    }

    sealed class MotionBinding(string parameter, MotionPlay play, float seconds)
    {
        public readonly string Parameter = parameter;
        public readonly MotionPlay Play = play;
        public readonly float Seconds = seconds;
        public float LevelAtChange;
    }
}

/// <summary>How a boolean parameter plays its motion.</summary>
public enum MotionPlay
{
    /// <summary>Each time the parameter turns on, the motion runs once from start to end and then holds its end.</summary>
    OnceOnRise,
    /// <summary>The motion loops while the parameter is on, fading in as it turns on and out as it turns off.</summary>
    LoopWhileTrue,
    /// <summary>The motion eases towards its end while the parameter is on and back towards its start while it is off.</summary>
    FollowParameter,
}

/// <summary>Where a motion is: <see cref="Phase"/> 0..1 through it, and how strongly it shows (0..1).</summary>
public readonly record struct MotionSample(float Phase, float Weight)
{
    public const float BlendSeconds = 0.2f;
}
