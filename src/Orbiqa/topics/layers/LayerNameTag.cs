using System.Numerics;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Topics.Layers;

/// <summary>
/// One layer name beside the layer it names: a dot on the layer, a line out to the side, and the name in a column
/// just clear of the model. The column goes right of the model, or left where the right has no room inside
/// <see cref="area"/>; a name too long for the column wraps. Its <see cref="LayerNameColumn"/> sets its height, so
/// names of layers close together stack without overlapping, a short riser leading from the dot's height to the name's.
/// </summary>
public sealed class LayerNameTag : Behaviour
{
    public const float Gap = 16f, LineThickness = 3f, KneeRoom = 10f;
    /// <summary>The window's glyphs may run a few per cent wider than the measuring metrics.</summary>
    const float Slack = 1.08f;

    public GameObject model = null!;
    /// <summary>The layer's point in the model's own space.</summary>
    public Vector3 point;
    /// <summary>The model's radius in its own space, to keep the names clear of it.</summary>
    public float modelRadius;
    public UIRect dot = null!, line = null!, riser = null!, stub = null!;
    /// <summary>Where on screen the names may go (UI units); the whole screen when unset.</summary>
    public UiBounds? area;
    /// <summary>A panel that, while shown, lies over the view: the names wait unseen behind it.</summary>
    public GameObject? coveredBy;

    /// <summary>The widest a name may be; the empty label keeps this width so a text put in it wraps to it.</summary>
    public float maxWidth = 330f;
    /// <summary>Room round the text inside the name's box, across and down.</summary>
    public float padding = 6f, paddingDown = 6f;
    /// <summary>The least height of the name's box, for one line.</summary>
    public float minHeight = 32f;

    readonly List<LineSpan> _lines = new();
    string? _measured;
    float _textWidth, _textHeight;
    Vector2 _dot;
    float _column;
    bool _right, _placeable;

    /// <summary>Where the dot sits on screen this frame; valid after <see cref="Prepare"/> returned true.</summary>
    public float DotY => _dot.Y;
    public float Height => _textHeight;

    // The name's box hugs its text, so the line ends where the words begin on either side.
    void Measure(UIRect own)
    {
        var text = GetComponentInChildren<TextBox>(includeInactive: true)!;
        if (ReferenceEquals(text.Value, _measured)) return;
        _measured = text.Value;
        var measurer = TextFonts.For(text.Font);
        float widest = 0;
        if (!string.IsNullOrEmpty(_measured))
        {
            // Broken as the window breaks it in the widest box, less the slack; Arabic arrives wrapped already.
            TextLineBreaker.Break(_measured, text.Wrap, (maxWidth - padding) / Slack, text.FontSize, measurer, _lines);
            foreach (var span in _lines) widest = MathF.Max(widest, measurer.Measure(_measured.AsSpan(span.Start, span.Length), text.FontSize));
        }
        _textWidth = widest > 0 ? MathF.Min(maxWidth, widest * Slack + padding) : maxWidth;
        int lines = widest > 0 ? _lines.Count : 1;
        _textHeight = MathF.Max(minHeight, lines * TextHeight.LinePitch(measurer, text.FontSize) + paddingDown);
        own.OffsetMin = new Vector2(-_textWidth / 2, -_textHeight / 2);
        own.OffsetMax = new Vector2(_textWidth / 2, _textHeight / 2);
    }

    /// <summary>Finds the dot and the column for this frame; false when the model is not in front of the camera.</summary>
    public bool Prepare()
    {
        // The labels wait, empty, until the view fills them.
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        bool covered = coveredBy != null && coveredBy.ActiveInHierarchy;
        group.Alpha = covered || string.IsNullOrEmpty(GetComponentInChildren<TextBox>(includeInactive: true)?.Value) ? 0f : 1f;
        _placeable = false;
        var cam = Camera.Rendering;
        if (cam == null || !model.Exists()) return false;
        var world = model.Transform.LocalToWorld;
        var at = cam.WorldToScreen(Vector3.Transform(point, world));
        var centre = cam.WorldToScreen(world.Translation);
        if (at.Z <= 0 || centre.Z <= 0) return false;
        var edge = cam.WorldToScreen(world.Translation + cam.Transform.Right * modelRadius * model.Transform.LossyScale.X);
        float reach = MathF.Abs(edge.X - centre.X) + Gap;
        var own = GetComponent<UIRect>()!;
        Measure(own);
        var room = area ?? UiLayout.ScreenRect;
        _right = centre.X + reach + _textWidth <= room.Right || centre.X - reach - _textWidth < room.X;
        _column = _right ? MathF.Min(centre.X + reach, room.Right - _textWidth) : MathF.Max(centre.X - reach - _textWidth, room.X);
        _dot = new Vector2(at.X, at.Y);
        _placeable = true;
        return true;
    }

    /// <summary>Puts the name at height <paramref name="y"/> with its line from the dot.</summary>
    public void PlaceAt(float y)
    {
        if (!_placeable) return;
        GetComponent<UIRect>()!.ScreenCenter = new Vector2(_column + _textWidth / 2, y);
        dot.ScreenCenter = _dot;
        float end = _right ? _column : _column + _textWidth;
        float knee = _right ? end - KneeRoom : end + KneeRoom;
        Bar(line, _dot.X, knee, _dot.Y, horizontal: true);
        Bar(riser, _dot.Y, y, knee, horizontal: false);
        Bar(stub, knee, end, y, horizontal: true);
    }

    // A bar of the line's thickness from a to b along one axis, at c on the other; a little longer, so corners close.
    static void Bar(UIRect bar, float a, float b, float c, bool horizontal)
    {
        float length = MathF.Abs(b - a) + (MathF.Abs(b - a) > 0.5f ? LineThickness : 0);
        float mid = (a + b) / 2;
        var half = horizontal ? new Vector2(length / 2, LineThickness / 2) : new Vector2(LineThickness / 2, length / 2);
        bar.OffsetMin = -half;
        bar.OffsetMax = half;
        bar.ScreenCenter = horizontal ? new Vector2(mid, c) : new Vector2(c, mid);
    }
}
