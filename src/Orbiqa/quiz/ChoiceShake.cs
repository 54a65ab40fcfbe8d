using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Quiz;

/// <summary>
/// The "move" motion of a choice: for a moment after the parameter turns on, the button shakes sideways,
/// fading out; its place is restored exactly when the shake ends or the parameter turns off.
/// </summary>
public sealed class ChoiceShake : Behaviour
{
    public const string Parameter = "move";
    public float Seconds = 0.6f;
    public float Amplitude = 14f;
    public float ShakesPerSecond = 9f;

    Animator _animator = null!;
    UIRect _rect = null!;
    Vector2 _restMin, _restMax;
    bool _shaking;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>()!;
        _rect = GetComponent<UIRect>()!;
    }

    protected override void Update()
    {
        float t = _animator.SecondsSinceChange(Parameter);
        if (_animator.GetBool(Parameter) && t < Seconds)
        {
            if (!_shaking)
            {
                _restMin = _rect.OffsetMin;
                _restMax = _rect.OffsetMax;
                _shaking = true;
            }
            float fade = 1f - t / Seconds;
            var dx = new Vector2(Amplitude * fade * MathF.Sin(t * ShakesPerSecond * 2 * MathF.PI), 0);
            _rect.OffsetMin = _restMin + dx;
            _rect.OffsetMax = _restMax + dx;
        }
        else Restore();
    }

    protected override void OnDisable() => Restore();

    void Restore()
    {
        if (!_shaking) return;
        _rect.OffsetMin = _restMin;
        _rect.OffsetMax = _restMax;
        _shaking = false;
    }

    /// <summary>True while the button is away from its place.</summary>
    public bool IsShaking => _shaking;
}
