/*
 * Checks when ScreenCover.Covers reports that a canvas hides everything beneath it. Each case
 * builds the same canvas with a black rectangle image, which does cover, and then changes one
 * property. A false result can therefore be traced to that single change.
 */
using System.Numerics;
using Orbiqa.Engine;
using Orbiqa.Host;
using Image = Orbiqa.Engine.Ui.Image;

namespace Orbiqa.Tests.Host;

public class ScreenCoverTests
{
    public enum Variant { Cover, Translucent, Rounded, Textured, Smaller, Hidden, FadedGroup, FadedCanvas, Nested, CanvasOwnImage }

    [Theory]
    [InlineData(Variant.Cover, true)]
    [InlineData(Variant.CanvasOwnImage, true)]
    [InlineData(Variant.Translucent, false)]
    [InlineData(Variant.Rounded, false)]      // the corners let the view through
    [InlineData(Variant.Textured, false)]     // a picture may have see-through parts
    [InlineData(Variant.Smaller, false)]
    [InlineData(Variant.Hidden, false)]
    [InlineData(Variant.FadedGroup, false)]
    [InlineData(Variant.FadedCanvas, false)]
    [InlineData(Variant.Nested, false)]       // only top-level elements are looked at
    public void Only_a_plain_opaque_full_screen_rectangle_hides_what_is_beneath(Variant variant, bool covers)
    {
        var scene = new Scene("cover");
        var root = scene.Create("Canvas");
        root.AddComponent<Canvas>();
        // For Nested a group sits between canvas and panel, so the same opaque image is no longer
        // a direct child of the canvas.
        var holder = variant == Variant.Nested ? Ui(root, "group") : root;
        // CanvasOwnImage puts the image on the canvas object itself instead of a child.
        var panel = variant == Variant.CanvasOwnImage ? root : Ui(holder, "panel");
        var image = panel.AddComponent<Image>();
        image.Shape = UiShape.Rect;
        image.Color = Color4.Black;
        switch (variant)
        {
            case Variant.Translucent: image.Color = new Color4(0, 0, 0, 0.9f); break;
            case Variant.Rounded: image.Shape = UiShape.RoundedRect; break;
            case Variant.Textured: image.Texture = "card:earth"; break;
            // The other panels are never placed, so the Cover case also relies on a fresh UIRect
            // filling its parent.
            case Variant.Smaller: panel.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(500, 900)); break;
            case Variant.Hidden: panel.SetActive(false); break;
            case Variant.FadedGroup: panel.AddComponent<CanvasGroup>().Alpha = 0.5f; break;
            // The fade sits on the canvas, not the panel, so the image's own colour is still fully
            // opaque.
            case Variant.FadedCanvas: root.AddComponent<CanvasGroup>().Alpha = 0.5f; break;
        }
        Assert.Equal(covers, ScreenCover.Covers(root));
    }

    static GameObject Ui(GameObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UIRect>();
        return o;
    }
}
