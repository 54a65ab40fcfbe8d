/*
 * Downloads a sound without making the caller wait. Fetch returns an AudioDownload at once, while
 * Run requests the URL on a pool thread and has ReadLimited collect the body. Run reports through
 * that same download, turning exceptions into error texts, and takes its cancellation token from
 * it.
 */
using System.Net.Http;
using Orbiqa.Engine;

namespace Orbiqa.Host.Media;

/// <summary>Fetches a whole sound file with a plain GET in the background; the main thread only polls the download.</summary>
public sealed class HttpAudioFetcher : IAudioFetcher
{
    /// <summary>Streamed sounds are short clips; anything larger is refused rather than held in memory.</summary>
    public const int MaxBytes = 32 * 1024 * 1024;
    /// <summary>
    /// Bounds the wait for headers only, since Run has GetAsync return before the body is read.
    /// </summary>
    static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30) };

    public AudioDownload Fetch(string url)
    {
        var download = new AudioDownload();
        _ = Task.Run(() => Run(url, download));
        return download;
    }

    static async Task Run(string url, AudioDownload download)
    {
        // A cancellation with the download's token set counts as an abort, any other as a timeout,
        // so the filtered catch must come first.
        try
        {
            using var response = await Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, download.Cancellation).ConfigureAwait(false);
            // Without a declared length this comparison is false, and ReadLimited enforces the
            // limit instead.
            if (response.Content.Headers.ContentLength > MaxBytes) { download.Complete(null, $"{url}: the sound is larger than {MaxBytes / (1024 * 1024)} MB"); return; }
            var bytes = await ReadLimited(response, download.Cancellation).ConfigureAwait(false);
            // An error status still delivers the body, alongside the error text.
            string? error = response.IsSuccessStatusCode ? null : $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase} from {url}";
            download.Complete(new EncodedAudio(bytes, "mp3"), error);
        }
        catch (OperationCanceledException) when (download.Cancellation.IsCancellationRequested) { download.Complete(null, "Request aborted"); }
        catch (OperationCanceledException) { download.Complete(null, $"Request timeout: {url}"); }
        catch (HttpRequestException e) { download.Complete(null, $"{e.Message} ({url})"); }
        catch (Exception e) { download.Complete(null, $"{e.Message} ({url})"); }
    }

    static async Task<byte[]> ReadLimited(HttpResponseMessage response, CancellationToken cancel)
    {
        await using var body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var into = new MemoryStream();
        var chunk = new byte[81920];
        int n;
        while ((n = await body.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer holds at most 33,554,432 bytes; Run catches
            // this and appends the URL.
            if (into.Length + n > MaxBytes) throw new HttpRequestException($"the sound is larger than {MaxBytes / (1024 * 1024)} MB");
            into.Write(chunk, 0, n);
        }
        return into.ToArray();
    }
}
