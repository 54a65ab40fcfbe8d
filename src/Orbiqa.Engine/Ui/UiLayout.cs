/*
 * Turns anchors, offsets and layout groups into rectangles, and finds the element under a point.
 * RectOf climbs to a canvas or a parentless object and works each rectangle out from its parent's
 * on the way back; it caches nothing, so changes show at the next call. HitTest walks the trees of
 * the active root canvases and calls RectOf only for elements that take hits or mask.
 */
using System.Numerics;

namespace Orbiqa.Engine.Ui;

/// <summary>Computes where UI elements are and which one the pointer is over.</summary>
public static class UiLayout
{
    public static UiBounds ScreenRect => new(0, 0, Screen.Width, Screen.Height);

    public static bool IsUi(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<Canvas>() != null) return true;
        return false;
    }

    public static UiBounds RectOf(GameObject o)
    {
        if (o.GetComponent<Canvas>() != null) return ScreenRect;
        var parent = o.Parent;
        var parentRect = parent == null ? ScreenRect : RectOf(parent);
        var rt = o.GetComponent<UIRect>();
        if (rt == null) return parentRect;
        UiBounds r;
        var group = parent?.GetComponent<LayoutGroup>();
        if (group != null)
        {
            r = group.SlotRect(parentRect, IndexInLayout(parent!, o));
        }
        else
        {
            // With a parent 1000 wide at X 0, both X anchors at 0.5 and X offsets of -50 and 50,
            // x0 is 450 and x1 is 550.
            float x0 = parentRect.X + rt.AnchorMin.X * parentRect.Width + rt.OffsetMin.X;
            float y0 = parentRect.Y + rt.AnchorMin.Y * parentRect.Height + rt.OffsetMin.Y;
            float x1 = parentRect.X + rt.AnchorMax.X * parentRect.Width + rt.OffsetMax.X;
            float y1 = parentRect.Y + rt.AnchorMax.Y * parentRect.Height + rt.OffsetMax.Y;
            // Corners that cross give a size of zero, not a negative one.
            r = new UiBounds(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        // Applied last, so it overrides a layout group's slot as well as the anchors, but keeps
        // the size they gave.
        if (rt.ScreenCenter is { } c) r = r with { X = c.X - r.Width / 2, Y = c.Y - r.Height / 2 };
        return r;
    }

    static int IndexInLayout(GameObject parent, GameObject child)
    {
        // Index loops: this runs for every laid-out element every frame the host draws.
        int i = 0;
        var children = parent.Children;
        for (int k = 0; k < children.Count; k++)
        {
            var ch = children[k];
            // Compared before counting, so a hidden child still gets the slot it would take when
            // shown; hidden siblings and those without a UIRect use up no slot.
            if (ch == child) return i;
            if (ch.ActiveSelf && ch.GetComponent<UIRect>() != null) i++;
        }
        return i;
    }

    /// <summary>The front-most shown UI element under the point that takes pointer hits, or null.</summary>
    public static GameObject? HitTest(Scene scene, Vector2 point)
    {
        GameObject? best = null;
        int bestOrder = int.MinValue;
        var roots = scene.Roots;
        for (int k = 0; k < roots.Count; k++)
        {
            var root = roots[k];
            var canvas = root.GetComponent<Canvas>();
            if (canvas == null || !root.ActiveSelf) continue;
            GameObject? hit = null;
            Walk(root, point, ref hit);
            // Later canvases with the same order draw on top.
            if (hit != null && canvas.SortOrder >= bestOrder) { best = hit; bestOrder = canvas.SortOrder; }
        }
        return best;
    }

    static void Walk(GameObject o, Vector2 point, ref GameObject? hit)
    {
        if (!o.ActiveSelf) return;
        var group = o.GetComponent<CanvasGroup>();
        // Ends the walk for the whole subtree, so a child cannot opt back in.
        if (group != null && !group.BlocksRaycasts) return;
        bool target = (o.GetComponent<Image>()?.RaycastTarget ?? false) || (o.GetComponent<TextBox>()?.RaycastTarget ?? false);
        bool masked = o.GetComponent<RectMask>() != null;
        bool inside = (target || masked) && RectOf(o).Contains(point);
        // What a mask hides cannot be hit either.
        if (masked && !inside) return;
        // Later finds overwrite earlier ones, so children win over their parent and later siblings
        // over earlier ones. The walk goes on even when the point is outside this element, because
        // without a mask children may reach beyond it.
        if (target && inside) hit = o;
        var children = o.Children;
        for (int k = 0; k < children.Count; k++) Walk(children[k], point, ref hit);
    }
}
