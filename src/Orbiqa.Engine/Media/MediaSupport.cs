namespace Orbiqa.Engine.Media;

/// <summary>
/// The streaming pieces the platform gives one runtime: a maker of video players (none where no player library is
/// installed, with the reason) and the web request for sounds. Tests hand in fakes.
/// </summary>
public sealed class MediaSupport
{
    readonly Dictionary<string, VideoPlayer> _textures = new(StringComparer.Ordinal);
    int _nextTexture;

    public static MediaSupport? Current => Runtime.Current?.Media;

    /// <summary>Makes a player; none, or a maker that returns none, means video cannot be played here.</summary>
    public Func<IVideoStream?>? VideoPlayers { get; set; }
    /// <summary>Why there is no video player, for the log (e.g. which packages bring one).</summary>
    public string VideoUnavailableReason { get; set; } = "no video player library is installed";
    public IAudioFetcher? AudioFetcher { get; set; }

    internal string NewTextureId(VideoPlayer player)
    {
        var id = "video:" + ++_nextTexture;
        _textures[id] = player;
        return id;
    }

    internal void ForgetTexture(string id) => _textures.Remove(id);

    /// <summary>The player whose frames a texture id shows; the host draws its current frame.</summary>
    public VideoPlayer? PlayerOf(string textureId) => _textures.GetValueOrDefault(textureId);
}
