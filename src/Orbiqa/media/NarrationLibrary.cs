using NVorbis;
using Orbiqa.Engine;

namespace Orbiqa.Media;

/// <summary>
/// The topics' read-aloud pages, OGG Vorbis clips in the app's narration folder named "&lt;table&gt;.&lt;en|ar&gt;.ogg".
/// A clip is decoded off the main thread; the last few stay decoded so going back to a topic is instant. Without a
/// sound device only its length is read, which is all the app's timelines need. A missing or unreadable clip is
/// logged once and gives no clip, so its scene goes on in silence.
/// </summary>
public static class NarrationLibrary
{
    const int KeptClips = 3;
    static readonly object Gate = new();
    static readonly LinkedList<(string path, bool sound, Task<AudioClip?> clip)> Kept = new();
    static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    /// <summary>Where the clips are looked for; the folder beside the app unless a test or a run points elsewhere.</summary>
    public static string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "narration");

    public static string ClipName(string table, bool english) => $"{table}.{(english ? "en" : "ar")}";

    /// <param name="withSound">Decode the samples; otherwise the clip is silence of the clip's length.</param>
    public static Task<AudioClip?> Load(string name, bool withSound)
    {
        var path = Path.Combine(Folder, name + ".ogg");
        lock (Gate)
        {
            for (var n = Kept.First; n != null; n = n.Next)
                if (n.Value.path == path && n.Value.sound == withSound)
                {
                    Kept.Remove(n);
                    Kept.AddFirst(n);
                    return n.Value.clip;
                }
            var task = File.Exists(path) ? Task.Run(() => Decode(name, path, withSound)) : Task.FromResult(Missing(name, path));
            Kept.AddFirst((path, withSound, task));
            while (Kept.Count > KeptClips) Kept.RemoveLast();
            return task;
        }
    }

    static AudioClip? Decode(string name, string path, bool withSound)
    {
        try
        {
            using var reader = new VorbisReader(path);
            int channels = reader.Channels;
            long frames = reader.TotalSamples;
            if (frames <= 0 || frames > int.MaxValue / Math.Max(1, channels)) throw new InvalidDataException("it holds no usable length");
            // Without sound only the length matters: its silence is never made unless something reads it.
            if (!withSound) return new AudioClip(name, reader.SampleRate, (int)frames, () => new float[frames]);
            var interleaved = new float[frames * channels];
            int read = 0, got;
            while (read < interleaved.Length && (got = reader.ReadSamples(interleaved, read, interleaved.Length - read)) > 0) read += got;
            return new AudioClip(name, reader.SampleRate, ToMono(interleaved, read / channels, channels));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or UnauthorizedAccessException)
        {
            ReportOnce(name, $"Narration clip '{path}' could not be read ({e.Message}); the topic stays silent.");
            return null;
        }
    }

    static float[] ToMono(float[] interleaved, int frames, int channels)
    {
        if (channels == 1) return interleaved.Length == frames ? interleaved : interleaved[..frames];
        var mono = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            float sum = 0;
            for (int c = 0; c < channels; c++) sum += interleaved[f * channels + c];
            mono[f] = sum / channels;
        }
        return mono;
    }

    static AudioClip? Missing(string name, string path)
    {
        ReportOnce(name, $"Narration clip '{path}' is missing; the topic stays silent.");
        return null;
    }

    static void ReportOnce(string name, string message)
    {
        lock (Reported)
            if (!Reported.Add(message)) return;
        Log.Warning(message);
    }
}
