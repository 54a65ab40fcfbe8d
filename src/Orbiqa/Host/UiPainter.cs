/*
 * Paints the UI in two steps per frame: Prepare gathers the canvases and finds the topmost one
 * that covers the screen, then Draw paints from that one upward and empties the list. When asked
 * to keep the UI, Draw takes a fingerprint of the canvases and lets the cache decide between
 * reusing its picture, redrawing it and painting straight. Painting recurses through DrawNode,
 * which multiplies group alpha down the tree, clips children of masked nodes and sets lifted nodes
 * aside until the rest of their canvas is done. The helpers read the box, clock, frame time and
 * held button from fields that Draw sets first.
 */
using Orbiqa.Engine;
using Raylib_cs;
using Image = Orbiqa.Engine.Ui.Image;

namespace Orbiqa.Host;

/// <summary>
/// Draws every shown canvas over the 3D view: canvases by ascending sort order, each tree depth first in child
/// order so later children lie on top.
/// </summary>
public sealed class UiPainter : IDisposable
{
    /// <summary>How long a tapped button stays darkened after its press.</summary>
    public const double PressFlashSeconds = 0.12;
    const float PressDarken = 0.18f;

    static readonly Color4 SwitchOn = Color4.FromBytes(88, 214, 170);
    static readonly Color4 SwitchOff = Color4.FromBytes(150, 156, 176);

    readonly HostFonts _fonts;
    readonly TextLayoutCache _layouts;
    readonly UiTextureResolver _textures;
    readonly Media.VideoTextures _video = new();
    readonly List<GameObject> _canvases = new();
    /// <summary>
    /// A stack in window pixels: an entry is already cut to the one below it, so the last is the
    /// whole clip in force.
    /// </summary>
    readonly List<UiBounds> _clips = new();
    /// <summary>
    /// The alpha is the parent's, taken before the node's own group is applied, because DrawNode
    /// applies that group when the node is finally drawn.
    /// </summary>
    readonly List<(GameObject Node, float Alpha)> _lifted = new();
    readonly SwitchMotion _switches = new();
    readonly UiSignature _signature;
    readonly UiCache _cache = new();
    Letterbox _box;
    double _now;
    float _dt;
    Button? _held;

    public UiPainter(HostFonts fonts, TextLayoutCache layouts, UiTextureResolver textures)
    {
        _fonts = fonts;
        _layouts = layouts;
        _textures = textures;
        // The signature shares this painter's switch motion, so it reads the same knob positions
        // that DrawSwitch advances.
        _signature = new UiSignature(textures, _switches);
    }

    /// <summary>
    /// Index into the sorted list where painting starts: with five canvases and a cover at index 3,
    /// those at 0 to 2 are skipped. HidesScene also needs the list itself, so read it between
    /// Prepare and Draw.
    /// </summary>
    int _firstShown;

    /// <summary>True when the last <see cref="Prepare"/> found a canvas that hides the 3D view entirely.</summary>
    public bool HidesScene => _firstShown > 0 || (_canvases.Count > 0 && ScreenCover.Covers(_canvases[0]));

    /// <summary>Gathers the canvases to draw this frame; call before the 3D view so it can be skipped when hidden.</summary>
    public void Prepare(Scene scene)
    {
        CollectCanvases(scene);
        _firstShown = 0;
        // Index 0 is left out because painting starts there anyway; HidesScene tests that canvas
        // on its own.
        for (int i = _canvases.Count - 1; i > 0; i--)
            if (ScreenCover.Covers(_canvases[i])) { _firstShown = i; break; }
    }

    /// <param name="held">The button under a pointer that is still down, drawn pressed.</param>
    /// <param name="kept">Keep the UI in a picture and draw it anew only when it changes.</param>
    public void Draw(Letterbox box, double now, float dt, Button? held, bool kept = false)
    {
        _box = box;
        _now = now;
        _dt = dt;
        _held = held;
        LastUse = UiCache.Use.Straight;
        if (!kept)
        {
            // No signature is taken on this path, so the picture must not pass for current once
            // keeping resumes.
            _cache.Invalidate();
            DrawCanvases();
            return;
        }
        // Must come before DrawCanvases, which empties the list and moves the switches. It also
        // sets Steady, read on the next line.
        var signature = _signature.Of(_canvases, _firstShown, box, now, held);
        LastUse = _cache.Decide(signature, _signature.Steady);
        switch (LastUse)
        {
            case UiCache.Use.Keep:
                // DrawCanvases, which normally empties the list, does not run here.
                _canvases.Clear();
                break;
            case UiCache.Use.Redraw:
                _cache.BeginRedraw();
                DrawCanvases();
                _cache.EndRedraw();
                break;
            default:
                // The UI is already painted, so this returns before the cache's picture would be
                // drawn over it.
                DrawCanvases();
                return;
        }
        _cache.Draw();
    }

    /// <summary>Whether the last frame's UI was kept, drawn into its picture, or drawn straight (for the frame benchmark).</summary>
    public UiCache.Use LastUse { get; private set; }

    void DrawCanvases()
    {
        for (int i = _firstShown; i < _canvases.Count; i++)
        {
            DrawNode(_canvases[i], 1f);
            // What is being carried lies over the rest of its canvas.
            for (int k = 0; k < _lifted.Count; k++) DrawNode(_lifted[k].Node, _lifted[k].Alpha, lifting: false);
            // Cleared per canvas, so a lifted node still lies below the canvases sorted after its
            // own.
            _lifted.Clear();
        }
        _canvases.Clear();
    }

    /// <summary>Shown canvas roots in ascending sort order; equal orders keep scene order (stable insertion).</summary>
    void CollectCanvases(Scene scene)
    {
        _canvases.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            var canvas = root.GetComponent<Canvas>();
            if (canvas == null || !root.ActiveSelf) continue;
            // Walks back only past strictly greater orders: for 5, 0, 5 the 0 moves to the front
            // and the second 5 stays behind the first.
            int at = _canvases.Count;
            while (at > 0 && _canvases[at - 1].GetComponent<Canvas>()!.SortOrder > canvas.SortOrder) at--;
            _canvases.Insert(at, root);
        }
    }

    /// <summary>
    /// Passing lifting as false lets just this node through. Its children get the default again, so
    /// a lifted descendant joins the list while DrawCanvases is walking it and is drawn later in
    /// that loop.
    /// </summary>
    void DrawNode(GameObject o, float alpha, bool lifting = true)
    {
        if (!o.ActiveSelf) return;
        // Drawn after the tree walk, when the masks above it are popped, a lifted node is not
        // clipped by its ancestors.
        if (lifting && o.GetComponent<UIRect>() is { Lifted: true }) { _lifted.Add((o, alpha)); return; }
        var group = o.GetComponent<CanvasGroup>();
        if (group != null) alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        // 0.002 is about half of one 8-bit colour step. The whole subtree is skipped, and
        // UiSignature.Node must use the same cutoff.
        if (alpha <= 0.002f) return;
        var image = o.GetComponent<Image>();
        var toggle = o.GetComponent<Toggle>();
        var text = o.GetComponent<TextBox>();
        if (image != null || toggle != null || text != null)
        {
            var rect = _box.ToWindow(UiLayout.RectOf(o));
            if (image != null) DrawImage(o, image, rect, alpha);
            if (toggle != null && !HasChildImage(o)) DrawSwitch(toggle, rect, alpha);
            if (text != null) DrawText(text, rect, alpha);
        }
        bool masked = o.GetComponent<RectMask>() != null;
        // Pushed after the node's own drawing, so a mask clips its children but not itself.
        if (masked) PushClip(_box.ToWindow(UiLayout.RectOf(o)));
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) DrawNode(children[i], alpha);
        if (masked) PopClip();
    }

    // Nested masks clip to the overlap of all of them; the window library keeps only one scissor.
    void PushClip(UiBounds rect)
    {
        if (_clips.Count > 0)
        {
            var outer = _clips[^1];
            float x0 = MathF.Max(rect.X, outer.X), y0 = MathF.Max(rect.Y, outer.Y);
            float x1 = MathF.Min(rect.Right, outer.Right), y1 = MathF.Min(rect.Bottom, outer.Bottom);
            // Masks that do not overlap give an empty clip, not a negative size: 0 to 100 against
            // 120 to 150 gives width max(0, 100 - 120) = 0.
            rect = new UiBounds(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        _clips.Add(rect);
        Scissor(rect);
    }

    void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count > 0) Scissor(_clips[^1]);
        else Raylib.EndScissorMode();
    }

    static void Scissor(UiBounds r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    void DrawImage(GameObject o, Image image, UiBounds rect, float alpha)
    {
        var color = image.Color;
        var button = o.GetComponent<Button>();
        float radius = image.CornerRadius * _box.Scale;
        if (button != null)
        {
            // The flash keeps a tap visible after release. UiSignature.Image repeats this test, so
            // change both together.
            bool pressed = button == _held || _now - button.PressedAt < PressFlashSeconds;
            if (pressed) color = ColorConvert.Darken(color, PressDarken);
            // The "or" belongs to the pattern, so the opacity and pressed tests apply to both
            // shapes. Colour alpha 0.8 under a group at 0.5 gives 0.4: no shadow.
            if (image.Shape is UiShape.RoundedRect or UiShape.Pill && color.A * alpha > 0.5f && !pressed)
                UiShapeDrawer.Shadow(image.Shape, rect, radius, _box.Scale, color.A * alpha);
        }
        // Videos are picked out first so the resolver is not asked for them. A picture that
        // resolves to null falls through to the plain fill.
        if (Media.VideoTextures.IsVideo(image.Texture)) _video.Draw(image.Texture, rect, ColorConvert.ToRaylib(color, alpha));
        else if (image.Texture.Length > 0 && _textures.Resolve(image.Texture) is { } tex)
        {
            var tint = ColorConvert.ToRaylib(color, alpha);
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height),
                System.Numerics.Vector2.Zero, 0, tint);
        }
        else UiShapeDrawer.Fill(image.Shape, rect, radius, ColorConvert.ToRaylib(color, alpha));
        if (image.Outline.A > 0)
            UiShapeDrawer.Outline(image.Shape, rect, radius, MathF.Max(1f, 2f * _box.Scale), ColorConvert.ToRaylib(image.Outline, alpha));
    }

    void DrawSwitch(Toggle toggle, UiBounds rect, float alpha)
    {
        // Fits the largest 1.8 to 1 track into the rectangle: 90 x 60 gives h = min(60, 50) = 50
        // and w = 90, centred 5 pixels down.
        float h = MathF.Min(rect.Height, rect.Width / 1.8f);
        float w = h * 1.8f;
        var track = new UiBounds(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        float along = _switches.Advance(toggle, toggle.IsOn, _dt);
        var trackColor = Color4.Lerp(SwitchOff, SwitchOn, along);
        if (!toggle.Interactable) trackColor = trackColor.WithAlpha(0.5f);
        UiShapeDrawer.Fill(UiShape.Pill, track, h / 2, ColorConvert.ToRaylib(trackColor, alpha));
        float inset = MathF.Max(2f, h * 0.1f);
        float knob = h - 2 * inset;
        // For that track the inset is 5 and the knob 40, so it travels 90 - 10 - 40 = 40 pixels as
        // along goes from 0 to 1.
        float x = track.X + inset + along * (track.Width - 2 * inset - knob);
        var knobRect = new UiBounds(x, track.Y + inset, knob, knob);
        UiShapeDrawer.Fill(UiShape.Circle, new UiBounds(knobRect.X, knobRect.Y + _box.Scale * 1.5f, knob, knob), 0, new Color((byte)0, (byte)0, (byte)0, (byte)(50 * alpha)));
        UiShapeDrawer.Fill(UiShape.Circle, knobRect, 0, ColorConvert.ToRaylib(Color4.White, alpha));
    }

    void DrawText(TextBox text, UiBounds rect, float alpha)
    {
        var value = text.Value;
        if (string.IsNullOrEmpty(value) || text.FontSize <= 0) return;
        // Back to unscaled units, to match FontSize; the scale is applied when TextPainter draws.
        float boxWidth = rect.Width / _box.Scale;
        var layout = _layouts.Get(text, value, text.Font, text.FontSize, boxWidth, text.Wrap, _fonts.MeasurerFor(text.Font));
        if (text.Shadow.A > 0)
        {
            float d = MathF.Max(1f, 1.6f * _box.Scale);
            var shadow = ColorConvert.ToRaylib(text.Shadow, alpha);
            for (int i = 0; i < ShadowOffsets.Length; i++)
            {
                var o = ShadowOffsets[i] * d;
                TextPainter.Draw(layout, _fonts.FontFor(text.Font), _fonts.MeasurerFor(text.Font), rect with { X = rect.X + o.X, Y = rect.Y + o.Y },
                    text.Alignment, _box.Scale, shadow);
            }
        }
        TextPainter.Draw(layout, _fonts.FontFor(text.Font), _fonts.MeasurerFor(text.Font), rect, text.Alignment, _box.Scale, ColorConvert.ToRaylib(text.Color, alpha));
    }

    /// <summary>The loaded scene changed: forget what belonged to the old one.</summary>
    public void Forget()
    {
        _switches.Clear();
        _video.Sweep();
    }

    /// <summary>
    /// The fonts, layouts and textures came in through the constructor and are left to their owner.
    /// </summary>
    public void Dispose()
    {
        _video.Dispose();
        _cache.Dispose();
    }

    // A halo round the letters, heavier below, so light text reads over stars, rings and bright planets.
    static readonly System.Numerics.Vector2[] ShadowOffsets = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1), new(0, 1.4f)];

    /// <summary>
    /// Looks at direct children only, and counts inactive ones too.
    /// </summary>
    static bool HasChildImage(GameObject o)
    {
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetComponent<Image>() != null) return true;
        return false;
    }
}
