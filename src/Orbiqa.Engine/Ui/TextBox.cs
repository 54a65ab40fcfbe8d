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

    public UiBounds Box => UiLayout.RectOf(GameObject);

    public override string ToString() => Value;
}
