using Orbiqa.App;
using Orbiqa.Engine;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// A page panel of a topic scene: a dark card on the right with one text box that scrolls inside a masked window,
/// and a thin scroll bar on the page's outer edge (the right in English, the left in Arabic).
/// </summary>
public static class TopicPages
{
    public static GameObject Page(GameObject canvas, string panelName, string boxName, bool english, out TextBox box)
    {
        var panel = UiKit.Panel(canvas, panelName, Palette.PanelDark, UiShape.RoundedRect, 22);
        TopicLayout.At(panel, TopicLayout.Pages);
        panel.GetComponent<Image>()!.Outline = Palette.Sky.WithAlpha(0.5f);

        float pad = TopicLayout.PagePadding, bar = TopicLayout.ScrollBarWidth;
        var window = UiKit.Group(panel, "scroll");
        // The scroll bar takes the page's outer edge; the text keeps the full padding on the other side.
        if (english) UiKit.Rect(window).Stretch(pad, pad, pad + bar + 6, pad);
        else UiKit.Rect(window).Stretch(pad + bar + 6, pad, pad, pad);
        window.AddComponent<RectMask>();
        // A clear background, so a drag anywhere on the text reaches the scroller.
        var hit = window.AddComponent<Image>();
        hit.Color = Color4.Clear;

        box = UiKit.Label(window, boxName, "", TopicLayout.PageSize, english ? TextAnchor.UpperLeft : TextAnchor.UpperRight,
            Palette.TextLight, english ? FontId.BuiltIn : FontId.Arabic);
        var scroll = window.AddComponent<PageScroll>();
        scroll.page = box;

        var track = UiKit.Panel(panel, "scrollBar", Palette.TextLight.WithAlpha(0.14f), UiShape.Pill, bar / 2);
        var trackRect = UiKit.Rect(track);
        trackRect.AnchorMin = new(english ? 1 : 0, 0);
        trackRect.AnchorMax = new(english ? 1 : 0, 1);
        trackRect.OffsetMin = new(english ? -pad / 2 - bar : pad / 2, pad);
        trackRect.OffsetMax = new(english ? -pad / 2 : pad / 2 + bar, -pad);
        track.GetComponent<Image>()!.RaycastTarget = false;
        var thumb = UiKit.Panel(track, "thumb", Palette.Sun, UiShape.Pill, bar / 2);
        thumb.GetComponent<Image>()!.RaycastTarget = false;
        scroll.track = track;
        scroll.thumb = thumb;
        scroll.Layout();
        return panel;
    }

    /// <summary>A panel with nothing on it, for a tab the topic does not use.</summary>
    public static GameObject Empty(GameObject canvas, string panelName)
    {
        var panel = UiKit.Group(canvas, panelName);
        TopicLayout.At(panel, TopicLayout.Pages);
        return panel;
    }
}
