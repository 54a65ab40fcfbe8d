namespace Orbiqa.Engine.Ui;

/// <summary>A UI text box: text, font, size, alignment, colour; lines wrap to the box width.</summary>
public sealed class TextBox : Component
{
    public string Value { get; set; } = "";
    public FontId Font { get; set; } = FontId.BuiltIn;
    public float FontSize { get; set; } = 24;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public Color4 Color { get; set; } = Color4.White;
    /// <summary>Wrap long lines to the box width when drawn (Arabic texts arrive already wrapped).</summary>
    public bool Wrap { get; set; } = true;
    public bool RaycastTarget { get; set; }
    /// <summary>A soft dark copy drawn just below the text when its alpha is above zero, for texts over a busy 3D view.</summary>
    public Color4 Shadow { get; set; } = Color4.Clear;

    public UiBounds Box => UiLayout.RectOf(GameObject);

    public override string ToString() => Value;
}
