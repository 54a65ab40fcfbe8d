namespace Orbiqa.Engine.Audio;

/// <summary>A mono sound held in memory: samples in -1..1 at a sample rate. Its length drives the headless audio model.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        Samples = samples ?? throw new ArgumentNullException(nameof(samples));
    }

    /// <summary>A compressed clip (MP3 from the web) that the host decodes as it plays; its length comes from its frames.</summary>
    public AudioClip(string name, Media.EncodedAudio encoded)
    {
        Name = name;
        Encoded = encoded ?? throw new ArgumentNullException(nameof(encoded));
        SampleRate = 44100;
        Samples = Array.Empty<float>();
    }

    public string Name { get; }
    /// <summary>The compressed data of a streamed clip; null for samples made in memory.</summary>
    public Media.EncodedAudio? Encoded { get; }
    /// <summary>A streamed clip whose data holds no playable audio (an error page, a broken file) never becomes ready.</summary>
    public bool IsReadyToPlay => Encoded == null || (Encoded.Seconds > 0 && !Encoded.IsFreed);
    public int SampleRate { get; }
    public float[] Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Encoded?.Seconds ?? Samples.Length / (float)SampleRate;

    public override string ToString() => $"{Name} ({Length:0.##} s)";
}
