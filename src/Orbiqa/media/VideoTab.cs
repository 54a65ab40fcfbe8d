using Orbiqa.Engine;

namespace Orbiqa.Media;

/// <summary>
/// Opens a topic's video panel in place of its other panels and hands the panel its address the first time; the
/// other tabs close it again. Showing the panel later replays the stored address by itself.
/// </summary>
public sealed class VideoTab : Behaviour
{
    public GameObject panel = null!;
    public StreamVideo video = null!;
    public string url = "";
    /// <summary>The panels the video takes the place of.</summary>
    public GameObject[] otherPanels = Array.Empty<GameObject>();

    public void Open()
    {
        foreach (var p in otherPanels) p.SetActive(false);
        panel.SetActive(true);
        if (video.viideoUrl == "") video.setUrl(url);
    }

    public void Close() => panel.SetActive(false);
}
