namespace Orbiqa.Engine.Platform;

/// <summary>
/// The current runtime's screen in UI units: 540 x 960 in portrait, 960 x 540 in landscape. Before any runtime starts
/// a stand-in answers, which the first runtime does not inherit.
/// </summary>
public static class Screen
{
    public const float ShortSide = 540, LongSide = 960;
    static readonly ScreenState BeforeAnyRuntime = new();

    static ScreenState Current => Runtime.Current?.Screen ?? BeforeAnyRuntime;

    public static ScreenOrientation Orientation
    {
        get => Current.Orientation;
        set => Current.Orientation = value;
    }

    public static float Width => Orientation == ScreenOrientation.Portrait ? ShortSide : LongSide;
    public static float Height => Orientation == ScreenOrientation.Portrait ? LongSide : ShortSide;

    /// <summary>Subscribes to the runtime current at the time of subscribing.</summary>
    public static event Action<ScreenOrientation>? OrientationChanged
    {
        add => Current.OrientationChanged += value;
        remove => Current.OrientationChanged -= value;
    }
}
