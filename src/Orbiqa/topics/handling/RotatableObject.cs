using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Topics.Handling;

/// <summary>Dragging the model turns it in place: sideways about the vertical, up and down about the world's x axis.</summary>
public sealed class RotatableObject : Behaviour
{
    public readonly float rotSpeed = 20f;

    protected override void Update()
    {
        if (Runtime.Current?.Input.Held3D != GameObject) return;
        Transform.RotateWorld(Vector3.UnitY, -(PointerAxes.GetAxis(PointerAxes.Horizontal) * rotSpeed));
        Transform.RotateWorld(Vector3.UnitX, PointerAxes.GetAxis(PointerAxes.Vertical) * rotSpeed);
    }
}
