namespace Orbiqa.Engine.Platform;

/// <summary>The screen of one runtime: its orientation, portrait at start, and who is told when it turns.</summary>
public sealed class ScreenState
{
    ScreenOrientation _orientation = ScreenOrientation.Portrait;

    public ScreenOrientation Orientation
    {
        get => _orientation;
        set
        {
            if (_orientation == value) return;
            _orientation = value;
            OrientationChanged?.Invoke(value);
        }
    }

    public event Action<ScreenOrientation>? OrientationChanged;
}
