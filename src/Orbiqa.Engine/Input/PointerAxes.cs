using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Orbiqa.Engine.Input;

/// <summary>The current runtime's pointer movement of the last frame, as named axes (about a tenth of a UI unit per step).</summary>
public static class PointerAxes
{
    public const float UnitsPerStep = 0.1f;
    public const string Horizontal = "Mouse X", Vertical = "Mouse Y";

    /// <summary>The movement of the last frame on a named axis: <see cref="Horizontal"/> or <see cref="Vertical"/>.</summary>
    public static float GetAxis(string axisName) => axisName switch
    {
        Horizontal => MouseX,
        Vertical => MouseY,
        _ => throw new ArgumentException($"There is no pointer axis '{axisName}'; use \"{Horizontal}\" or \"{Vertical}\".", nameof(axisName)),
    };

    public static float MouseX => Runtime.Current?.Input.AxisX ?? 0;
    public static float MouseY => Runtime.Current?.Input.AxisY ?? 0;
    public static Vector2 Position => Runtime.Current?.Input.Position ?? default;
    public static bool IsPressed => Runtime.Current?.Input.IsPressed ?? false;
}
