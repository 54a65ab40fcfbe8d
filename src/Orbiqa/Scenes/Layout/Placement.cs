using System.Numerics;

namespace Orbiqa.Scenes.Layout;

/// <summary>
/// A fixed-size element whose centre sits at an anchor of its parent, moved by an offset in UI units:
/// <c>Placement.At(Anchor.Bottom, 190, 56).By(-105, -70)</c>.
/// </summary>
public readonly record struct Placement(Anchor Anchor, Vector2 Size, Vector2 Offset)
{
    public static Placement At(Anchor anchor, float width, float height) => new(anchor, new Vector2(width, height), Vector2.Zero);

    public Placement By(float dx, float dy) => this with { Offset = new Vector2(dx, dy) };

    /// <summary>The same place seen from the other side, for right-to-left layouts.</summary>
    public Placement Mirrored() => new(Anchor.Mirrored(), Size, new Vector2(-Offset.X, Offset.Y));
}
