using Orbiqa.App;
using Orbiqa.Engine;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// A page panel of a topic scene: a dark card on the right with one text box that scrolls inside a masked window,
/// and a thin scroll bar on the page's outer edge (the scroller puts it on the side the text is aligned to).
/// </summary>
public static class TopicPages
{
    /// <summary>Room on each side of the window: the padding, with the scroll bar inside it.</summary>
    const float SideRoom = TopicLayout.PagePadding + 8;

    public static GameObject Page(GameObject canvas, string panelName, string boxName, out TextBox box)
    {
        var panel = UiKit.Panel(canvas, panelName, Palette.PanelDark, UiShape.RoundedRect, 22);
        TopicLayout.At(panel, TopicLayout.Pages);
        panel.GetComponent<Image>()!.Outline = Palette.Sky.WithAlpha(0.5f);

        float pad = TopicLayout.PagePadding;
        var window = UiKit.Group(panel, "scroll");
        UiKit.Rect(window).Stretch(SideRoom, pad, SideRoom, pad);
        window.AddComponent<RectMask>();
        // A clear background, so a drag anywhere on the text reaches the scroller.
        window.AddComponent<Image>().Color = Color4.Clear;

        box = UiKit.Label(window, boxName, "", TopicLayout.PageSize, TextAnchor.UpperLeft, Palette.TextLight, FontId.Arabic);
        var scroll = window.AddComponent<PageScroll>();
        scroll.page = box;

        var track = UiKit.Panel(panel, "scrollBar", Palette.TextLight.WithAlpha(0.14f), UiShape.Pill, TopicLayout.ScrollBarWidth / 2);
        track.GetComponent<Image>()!.RaycastTarget = false;
        var thumb = UiKit.Panel(track, "thumb", Palette.Sun, UiShape.Pill, TopicLayout.ScrollBarWidth / 2);
        thumb.GetComponent<Image>()!.RaycastTarget = false;
        scroll.track = track;
        scroll.thumb = thumb;
        scroll.trackWidth = TopicLayout.ScrollBarWidth;
        scroll.trackInset = (SideRoom - TopicLayout.ScrollBarWidth) / 2;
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
