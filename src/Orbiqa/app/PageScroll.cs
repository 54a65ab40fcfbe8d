using System.Numerics;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.App;

/// <summary>
/// A page taller than its window: the text box below this masked window grows to its whole text, and a drag or the
/// mouse wheel moves it up and down so every line can be read. A thumb on the track shows where the window is.
/// </summary>
public sealed class PageScroll : Behaviour
{
    /// <summary>UI units the page moves per wheel notch: about two lines of a page.</summary>
    public const float WheelStep = 60f;
    /// <summary>Room under the last line, so nothing ends flush against the window's edge.</summary>
    public const float BottomRoom = 24f;
    /// <summary>
    /// The window draws glyphs from a raster whose advances run up to about 2 % wider than the font file's, so a
    /// line that just fits here may break once more on screen; measured this much narrower, the page is never
    /// shorter than what is drawn (the English shooting-star page lost half its last line).
    /// </summary>
    public const float WrapAllowance = 0.97f;

    public TextBox page = null!;
    /// <summary>Optional scroll bar: shown only while the page is taller than its window.</summary>
    public GameObject? track;
    public GameObject? thumb;
    /// <summary>Gap between the track and the page's edge; the track sits on the side the text is aligned to.</summary>
    public float trackInset = 6;
    public float trackWidth = 10;

    readonly List<LineSpan> _lines = new();
    string? _measured;
    float _measuredWidth = -1, _contentHeight;

    /// <summary>How far the page is moved up, in UI units.</summary>
    public float Offset { get; private set; }

    /// <summary>How far it can move: the page's height beyond the window.</summary>
    public float MaxOffset { get; private set; }

    protected override void Update() => Layout();

    protected override void OnDrag(PointerEvent e) => ScrollBy(-e.Delta.Y);

    protected override void OnScroll(PointerEvent e) => ScrollBy(-e.ScrollDelta * WheelStep);

    public void ScrollBy(float units)
    {
        Offset += units;
        Layout();
    }

    /// <summary>Sizes the page to its text and keeps the offset within it; measures again only when the text or width changed.</summary>
    public void Layout()
    {
        var window = UiLayout.RectOf(GameObject);
        if (!ReferenceEquals(page.Value, _measured) || window.Width != _measuredWidth)
        {
            _measured = page.Value;
            _measuredWidth = window.Width;
            var height = TextHeight.Of(page, window.Width * WrapAllowance, _lines);
            _contentHeight = height > 0 ? height + BottomRoom : 0;
        }
        float pageHeight = MathF.Max(_contentHeight, window.Height);
        MaxOffset = pageHeight - window.Height;
        Offset = Math.Clamp(Offset, 0, MaxOffset);
        var rect = EnsureRect(page.GameObject);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.OffsetMin = new Vector2(0, -Offset);
        rect.OffsetMax = new Vector2(0, pageHeight - Offset);
        PlaceThumb(window.Height, pageHeight);
    }

    void PlaceThumb(float windowHeight, float pageHeight)
    {
        if (track == null || thumb == null) return;
        bool scrolls = MaxOffset > 0.5f;
        if (track.ActiveSelf != scrolls) track.SetActive(scrolls);
        if (!scrolls) return;
        PlaceTrack();
        float trackHeight = UiLayout.RectOf(track).Height;
        float length = MathF.Max(36f, trackHeight * windowHeight / pageHeight);
        float top = (trackHeight - length) * Offset / MaxOffset;
        var rect = EnsureRect(thumb);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.OffsetMin = new Vector2(0, top);
        rect.OffsetMax = new Vector2(0, top + length);
    }

    // Along the outer edge of the text: the right in a left-aligned page, the left in a right-aligned one.
    void PlaceTrack()
    {
        bool right = (int)page.Alignment % 3 != 2;
        var rect = EnsureRect(track!);
        float x = right ? 1 : 0;
        rect.AnchorMin = new Vector2(x, 0);
        rect.AnchorMax = new Vector2(x, 1);
        var window = UiLayout.RectOf(GameObject);
        var parent = UiLayout.RectOf(track!.Parent!);
        float top = window.Y - parent.Y, bottom = parent.Bottom - window.Bottom;
        rect.OffsetMin = new Vector2(right ? -trackInset - trackWidth : trackInset, top);
        rect.OffsetMax = new Vector2(right ? -trackInset : trackInset + trackWidth, -bottom);
    }

    static UIRect EnsureRect(GameObject o) => o.GetComponent<UIRect>() ?? o.AddComponent<UIRect>();
}
