namespace Orbiqa.Content;

/// <summary>
/// The streamed video and sound of each topic scene, by scene name. None is set by default: a topic without a video
/// address shows no video tab, one without a sound address plays none. The command line may set them for a run.
/// </summary>
public static class TopicMedia
{
    public static readonly Dictionary<string, string> videoUrls = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, string> audioUrls = new(StringComparer.Ordinal);

    public static string VideoUrl(string scene) => videoUrls.GetValueOrDefault(scene, "");
    public static string AudioUrl(string scene) => audioUrls.GetValueOrDefault(scene, "");

    public static void Clear()
    {
        videoUrls.Clear();
        audioUrls.Clear();
    }
}
