using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Topics.Handling;

/// <summary>Keeps its object at a fixed offset from another one as that one moves (a viewpoint beside an orbiting planet).</summary>
public sealed class StayBeside : Behaviour
{
    public GameObject target = null!;
    public Vector3 offset;

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    void Follow()
    {
        if (target.Exists()) Transform.Position = target.Transform.Position + offset;
    }
}
