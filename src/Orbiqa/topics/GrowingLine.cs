using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>
/// A line from <see cref="start"/> towards <see cref="end"/> that draws itself out each time it is shown.
/// The growth is counted in frames (0.01 a frame) and compared with the distance in scene units, so past full
/// length the end keeps following <see cref="end"/> until the count reaches the distance, then stays put.
/// </summary>
public abstract class GrowingLine : Behaviour
{
    public const float StepPerFrame = 0.01f;

    public LineRenderer lineRender = null!;
    public GameObject start = null!;
    public GameObject end = null!;
    public float counter;
    public float distance;

    protected override void OnEnable() => counter = 0;

    protected override void Update()
    {
        var from = start.Transform.Position;
        lineRender.SetPosition(0, from);
        distance = Vector3.Distance(from, end.Transform.Position);
        if (counter >= distance) return;
        counter += StepPerFrame;
        float t = Math.Clamp(counter, 0f, 1f);
        var to = end.Transform.Position;
        from = start.Transform.Position;
        lineRender.SetPosition(1, from + t * distance * Vector3.Normalize(to - from));
    }
}
