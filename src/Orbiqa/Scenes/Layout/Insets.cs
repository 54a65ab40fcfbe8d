namespace Orbiqa.Scenes.Layout;

/// <summary>Margins of an element stretched over its parent, in UI units.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static readonly Insets None = default;

    public static Insets All(float margin) => new(margin, margin, margin, margin);

    /// <summary>The same margin on the left and right, another on the top and bottom.</summary>
    public static Insets Sides(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    /// <summary>The same margins seen from the other side, for right-to-left layouts.</summary>
    public Insets Mirrored() => new(Right, Top, Left, Bottom);
}
