using Orbiqa.Engine;

namespace Orbiqa.Topics.Handling;

/// <summary>Pointer movement turns the camera: up tilts the view up, right turns it right; nothing limits it.</summary>
public sealed class RoatateCamera : Behaviour
{
    public float senstivity = 5f;

    protected override void Update()
    {
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new(
            e.X - PointerAxes.GetAxis(PointerAxes.Vertical) * senstivity,
            e.Y + PointerAxes.GetAxis(PointerAxes.Horizontal) * senstivity,
            e.Z);
    }
}
