using Orbiqa.Engine;

namespace Orbiqa.Tests.Media;

/// <summary>A web request the test finishes by hand.</summary>
public sealed class FakeAudioFetcher : IAudioFetcher
{
    public readonly List<(string url, AudioDownload download)> Requests = new();

    public AudioDownload Fetch(string url)
    {
        var d = new AudioDownload();
        Requests.Add((url, d));
        return d;
    }
}
