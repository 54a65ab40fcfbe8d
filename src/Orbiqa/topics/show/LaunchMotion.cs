using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Topics.Show;

/// <summary>
/// Plays the rocket's launch while its animator's "oneTime" is on: smoke billows and the flame grows on the pad,
/// the rocket lifts off at 4.5 s and climbs out of sight, then comes back down on its flame and lands before 14 s.
/// With "oneTime" off it stands still on the pad. Distances are in the rocket object's units.
/// </summary>
public sealed class LaunchMotion : Behaviour
{
    public const float LiftOffAt = onAstroRocketClick.SoundAt, Climb = 6f, LandingFrom = 11.5f, LandingHeight = 100f;
    public const float SmokeThinsFrom = 6f, SmokeGoneAt = 9f;
    const float FullFlame = 20f, PadFlame = 12f, SmokeSpread = 11f, SmokeSize = 2.6f;

    public GameObject body = null!;
    public GameObject flame = null!;
    public GameObject[] smoke = Array.Empty<GameObject>();
    /// <summary>What asks for the tap: hidden while the rocket flies, back on the pad once it has landed, for another go.</summary>
    public GameObject? tapHint;

    Animator _animator = null!;
    Vector3 _bodyRest, _flameRest;
    Vector3[] _smokeDirections = Array.Empty<Vector3>();
    bool _flying;

    protected override void Start()
    {
        _animator = GameObject.GetComponent<Animator>()!;
        _bodyRest = body.Transform.LocalPosition;
        _flameRest = flame.Transform.LocalPosition;
        _smokeDirections = new Vector3[smoke.Length];
        for (int i = 0; i < smoke.Length; i++)
        {
            // Round the pad, a little towards the viewer so the billow is seen in front of and beside the rocket.
            float a = MathF.Tau * i / smoke.Length;
            _smokeDirections[i] = Vector3.Normalize(new Vector3(MathF.Cos(a), 0.12f + 0.1f * (i % 3), MathF.Sin(a) * 0.6f + 0.2f));
        }
        Pose(float.NaN);
    }

    protected override void Update() =>
        Pose(_animator.GetBool(runLunchAnimationOneTime.Parameter) ? _animator.SecondsSinceChange(runLunchAnimationOneTime.Parameter) : float.NaN);

    /// <summary>How high the rocket is <paramref name="t"/> seconds into the launch.</summary>
    public static float HeightAt(float t)
    {
        if (!(t > LiftOffAt)) return 0f;
        if (t < LandingFrom) return 0.5f * Climb * (t - LiftOffAt) * (t - LiftOffAt);
        float s = Math.Clamp((t - LandingFrom) / (runLunchAnimationOneTime.Length - LandingFrom), 0f, 1f);
        return LandingHeight * (1 - s) * (1 - s);
    }

    /// <summary>The flame's length: growing on the pad, full while climbing, gentler while landing.</summary>
    public static float FlameAt(float t)
    {
        if (float.IsNaN(t) || t >= runLunchAnimationOneTime.Length) return 0f;
        if (t < LiftOffAt) return PadFlame * Easing.Smooth(0.3f, LiftOffAt, t);
        return t < LandingFrom ? FullFlame : PadFlame;
    }

    void Pose(float t)
    {
        bool on = !float.IsNaN(t);
        if (tapHint != null && on != _flying)
        {
            if (!on) tapHint.SetActive(true);
            SetShown(tapHint, !on);
        }
        _flying = on;
        float shake = on ? (t < LiftOffAt ? 0.35f * Easing.Smooth(0.5f, LiftOffAt, t) : 0.12f) : 0f;
        float wobble = shake * MathF.Sin((float)Time.Now * 53f);
        body.Transform.LocalPosition = _bodyRest + new Vector3(wobble, on ? HeightAt(t) : 0f, 0);

        float length = FlameAt(on ? t : float.NaN);
        SetShown(flame, length > 0);
        float width = 4f + length * 0.2f;
        flame.Transform.LocalPosition = _flameRest;
        flame.Transform.LocalScale = new Vector3(width, Math.Max(length, 0.01f), width);

        for (int i = 0; i < smoke.Length; i++) PoseSmoke(i, on ? t : float.NaN);
    }

    // Each billow rolls out from under the nozzle, a little later than the one before, and thins away at the end.
    void PoseSmoke(int i, float t)
    {
        var puff = smoke[i];
        float born = 0.4f + 2.6f * i / Math.Max(1, smoke.Length);
        float age = t - born;
        if (!(age > 0) || t >= runLunchAnimationOneTime.Length)
        {
            SetShown(puff, false);
            return;
        }
        SetShown(puff, true);
        float grow = 1f - MathF.Exp(-age * 0.7f);
        puff.Transform.LocalPosition = _smokeDirections[i] * (SmokeSpread * grow) + new Vector3(0, age * 0.5f, 0);
        puff.Transform.SetUniformScale(SmokeSize * (0.35f + 0.65f * grow) * (1f + 0.15f * (i % 4)));
        // Gone soon after the lift-off, so no cloud hangs by the empty pad while the rocket is away.
        float alpha = 0.7f * Easing.Smooth(0f, 0.6f, age) * (1f - Easing.Smooth(SmokeThinsFrom, SmokeGoneAt, t));
        if (alpha <= 0.01f) { SetShown(puff, false); return; }
        if (puff.GetComponent<Renderer>() is { } look) look.Color = look.Color.WithAlpha(alpha);
    }

    static void SetShown(GameObject o, bool shown)
    {
        if (o.GetComponent<Renderer>() is { } r) r.Enabled = shown;
    }

}
