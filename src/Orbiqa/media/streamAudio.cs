using System.Collections;
using Orbiqa.Engine;

namespace Orbiqa.Media;

/// <summary>
/// Fetches an MP3 from a URL and plays it through the object's first sound source, starting it again each time it
/// ends for as long as the object is shown. Clips it fetched are freed when replaced or when the scene ends.
/// </summary>
public sealed class streamAudio : Behaviour
{
    public string audioURL = "";
    public AudioSource? source;

    /// <summary>The latest audio stream to come to life.</summary>
    public static streamAudio? Instance;

    readonly List<AudioClip> _fetched = new();

    protected override void Awake() => Instance = this;

    public void setURL(string url) => StartCoroutine(setURL2(url));

    public IEnumerator setURL2(string url)
    {
        if (!MediaUrl.IsStreamable(url, out _))
        {
            Log.Warning($"Not playing the sound '{url}': only http and https addresses are streamed.");
            yield break;
        }
        audioURL = url;
        GameObject.AddComponent<AudioSource>();
        source = GetComponent<AudioSource>();

        var fetcher = MediaSupport.Current?.AudioFetcher;
        using var request = fetcher?.Fetch(audioURL) ?? Failed("No web requests can be made here.");
        yield return new WaitUntil(() => request.IsDone);

        if (request.Error != null) Log.Info(request.Error);
        var data = request.TakeData();
        // A body that is no sound (a web page, garbage) would otherwise fail silently.
        if (request.Error == null && (data == null || data.Seconds <= 0))
            Log.Warning($"The sound '{audioURL}' is not an MP3 sound ({data?.Length ?? 0} bytes came); nothing plays.");
        var clip = new AudioClip(audioURL, data ?? new EncodedAudio(ReadOnlySpan<byte>.Empty, "mp3"));
        if (source != null && !source.IsDestroyed)
        {
            var old = source.Clip;
            source.Stop();
            source.Clip = clip;
            _fetched.Add(clip);
            if (old != null && _fetched.Remove(old)) old.Encoded?.Dispose();
        }
        else clip.Encoded?.Dispose();
    }

    protected override void Update()
    {
        if (audioURL == "" || source == null || source.Clip == null) return;
        if (!source.IsPlaying && source.Clip.IsReadyToPlay) source.Play();
    }

    protected override void OnDisable() => source?.Stop();

    protected override void OnDestroy()
    {
        source?.Stop();
        foreach (var c in _fetched) c.Encoded?.Dispose();
        _fetched.Clear();
    }

    static AudioDownload Failed(string error)
    {
        var d = new AudioDownload();
        d.Complete(null, error);
        return d;
    }
}
