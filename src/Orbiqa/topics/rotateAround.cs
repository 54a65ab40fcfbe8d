using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>Circles its object about another one every frame, with no flag and nothing hidden.</summary>
public sealed class rotateAround : Behaviour
{
    public GameObject ObjectToRotateAround = null!;
    public float speed;

    protected override void Update() =>
        Transform.RotateAround(ObjectToRotateAround.Transform.Position, Vector3.UnitY, 2 * Time.DeltaTime * speed);
}
