namespace Orbiqa.Engine.Platform;

/// <summary>
/// The current runtime's app settings that behaviours may change, and the browser. Before any runtime starts a
/// stand-in answers, which the first runtime does not inherit.
/// </summary>
public static class Application
{
    static readonly ApplicationSettings BeforeAnyRuntime = new();

    static ApplicationSettings Current => Runtime.Current?.Settings ?? BeforeAnyRuntime;

    /// <summary>Keep running while the window is in the background.</summary>
    public static bool RunInBackground
    {
        get => Current.RunInBackground;
        set => Current.RunInBackground = value;
    }

    /// <summary>How a checked address is handed to the system browser; the host sets it. Headless runs only log.</summary>
    public static Action<Uri>? UrlOpener
    {
        get => Current.UrlOpener;
        set => Current.UrlOpener = value;
    }

    /// <summary>An absolute http or https address with a host: the only kind the app opens.</summary>
    public static bool IsWebAddress(string? address) => TryWebAddress(address, out _);

    static bool TryWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        return !string.IsNullOrWhiteSpace(address) &&
               Uri.TryCreate(address.Trim(), UriKind.Absolute, out uri!) &&
               (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) &&
               !string.IsNullOrEmpty(uri.Host);
    }

    /// <summary>Opens an http or https address in the system browser. Anything else is refused and reported.</summary>
    public static bool OpenURL(string? address)
    {
        if (!TryWebAddress(address, out var uri))
        {
            Log.Warning($"Not opening '{address}': only http and https web addresses can be opened.");
            return false;
        }
        Log.Info($"Opening {uri.AbsoluteUri} in the browser.");
        if (UrlOpener == null) return true;
        try { UrlOpener(uri); return true; }
        catch (Exception e)
        {
            Log.Error($"The browser could not be started for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
