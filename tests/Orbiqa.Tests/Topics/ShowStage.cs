using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Topics;

/// <summary>
/// A small scene for the topic shows: a camera, a tappable object, a narration, a second sound and a game panel.
/// Time runs in fixed steps; <see cref="Until"/> advances to an app time.
/// </summary>
sealed class ShowStage
{
    public const float Step = 1f / 60f;
    public readonly Runtime Rt = new();
    public GameObject Actor = null!, GamePanel = null!;
    public Animator Animator = null!;
    public AudioSource Narration = null!, Sound = null!;

    public ShowStage(Action<ShowStage> wire, float narrationSeconds = 60f, float soundSeconds = 8f)
    {
        Rt.RegisterScene("show", s =>
        {
            var cam = s.Create("cam");
            cam.Transform.Position = new Vector3(0, 0, 40);
            cam.AddComponent<Camera>();
            Actor = s.Create("actor");
            Actor.AddComponent<SphereCollider>().Radius = 4;
            Animator = Actor.AddComponent<Animator>();
            Narration = MakeSound(s, "subject", narrationSeconds);
            Sound = MakeSound(s, "sound", soundSeconds);
            GamePanel = s.Create("gamePanel");
            GamePanel.SetActive(false);
            wire(this);
        });
        Rt.LoadNow("show");
        Rt.Step(Step);
    }

    static AudioSource MakeSound(Scene s, string name, float seconds)
    {
        var source = s.Create(name).AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, 100, new float[(int)(seconds * 100)]);
        return source;
    }

    public void Until(double seconds) { while (Time.Now < seconds - 1e-6) Rt.Step(Step); }

    public void TapActor()
    {
        Rt.Input.Tap(ScreenPoint.Of(Actor)!.Value);
        Rt.Step(Step);
    }
}
