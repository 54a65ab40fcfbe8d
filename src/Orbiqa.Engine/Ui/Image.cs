namespace Orbiqa.Engine.Ui;

/// <summary>A coloured panel or picture; with a texture id the host draws that texture tinted by the colour.</summary>
public sealed class Image : Component
{
    public Color4 Color { get; set; } = Color4.White;
    /// <summary>Host-resolved texture, e.g. "card:earth"; empty for a plain colour.</summary>
    public string Texture { get; set; } = "";
    public UiShape Shape { get; set; } = UiShape.RoundedRect;
    public float CornerRadius { get; set; } = 14;
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Optional outline, drawn when its alpha is above zero.</summary>
    public Color4 Outline { get; set; } = Color4.Clear;
}
