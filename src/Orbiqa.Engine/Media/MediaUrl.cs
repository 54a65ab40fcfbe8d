namespace Orbiqa.Engine.Media;

/// <summary>Which addresses may be streamed: absolute http and https with a host, nothing else (no files, no other schemes).</summary>
public static class MediaUrl
{
    public static bool IsStreamable(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var u)) return false;
        if ((u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(u.Host)) return false;
        uri = u;
        return true;
    }
}
