namespace Orbiqa.Scenes.Layout;

/// <summary>A point of the parent's rectangle as fractions of its width and height: (0, 0) top-left, (1, 1) bottom-right.</summary>
public readonly record struct Anchor(float X, float Y)
{
    public static readonly Anchor TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Anchor Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Anchor BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);

    /// <summary>The same point seen from the other side, for right-to-left layouts.</summary>
    public Anchor Mirrored() => new(1 - X, Y);
}
