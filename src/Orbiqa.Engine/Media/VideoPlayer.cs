namespace Orbiqa.Engine.Media;

/// <summary>
/// Streams a URL into a texture and sends its sound to a chosen audio source, through the platform's player. Where
/// there is none it never becomes prepared and says so once. Its player is released when the scene ends.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    IVideoStream? _stream;
    bool _looked;
    string _textureId = "";
    AudioSource? _audioTarget;
    bool _audioEnabled;

    public bool playOnAwake { get; set; } = true;
    public VideoSource source { get; set; } = VideoSource.VideoClip;
    public string url { get; set; } = "";
    public VideoAudioOutputMode audioOutputMode { get; set; } = VideoAudioOutputMode.Direct;

    /// <summary>False where the platform has no video player.</summary>
    public bool IsAvailable => Stream != null;
    public bool isPrepared => _stream?.IsPrepared ?? false;
    public bool isPlaying => _stream?.IsPlaying ?? false;
    /// <summary>The URL could not be played, or there is no player to play it.</summary>
    public bool HasFailed => Stream?.HasFailed ?? true;
    public double time => _stream?.Time ?? 0;

    /// <summary>The output texture: none until the video is prepared, then an id the host draws this player's frames for.</summary>
    public string texture => isPrepared ? _textureId : "";

    /// <summary>The newest frame handed over, kept until a newer one comes; what the texture shows.</summary>
    public VideoFrame? CurrentFrame { get; private set; }

    IVideoStream? Stream
    {
        get
        {
            if (_looked || IsDestroyed) return _stream;
            _looked = true;
            var media = MediaSupport.Current;
            try { _stream = media?.VideoPlayers?.Invoke(); }
            catch (Exception e) { Log.Error($"The video player could not be started: {e.Message}"); }
            if (_stream == null) Log.Info($"Video is not available: {media?.VideoUnavailableReason ?? "no runtime"}.");
            if (_stream != null && media != null) _textureId = media.NewTextureId(this);
            return _stream;
        }
    }

    public void SetTargetAudioSource(ushort track, AudioSource target)
    {
        if (track == 0) _audioTarget = target;
        ConnectSound();
    }

    public void EnableAudioTrack(ushort track, bool enabled)
    {
        if (track == 0) _audioEnabled = enabled;
        ConnectSound();
    }

    void ConnectSound()
    {
        if (Stream is not { } s) return;
        if (_audioEnabled && audioOutputMode == VideoAudioOutputMode.AudioSource && _audioTarget is { IsDestroyed: false } target)
            s.Sound = target.Stream ??= new PcmQueue();
        else s.Sound = null;
    }

    /// <summary>Starts loading the URL in the background (a URL source only); returns at once.</summary>
    public void Prepare()
    {
        if (source != VideoSource.Url) return;
        Stream?.Prepare(url);
    }

    public void Play()
    {
        if (Stream is not { } s) return;
        if (!s.IsPrepared && !s.HasFailed && source == VideoSource.Url) s.Prepare(url);
        s.Play();
    }

    public void Pause() => _stream?.Pause();

    protected internal override void OnEnable()
    {
        if (!playOnAwake || _stream is not { IsPrepared: true } s) return;
        s.Play();
        if (s.Sound != null && _audioTarget is { IsDestroyed: false } target) target.Play();
    }

    protected internal override void Update()
    {
        if (_stream?.TakeFrame() is not { } frame) return;
        if (CurrentFrame != null) _stream.ReturnFrame(CurrentFrame);
        CurrentFrame = frame;
    }

    protected internal override void OnDestroy()
    {
        var s = _stream;
        _stream = null;
        CurrentFrame = null;
        MediaSupport.Current?.ForgetTexture(_textureId);
        if (s == null) return;
        try { s.Dispose(); }
        catch (Exception e) { Log.Error($"The video player did not close cleanly: {e.Message}"); }
    }
}
