namespace Orbiqa.Engine.Media;

/// <summary>The platform web request: fetches a whole resource in the background.</summary>
public interface IAudioFetcher
{
    AudioDownload Fetch(string url);
}
