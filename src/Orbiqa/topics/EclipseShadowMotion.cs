using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>
/// Plays an eclipse model's shadow animation from its animator: "returnToOriginal" glides the Moon back out of line
/// with the shadow gone; the shadow parameter glides it into line, where the shadow appears (and a Moon in the
/// Earth's shadow turns copper red). When both are off it holds where it is.
/// </summary>
public sealed class EclipseShadowMotion : Behaviour
{
    public const string ReturnParameter = "returnToOriginal";
    public const float GlideSeconds = 1.6f, ReturnSeconds = 0.5f;
    static readonly Color4 Copper = new(0.95f, 0.45f, 0.3f, 1f);

    /// <summary>"animateShadowSolar" on the solar-eclipse model, "animateShadow" on the lunar one.</summary>
    public string shadowParameter = "animateShadow";
    public GameObject moon = null!;
    /// <summary>Shadow cones that fade in as the Moon comes into line; they travel with the Moon when <see cref="shadowFollowsMoon"/>.</summary>
    public GameObject[] shadows = Array.Empty<GameObject>();
    public bool shadowFollowsMoon;
    /// <summary>Shadows lying on a body (the umbra's patch on the Earth): they fade in with the cones but stay put.</summary>
    public GameObject[] groundShadows = Array.Empty<GameObject>();
    public bool moonReddens;
    /// <summary>Where the Moon waits out of line, relative to its place in line.</summary>
    public Vector3 moonAway = new(0, 3.5f, 0);

    /// <summary>0 with the Moon out of line, 1 in line.</summary>
    public float progress;

    Animator _animator = null!;
    Vector3 _moonInLine;
    Vector3[] _shadowInLine = Array.Empty<Vector3>();

    protected override void Start()
    {
        _animator = GameObject.GetComponent<Animator>()!;
        _moonInLine = moon.Transform.LocalPosition;
        _shadowInLine = new Vector3[shadows.Length];
        for (int i = 0; i < shadows.Length; i++) _shadowInLine[i] = shadows[i].Transform.LocalPosition;
        Pose();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_animator.GetBool(shadowParameter)) progress = Math.Min(1f, progress + dt / GlideSeconds);
        else if (_animator.GetBool(ReturnParameter)) progress = Math.Max(0f, progress - dt / ReturnSeconds);
        Pose();
    }

    /// <summary>How strongly the shadow shows at a progress: only once the Moon is nearly in line.</summary>
    public static float ShadowAt(float progress) => Easing.Smooth(0.55f, 1f, progress);

    void Pose()
    {
        float eased = Easing.Smooth(0f, 1f, progress);
        var offset = moonAway * (1f - eased);
        moon.Transform.LocalPosition = _moonInLine + offset;
        float shade = ShadowAt(progress);
        for (int i = 0; i < shadows.Length; i++)
        {
            var shadow = shadows[i];
            if (shadowFollowsMoon) shadow.Transform.LocalPosition = _shadowInLine[i] + offset;
            if (shadow.GetComponent<Renderer>() is { } r)
            {
                r.Enabled = shade > 0.01f;
                r.Color = r.Color.WithAlpha(shade);
            }
        }
        foreach (var ground in groundShadows)
            if (ground.GetComponent<Renderer>() is { } g)
            {
                g.Enabled = shade > 0.01f;
                g.Color = g.Color.WithAlpha(shade);
            }
        if (moonReddens && moon.GetComponent<Renderer>() is { } look)
        {
            float red = Easing.Smooth(0.7f, 1f, progress);
            look.Color = new Color4(1 + (Copper.R - 1) * red, 1 + (Copper.G - 1) * red, 1 + (Copper.B - 1) * red, 1f);
        }
    }
}
