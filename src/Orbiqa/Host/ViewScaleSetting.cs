using System.Globalization;

namespace Orbiqa.Host;

/// <summary>
/// How the frame's savings are chosen: ORBIQA_VIEW_SCALE=1 (or "full") draws everything at the window's resolution
/// every frame, a number from 0.25 to 1 draws the 3D view at that share of it (and keeps the UI in a picture redrawn
/// when it changes), "ui" only keeps the UI in a picture, "auto" sizes both to the time there is in a window of any
/// size; unset, the host decides (sized to the time in windows of 1280 x 720 and up).
/// </summary>
public readonly record struct ViewScaleSetting(bool Adaptive, float Fixed, bool UiCached = false, bool AnySize = false)
{
    public const string Variable = "ORBIQA_VIEW_SCALE";
    public const float Smallest = 0.25f;

    public static readonly ViewScaleSetting Full = new(false, 1f);
    public static readonly ViewScaleSetting Auto = new(true, 1f);

    /// <summary>Null when the text is empty or unreadable (the host's own choice then holds).</summary>
    public static ViewScaleSetting? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        text = text.Trim();
        if (text.Equals("auto", StringComparison.OrdinalIgnoreCase)) return Auto with { AnySize = true };
        if (text.Equals("full", StringComparison.OrdinalIgnoreCase)) return Full;
        if (text.Equals("ui", StringComparison.OrdinalIgnoreCase)) return new ViewScaleSetting(false, 1f, UiCached: true);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= Smallest && v <= 1f)
            return v == 1f ? Full : new ViewScaleSetting(false, v, UiCached: true);
        return null;
    }
}
