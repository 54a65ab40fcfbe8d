/*
 * Play opens a 16-bit device stream for a source on first use and starts it; Update then refills
 * it from the source's queue each frame and unloads streams whose source was destroyed or lost its
 * queue. All sources share one scratch buffer, which is filled and handed over chunk by chunk.
 */
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host.Media;

/// <summary>
/// Plays the sound a video player writes into a source's queue: one device stream per source, topped up every frame
/// from the queue, silence where the queue runs dry.
/// </summary>
public sealed unsafe class PcmVoices : IDisposable
{
    const int ChunkFrames = 2048;
    readonly Dictionary<AudioSource, AudioStream> _voices = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> _gone = new();
    /// <summary>
    /// Interleaved samples: with two channels, 2048 frames take 4096 shorts.
    /// </summary>
    readonly short[] _chunk = new short[ChunkFrames * PcmQueue.Channels];

    public static bool Handles(AudioSource source) => source.Clip == null && source.Stream != null;

    public void Play(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var stream))
        {
            // Applies to streams loaded afterwards, so it precedes the load; it makes the device
            // buffer match the chunk Update writes.
            Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
            stream = Raylib.LoadAudioStream(PcmQueue.SampleRate, 16, PcmQueue.Channels);
            // Nothing is stored on failure, so the next Play tries again.
            if (!Raylib.IsAudioStreamValid(stream)) { Log.Warning("The video's sound could not be opened on the sound device."); return; }
            _voices[source] = stream;
        }
        Raylib.PlayAudioStream(stream);
    }

    public void Pause(AudioSource source) { if (_voices.TryGetValue(source, out var s)) Raylib.PauseAudioStream(s); }
    public void Resume(AudioSource source) { if (_voices.TryGetValue(source, out var s)) Raylib.ResumeAudioStream(s); }
    public void Stop(AudioSource source) { if (_voices.TryGetValue(source, out var s)) Raylib.StopAudioStream(s); }

    public void Update()
    {
        foreach (var (source, stream) in _voices)
        {
            if (source.IsDestroyed || source.Stream == null) { _gone.Add(source); continue; }
            if (!source.IsPlaying) continue;
            Raylib.SetAudioStreamVolume(stream, Math.Clamp(source.Volume, 0f, 1f));
            // Refills at most four chunks (8192 frames) per source and call, so the loop ends even
            // if the device keeps asking.
            for (int guard = 0; guard < 4 && Raylib.IsAudioStreamProcessed(stream); guard++)
            {
                int n = source.Stream.Read(_chunk);
                // The buffer still holds the previous chunk; after a read of 1000 shorts, the
                // other 3096 are zeroed to silence.
                if (n < _chunk.Length) Array.Clear(_chunk, n, _chunk.Length - n);
                fixed (short* p = _chunk) Raylib.UpdateAudioStream(stream, p, ChunkFrames);
            }
        }
        foreach (var s in _gone)
        {
            Raylib.UnloadAudioStream(_voices[s]);
            _voices.Remove(s);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var s in _voices.Values) Raylib.UnloadAudioStream(s);
        _voices.Clear();
    }
}
