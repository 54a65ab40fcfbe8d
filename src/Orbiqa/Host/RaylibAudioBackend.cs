/*
 * Plays engine audio sources through raylib, following the engine's state once per frame. Play
 * hands a source to the music voices or the PCM voices if one of them handles it, and otherwise to
 * an alias made here from the clip's cached sound. Aliases share the samples of their sound, so a
 * sound must stay loaded as long as an alias of it exists. Update has to be called regularly,
 * since looping and the release of destroyed sources happen only there.
 */
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// Mirrors the engine's audio sources to the sound device: one sound per clip, one alias of it per source so two
/// sources of the same clip can sound at once. Looping sources are restarted when the device finishes them.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    sealed class Voice
    {
        public AudioClip Clip = null!;
        public Sound Alias;
    }

    /// <summary>
    /// Keyed by object identity, so two clips with equal content still get a sound each. Entries
    /// stay loaded until Dispose, even when no voice uses them.
    /// </summary>
    readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Filled and emptied within one Update; it keeps releases out of the loop over _voices and is
    /// reused to avoid a new list per frame.
    /// </summary>
    readonly List<AudioSource> _gone = new();
    readonly Media.MusicVoices _music = new();
    readonly Media.PcmVoices _pcm = new();

    public void Play(AudioSource source)
    {
        if (Media.MusicVoices.Handles(source)) { _music.Play(source); return; }
        if (Media.PcmVoices.Handles(source)) { _pcm.Play(source); return; }
        var voice = VoiceFor(source);
        if (voice == null) return;
        Raylib.SetSoundVolume(voice.Alias, Math.Clamp(source.Volume, 0f, 1f));
        Raylib.PlaySound(voice.Alias);
    }

    public void Pause(AudioSource source)
    {
        // Only Play chooses a path; Pause, Resume and Stop go to all three, and a source without
        // an alias here is skipped.
        _music.Pause(source);
        _pcm.Pause(source);
        if (_voices.TryGetValue(source, out var v)) Raylib.PauseSound(v.Alias);
    }

    public void Resume(AudioSource source)
    {
        _music.Resume(source);
        _pcm.Resume(source);
        if (_voices.TryGetValue(source, out var v)) Raylib.ResumeSound(v.Alias);
    }

    public void Stop(AudioSource source)
    {
        _music.Stop(source);
        _pcm.Stop(source);
        if (_voices.TryGetValue(source, out var v)) Raylib.StopSound(v.Alias);
    }

    /// <summary>Once per frame: follow volumes, restart finished loops, let go of sources whose scene is gone.</summary>
    public void Update()
    {
        _music.Update();
        _pcm.Update();
        foreach (var (source, voice) in _voices)
        {
            if (source.IsDestroyed) { _gone.Add(source); continue; }
            // Must come before the loop check, or a loop the engine has stopped would be started
            // again.
            if (!source.IsPlaying) continue;
            Raylib.SetSoundVolume(voice.Alias, Math.Clamp(source.Volume, 0f, 1f));
            if (source.Loop && !Raylib.IsSoundPlaying(voice.Alias)) Raylib.PlaySound(voice.Alias);
        }
        for (int i = 0; i < _gone.Count; i++) Release(_gone[i]);
        _gone.Clear();
    }

    /// <summary>
    /// Returns the source's voice, or null when there is nothing to play. If the source now has
    /// another clip, the old alias is stopped and unloaded before a new one is made.
    /// </summary>
    Voice? VoiceFor(AudioSource source)
    {
        var clip = source.Clip;
        if (clip == null || clip.Samples.Length == 0) return null;
        if (_voices.TryGetValue(source, out var voice))
        {
            if (ReferenceEquals(voice.Clip, clip)) return voice;
            Release(source);
        }
        var sound = SoundFor(clip);
        if (sound == null) return null;
        voice = new Voice { Clip = clip, Alias = Raylib.LoadSoundAlias(sound.Value) };
        _voices[source] = voice;
        return voice;
    }

    Sound? SoundFor(AudioClip clip)
    {
        // A failed load is not cached, so the next Play of the clip tries again.
        if (_sounds.TryGetValue(clip, out var s)) return s;
        var pcm = Pcm16.From(clip.Samples);
        // The array is pinned only for the load, which is enough because raylib copies the
        // samples. The clip is taken as mono, so the sample count is simply the array's length.
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            s = Raylib.LoadSoundFromWave(wave);   // copies the samples to the device format
        }
        if (!Raylib.IsSoundValid(s))
        {
            Log.Warning($"Sound '{clip.Name}' could not be prepared for the sound device; it stays silent.");
            return null;
        }
        _sounds[clip] = s;
        return s;
    }

    /// <summary>
    /// Frees the alias only; the sound stays cached for other sources of the clip. Without a voice
    /// it does nothing.
    /// </summary>
    void Release(AudioSource source)
    {
        if (!_voices.Remove(source, out var v)) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
    }

    public void Dispose()
    {
        _music.Dispose();
        _pcm.Dispose();
        // Aliases go before the sounds whose samples they share. The audio device must still be
        // open here, so RaylibHost closes it afterwards.
        foreach (var v in _voices.Values)
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
    }
}
