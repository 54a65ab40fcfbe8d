/*
 * Keeps a table from audio source to an open MP3 stream. Play opens or reuses the entry; Update
 * has to run every frame, as it feeds the playing streams and drops entries whose source was
 * destroyed or whose clip was swapped. Each entry holds one Retain on its clip's encoded bytes,
 * which Release gives back.
 */
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host.Media;

/// <summary>
/// Plays streamed MP3 clips with the window library's decoder, reading the clip's pinned native bytes as it goes:
/// one decoder per source, fed every frame, let go (and its bytes with it) when the clip changes or the source goes.
/// </summary>
public sealed unsafe class MusicVoices : IDisposable
{
    sealed class Voice
    {
        /// <summary>
        /// The clip the stream was opened from; source.Clip may already be another one when the
        /// bytes are released.
        /// </summary>
        public AudioClip Clip = null!;
        public Music Music;
    }

    static readonly sbyte* Mp3 = (sbyte*)System.Runtime.InteropServices.Marshal.StringToHGlobalAnsi(".mp3");
    readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> _gone = new();

    public static bool Handles(AudioSource source) => source.Clip?.Encoded != null;

    public void Play(AudioSource source)
    {
        if (VoiceFor(source) is not { } v) return;
        Raylib.SetMusicVolume(v.Music, Math.Clamp(source.Volume, 0f, 1f));
        // Stopping rewinds the stream, so Play on a sounding clip starts it from the beginning.
        Raylib.StopMusicStream(v.Music);
        Raylib.PlayMusicStream(v.Music);
    }

    public void Pause(AudioSource source) { if (_voices.TryGetValue(source, out var v)) Raylib.PauseMusicStream(v.Music); }
    public void Resume(AudioSource source) { if (_voices.TryGetValue(source, out var v)) Raylib.ResumeMusicStream(v.Music); }
    public void Stop(AudioSource source) { if (_voices.TryGetValue(source, out var v)) Raylib.StopMusicStream(v.Music); }

    public void Update()
    {
        foreach (var (source, v) in _voices)
        {
            // Only noted here, because Release removes from the table being enumerated.
            if (source.IsDestroyed || !ReferenceEquals(source.Clip, v.Clip)) { _gone.Add(source); continue; }
            if (source.IsPlaying) Raylib.UpdateMusicStream(v.Music);
        }
        foreach (var s in _gone) Release(s);
        _gone.Clear();
    }

    Voice? VoiceFor(AudioSource source)
    {
        var clip = source.Clip!;
        if (_voices.TryGetValue(source, out var v))
        {
            if (ReferenceEquals(v.Clip, clip)) return v;
            Release(source);
        }
        var data = clip.Encoded!;
        // Readiness is tested first, so a clip that is not ready takes no reference that would
        // need giving back.
        if (!clip.IsReadyToPlay || !data.Retain()) return null;
        var music = Raylib.LoadMusicStreamFromMemory(Mp3, (byte*)data.Address, data.Length);
        if (!Raylib.IsMusicValid(music))
        {
            data.Release();
            Log.Warning($"The sound '{clip.Name}' could not be decoded; it stays silent.");
            return null;
        }
        music.Looping = false;   // the stream's owner starts it again when it ends
        v = new Voice { Clip = clip, Music = music };
        _voices[source] = v;
        return v;
    }

    void Release(AudioSource source)
    {
        if (!_voices.Remove(source, out var v)) return;
        Raylib.StopMusicStream(v.Music);
        Raylib.UnloadMusicStream(v.Music);
        // Comes after the unload, since the decoder reads straight from these bytes until then.
        v.Clip.Encoded!.Release();
    }

    public void Dispose()
    {
        // Works on a copy of the keys because Release removes entries.
        foreach (var s in _voices.Keys.ToArray()) Release(s);
    }
}
