using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>
/// Keeps a layer name beside the layer it names: a dot on the layer, a line out to the side, and the name in a column
/// just clear of the model, at the dot's height. The column goes right of the model, or left where the right has no
/// room inside <see cref="area"/>. Follows the model as it is turned.
/// </summary>
public sealed class LayerNameTag : Behaviour
{
    public const float Gap = 28f, LineThickness = 3f;

    public GameObject model = null!;
    /// <summary>The layer's point in the model's own space.</summary>
    public Vector3 point;
    /// <summary>The model's radius in its own space, to keep the names clear of it.</summary>
    public float modelRadius;
    public UIRect dot = null!, line = null!;
    /// <summary>Where on screen the names may go (UI units); the whole screen when unset.</summary>
    public UiBounds? area;
    /// <summary>A panel that, while shown, lies over the view: the names wait unseen behind it.</summary>
    public GameObject? coveredBy;

    /// <summary>The widest a name may be; the empty label keeps this width so a text put in it wraps to it.</summary>
    public float maxWidth = 330f;
    /// <summary>Room round the text inside the name's box.</summary>
    public float padding = 6f;

    string? _measured;
    float _textWidth;

    protected override void Update() => Place();

    protected override void OnEnable() => Place();

    // The name's box hugs its text, so the line ends where the words begin on either side.
    float TextWidth(UIRect own)
    {
        var text = GetComponentInChildren<TextBox>(includeInactive: true)!;
        if (!ReferenceEquals(text.Value, _measured))
        {
            _measured = text.Value;
            var measurer = TextFonts.For(text.Font);
            float widest = 0;
            foreach (var line in _measured.AsSpan().EnumerateLines()) widest = MathF.Max(widest, measurer.Measure(line, text.FontSize));
            // A little slack: the window's glyphs may run a few per cent wider than the measuring metrics.
            _textWidth = widest > 0 ? MathF.Min(maxWidth, widest * 1.08f + padding) : maxWidth;
            var size = own.OffsetMax - own.OffsetMin;
            own.OffsetMin = new Vector2(-_textWidth / 2, -size.Y / 2);
            own.OffsetMax = new Vector2(_textWidth / 2, size.Y / 2);
        }
        return _textWidth;
    }

    void Place()
    {
        // The labels wait, empty, until the view fills them.
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        bool covered = coveredBy != null && coveredBy.ActiveInHierarchy;
        group.Alpha = covered || string.IsNullOrEmpty(GetComponentInChildren<TextBox>(includeInactive: true)?.Value) ? 0f : 1f;
        var cam = Camera.Rendering;
        if (cam == null || !model.Exists()) return;
        var world = model.Transform.LocalToWorld;
        var at = cam.WorldToScreen(Vector3.Transform(point, world));
        var centre = cam.WorldToScreen(world.Translation);
        if (at.Z <= 0 || centre.Z <= 0) return;
        var edge = cam.WorldToScreen(world.Translation + cam.Transform.Right * modelRadius * model.Transform.LossyScale.X);
        float reach = MathF.Abs(edge.X - centre.X) + Gap;
        var own = GetComponent<UIRect>()!;
        float width = TextWidth(own);
        var room = area ?? UiLayout.ScreenRect;
        bool right = centre.X + reach + width <= room.Right || centre.X - reach - width < room.X;
        float column = right ? MathF.Min(centre.X + reach, room.Right - width) : MathF.Max(centre.X - reach - width, room.X);
        own.ScreenCenter = new Vector2(column + width / 2, at.Y);
        dot.ScreenCenter = new Vector2(at.X, at.Y);
        // The line runs from the dot to the near edge of the name.
        float end = right ? column : column + width;
        float length = MathF.Abs(end - at.X);
        line.OffsetMin = new Vector2(-length / 2, -LineThickness / 2);
        line.OffsetMax = new Vector2(length / 2, LineThickness / 2);
        line.ScreenCenter = new Vector2((at.X + end) / 2, at.Y);
    }
}
