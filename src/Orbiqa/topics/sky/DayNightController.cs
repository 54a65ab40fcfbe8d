using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Topics.Sky;

/// <summary>
/// A simulated day: a clock of hours runs with app time, the sun light turns 15 degrees an hour and fades out at
/// night, cloud and star layers spin, stars fade by day and twinkle at night, and the sky stays on the camera.
/// </summary>
public sealed class DayNightController : Behaviour
{
    public const float HoursPerDay = 24f, NightFrom = 18f, NightUntil = 5.5f;

    public float daySpeedMultiplier = 0.1f;
    public Light? sunLight;
    public bool controlIntensity = true;
    public float startTime = 12f;
    public List<GameObject?> cloudSpheres = new();
    public float cloudRotationSpeed = 1f;
    public List<GameObject?> starSpheres = new();
    public float twinkleFrequency = 5f;
    public float starRotationSpeed = 0.15f;
    public Camera? cameraToFollow;

    public float currentTime;
    public float xValueOfSun;
    public float twinkleCounter;

    /// <summary>Night from 18 h up to midnight and from midnight up to 5.5 h, both ends included.</summary>
    public static bool IsNightAt(float hour) => hour >= NightFrom || hour <= NightUntil;

    public bool IsNight => IsNightAt(currentTime);

    protected override void Start() => currentTime = startTime;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        AdvanceClock(dt);
        if (sunLight != null) TurnSun(sunLight, dt);
        if (cloudSpheres.Count > 0) SpinClouds(dt);
        if (starSpheres.Count > 0) TendStars(dt);
        FollowCamera();
    }

    void AdvanceClock(float dt)
    {
        float t = currentTime + dt * daySpeedMultiplier;
        currentTime = t < HoursPerDay ? t : t % HoursPerDay;
    }

    void TurnSun(Light light, float dt)
    {
        xValueOfSun = -(currentTime * 15f + 90f);
        var sun = light.GameObject.Transform;
        sun.EulerAngles = sun.Right * xValueOfSun;
        if (!controlIntensity) return;
        float target = IsNight ? 0f : 1f;
        light.Intensity = MoveTowards(light.Intensity, target, dt * daySpeedMultiplier * 10f);
    }

    void SpinClouds(float dt)
    {
        float degrees = cloudRotationSpeed * daySpeedMultiplier * dt;
        foreach (var cloud in cloudSpheres) cloud?.Transform.RotateLocal(Vector3.UnitZ, degrees);
    }

    void TendStars(float dt)
    {
        float degrees = starRotationSpeed * daySpeedMultiplier * dt;
        bool day = !IsNight;
        float fade = Math.Clamp(dt * 50f * daySpeedMultiplier, 0f, 1f);
        foreach (var star in starSpheres)
        {
            if (star == null) continue;
            star.Transform.RotateLocal(Vector3.UnitZ, degrees);
            if (day && star.GetComponent<Renderer>() is { } r)
                r.Color = r.Color.WithAlpha(r.Color.A + (0f - r.Color.A) * fade);
        }

        // One twinkle at a time; a draw that lands on an empty slot or a star with no renderer is lost.
        int i = Rng.Range(0, starSpheres.Count);
        if (starSpheres[i] is { } picked && twinkleCounter <= 0 && IsNight && picked.GetComponent<Renderer>() is { } twinkling)
        {
            twinkleCounter = 1f;
            twinkling.Color = twinkling.Color.WithAlpha(Rng.Range(0.01f, 0.5f));
        }
        if (twinkleCounter > 0) twinkleCounter -= dt * daySpeedMultiplier * twinkleFrequency;
    }

    void FollowCamera()
    {
        if (cameraToFollow == null)
        {
            // Adopted this frame, followed from the next.
            cameraToFollow = Camera.Rendering;
            return;
        }
        Transform.Position = cameraToFollow.GameObject.Transform.Position;
    }

    static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;
}
