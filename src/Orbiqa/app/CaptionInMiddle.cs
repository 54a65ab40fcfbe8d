using Orbiqa.Engine;

namespace Orbiqa.App;

/// <summary>
/// Keeps a button's caption in the middle of the button whatever alignment the caption's setter chose: the caption's
/// box shrinks round its text, centred in the button, each time the text changes.
/// </summary>
public sealed class CaptionInMiddle : Behaviour
{
    public TextBox caption = null!;
    /// <summary>The button's width in UI units.</summary>
    public float width;
    /// <summary>The least room left between the text and the button's sides.</summary>
    public float margin = 10f;

    string? _measured;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        if (!caption.Exists() || ReferenceEquals(caption.Value, _measured)) return;
        _measured = caption.Value;
        var measurer = TextFonts.For(caption.Font);
        float widest = 0;
        foreach (var line in _measured.AsSpan().EnumerateLines()) widest = MathF.Max(widest, measurer.Measure(line, caption.FontSize));
        // A little slack: the window's glyphs may run a few per cent wider than the measuring metrics.
        float inset = MathF.Max(margin, (width - widest * 1.06f) / 2);
        if (caption.GetComponent<UIRect>() is not { } rect) return;
        rect.OffsetMin = rect.OffsetMin with { X = inset };
        rect.OffsetMax = rect.OffsetMax with { X = -inset };
    }
}
