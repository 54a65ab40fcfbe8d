using Orbiqa.Engine;
using Image = Orbiqa.Engine.Ui.Image;

namespace Orbiqa.Host;

/// <summary>
/// Finds a canvas that hides everything beneath it: one of its top-level elements is a plain, fully opaque
/// rectangle over the whole screen. What lies under it need not be drawn.
/// </summary>
public static class ScreenCover
{
    public static bool Covers(GameObject canvasRoot)
    {
        if (!IsOpaque(canvasRoot)) return false;
        if (IsCover(canvasRoot)) return true;
        var children = canvasRoot.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var ch = children[i];
            if (ch.ActiveSelf && IsOpaque(ch) && IsCover(ch)) return true;
        }
        return false;
    }

    static bool IsOpaque(GameObject o) => o.GetComponent<CanvasGroup>() is not { } g || g.Alpha >= 0.999f;

    static bool IsCover(GameObject o)
    {
        var image = o.GetComponent<Image>();
        if (image == null || image.Shape != UiShape.Rect || image.Texture.Length != 0 || image.Color.A < 0.999f) return false;
        var r = UiLayout.RectOf(o);
        return r.X <= 0 && r.Y <= 0 && r.Right >= Screen.Width && r.Bottom >= Screen.Height;
    }
}
