using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Topics.Handling;

/// <summary>Dragging the model spins it about the vertical axis only; up-and-down movement is ignored.</summary>
public sealed class rotatableOnXaxis : Behaviour
{
    public readonly float rotSpeed = 20f;

    protected override void Update()
    {
        if (Runtime.Current?.Input.Held3D != GameObject) return;
        Transform.RotateWorld(Vector3.UnitY, -(PointerAxes.GetAxis(PointerAxes.Horizontal) * rotSpeed));
    }
}
