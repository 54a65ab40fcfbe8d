using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.App;

/// <summary>Decoration: turns its object about its own vertical axis at a steady rate.</summary>
public sealed class SpinSlowly : Behaviour
{
    public float DegreesPerSecond = 12f;

    protected override void Update() => Transform.RotateLocal(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
}
