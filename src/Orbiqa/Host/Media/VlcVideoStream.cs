using System.Diagnostics;
using System.Runtime.InteropServices;
using LibVLCSharp.Shared;
using Orbiqa.Engine;
using VlcMedia = LibVLCSharp.Shared.Media;

namespace Orbiqa.Host.Media;

/// <summary>
/// Streams one URL through the player library: the header is read on a worker (a blocking parse with a timeout),
/// pictures are decoded to RGBA into <see cref="VideoFramePool"/>, sound to 16-bit stereo at 44100 Hz into
/// <see cref="TimedPcm"/>. Everything that can block (parse, stop, release) runs on one worker chain per stream,
/// so the main thread only ever reads flags.
/// </summary>
public sealed unsafe class VlcVideoStream : IVideoStream
{
    /// <summary>A stream that never answers is given up after this long; the player itself would wait forever.</summary>
    public static readonly TimeSpan OpenTimeout = TimeSpan.FromSeconds(8);
    const int MaxWidth = 1280;

    static int _live;
    /// <summary>Native players not yet released (tests check that closing never leaks or hangs).</summary>
    public static int Live => Volatile.Read(ref _live);

    readonly LibVLC _lib;
    readonly TimeSpan _openTimeout;
    readonly TimedPcm _pcm = new();
    readonly object _gate = new();
    Task _work = Task.CompletedTask;
    int _generation;
    string? _url;
    VlcMedia? _media;
    MediaPlayer? _player;
    VideoFramePool? _frames;
    Decoding? _decoding;
    CancellationTokenSource? _parsing;
    volatile bool _prepared, _failed, _wantPlay, _ended;
    readonly Stopwatch _sinceRequest = new();
    long _framesAtRequest;
    bool _disposed;

    /// <param name="openTimeout">How long to wait for a stream to open or start; <see cref="OpenTimeout"/> when not given.</param>
    public VlcVideoStream(LibVLC lib, TimeSpan? openTimeout = null)
    {
        _lib = lib;
        _openTimeout = openTimeout ?? OpenTimeout;
    }

    public bool IsPrepared => _prepared && !_failed;
    public bool HasFailed => _failed;
    /// <summary>From the call to play until a pause, the end or a failure, as a player that starts at once would say.</summary>
    public bool IsPlaying => _wantPlay && !_failed && !_ended && _url != null;
    public double Time => _player is { } p && p.Time > 0 ? p.Time / 1000.0 : 0;
    public int Width => _frames?.Width ?? 0;
    public int Height => _frames?.Height ?? 0;
    public PcmQueue? Sound { get; set; }
    /// <summary>Pictures the decoder finished; sound blocks dropped as late.</summary>
    public long FramesDecoded => _frames?.Published ?? 0;
    public long SoundDropped => _pcm.Dropped;

    public void Prepare(string url)
    {
        if (_disposed) return;
        if (url == _url && !_failed) return;   // the same stream, prepared or on its way
        if (!MediaUrl.IsStreamable(url, out var uri))
        {
            Log.Warning($"Not streaming '{url}': only http and https addresses are played.");
            Close();
            _url = url;
            _failed = true;
            return;
        }
        Close();
        _url = url;
        _failed = false;
        _ended = false;
        int gen = _generation;
        Chain(() => Open(gen, uri));
    }

    public void Play()
    {
        if (_disposed || _failed || _url == null) return;
        _wantPlay = true;
        _ended = false;   // the library plays an ended stream again from its start
        _sinceRequest.Restart();
        _framesAtRequest = FramesDecoded;
        var p = _player;
        if (p != null && _prepared) p.SetPause(false);
        if (p != null && _prepared && !p.IsPlaying) p.Play();
    }

    public void Pause()
    {
        _wantPlay = false;
        _sinceRequest.Reset();
        if (_player is { } p && _prepared) p.SetPause(true);
        _pcm.Clear();
    }

    public VideoFrame? TakeFrame()
    {
        CheckStalled();
        _pcm.Deliver(VlcLibrary.Clock, Sound);
        return _frames?.Take();
    }

    public void ReturnFrame(VideoFrame frame) => _frames?.Return(frame);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Close();
    }

    /// <summary>Asked to play, yet no picture for too long: a stream stuck opening reports no error, so give up here.</summary>
    void CheckStalled()
    {
        if (!_wantPlay || _failed || !_prepared || !_sinceRequest.IsRunning || _sinceRequest.Elapsed < _openTimeout) return;
        if (FramesDecoded > _framesAtRequest || _ended || (_player?.IsPlaying ?? false)) { _sinceRequest.Restart(); _framesAtRequest = FramesDecoded; return; }
        Log.Warning($"The video '{_url}' did not start within {_openTimeout.TotalSeconds:0.#} s; giving up.");
        Fail();
    }

    void Fail()
    {
        _failed = true;
        _prepared = false;
        _wantPlay = false;
        Close(keepUrl: true);
    }

    /// <summary>Worker: reads the header with a bounded wait, then sets the player up for our callbacks.</summary>
    void Open(int gen, Uri uri)
    {
        VlcMedia? media = null;
        try
        {
            media = new VlcMedia(_lib, uri);
            Interlocked.Increment(ref _live);
            var parsing = new CancellationTokenSource();
            lock (_gate)
            {
                if (gen != _generation) { media.Dispose(); Interlocked.Decrement(ref _live); return; }
                _media = media;
                _parsing = parsing;
            }
            MediaParsedStatus status;
            try { status = media.Parse(MediaParseOptions.ParseNetwork, (int)_openTimeout.TotalMilliseconds, parsing.Token).GetAwaiter().GetResult(); }
            catch (OperationCanceledException) { return; }
            var video = Array.Find(media.Tracks, t => t.TrackType == TrackType.Video);
            if (status != MediaParsedStatus.Done || video.Data.Video.Width == 0)
            {
                Log.Warning($"The video '{uri}' cannot be played ({(status == MediaParsedStatus.Done ? "no picture in it" : status.ToString().ToLowerInvariant())}).");
                lock (_gate) if (gen == _generation) _failed = true;
                return;
            }
            var (w, h) = FitSize((int)video.Data.Video.Width, (int)video.Data.Video.Height);
            var decoding = new Decoding(new VideoFramePool(w, h), _pcm);
            var player = new MediaPlayer(media);
            player.SetVideoFormat("RGBA", (uint)w, (uint)h, (uint)(w * 4));
            player.SetVideoCallbacks(decoding.Lock, null, decoding.Display);
            player.SetAudioFormat("S16N", PcmQueue.SampleRate, PcmQueue.Channels);
            player.SetAudioCallbacks(decoding.Play, decoding.PauseSound, null, decoding.Flush, null);
            decoding.Ended = (_, _) => { if (gen == _generation) _ended = true; };
            decoding.Error = (_, _) => { if (gen == _generation) { Log.Warning($"The video '{uri}' stopped with an error."); _failed = true; } };
            player.EndReached += decoding.Ended;
            player.EncounteredError += decoding.Error;
            lock (_gate)
            {
                if (gen != _generation) { player.Dispose(); decoding.Free(); return; }
                _decoding = decoding;
                _frames = decoding.Frames;
                _player = player;
                _prepared = true;
                if (_wantPlay) { player.Play(); _sinceRequest.Restart(); }
            }
        }
        catch (Exception e)
        {
            Log.Warning($"The video '{uri}' cannot be played: {e.Message}");
            lock (_gate) if (gen == _generation) _failed = true;
        }
    }

    static (int w, int h) FitSize(int w, int h)
    {
        if (w <= MaxWidth) return (w, Math.Max(1, h));
        return (MaxWidth, Math.Max(1, (int)((long)h * MaxWidth / w)));
    }

    /// <summary>Lets go of the current stream; the release runs on the worker after whatever it is doing.</summary>
    void Close(bool keepUrl = false)
    {
        MediaPlayer? player;
        VlcMedia? media;
        Decoding? decoding;
        lock (_gate)
        {
            _generation++;
            player = _player;
            media = _media;
            decoding = _decoding;
            _player = null;
            _media = null;
            _decoding = null;
            _parsing?.Cancel();
            _parsing = null;
            _frames = null;
            _prepared = false;
        }
        if (!keepUrl) _url = null;
        _pcm.Clear();
        if (media == null && player == null) return;
        Chain(() =>
        {
            try
            {
                if (player != null && decoding != null)
                {
                    // The binding keeps event handlers alive until they are taken off, and this stream with them.
                    player.EndReached -= decoding.Ended;
                    player.EncounteredError -= decoding.Error;
                }
                player?.Stop();
                player?.Dispose();
                media?.Dispose();
            }
            finally
            {
                decoding?.Free();
                if (media != null) Interlocked.Decrement(ref _live);
            }
        });
    }

    void Chain(Action step)
    {
        lock (_gate)
            _work = _work.ContinueWith(_ =>
            {
                try { step(); }
                catch (Exception e) { Log.Warning($"The video player: {e.Message}"); }
            }, CancellationToken.None, TaskContinuationOptions.LongRunning, TaskScheduler.Default);   // blocks: its own thread, not the pool's
    }

    /// <summary>
    /// What the library's threads write into for one player: freed only after that player has stopped, and the
    /// callbacks kept alive with it.
    /// </summary>
    sealed class Decoding
    {
        readonly TimedPcm _pcm;
        IntPtr _buffer;
        public readonly VideoFramePool Frames;
        public readonly MediaPlayer.LibVLCVideoLockCb Lock;
        public readonly MediaPlayer.LibVLCVideoDisplayCb Display;
        public readonly MediaPlayer.LibVLCAudioPlayCb Play;
        public readonly MediaPlayer.LibVLCAudioPauseCb PauseSound;
        public readonly MediaPlayer.LibVLCAudioFlushCb Flush;
        public EventHandler<EventArgs>? Ended, Error;

        public Decoding(VideoFramePool frames, TimedPcm pcm)
        {
            Frames = frames;
            _pcm = pcm;
            _buffer = (IntPtr)NativeMemory.AllocZeroed((nuint)(frames.Width * frames.Height * 4));
            Lock = (_, planes) => { *(IntPtr*)planes = _buffer; return IntPtr.Zero; };
            Display = (_, _) => Frames.Publish(_buffer);
            Play = (_, samples, count, pts) => _pcm.Add(samples, (int)count, pts);
            PauseSound = (_, _) => _pcm.Clear();
            Flush = (_, _) => _pcm.Clear();
        }

        public void Free()
        {
            if (_buffer == IntPtr.Zero) return;
            NativeMemory.Free((void*)_buffer);
            _buffer = IntPtr.Zero;
        }
    }
}
