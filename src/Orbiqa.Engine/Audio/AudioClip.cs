namespace Orbiqa.Engine.Audio;

/// <summary>A mono sound held in memory: samples in -1..1 at a sample rate. Its length drives the headless audio model.</summary>
public sealed class AudioClip
{
    readonly Lazy<float[]>? _rendering;
    float[]? _samples;
    readonly int _sampleCount;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        _samples = samples ?? throw new ArgumentNullException(nameof(samples));
        _sampleCount = samples.Length;
    }

    /// <summary>
    /// A clip whose length is known now and whose samples are made on first use (once, whichever thread asks first),
    /// so a run that never plays it (headless) never pays for them. A render of another length is cut or padded with
    /// silence to the length the scene was timed by.
    /// </summary>
    public AudioClip(string name, int sampleRate, int sampleCount, Func<float[]> render)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        ArgumentNullException.ThrowIfNull(render);
        Name = name;
        SampleRate = sampleRate;
        _sampleCount = sampleCount;
        _rendering = new Lazy<float[]>(() => Fit(render(), sampleCount), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>A compressed clip (MP3 from the web) that the host decodes as it plays; its length comes from its frames.</summary>
    public AudioClip(string name, Media.EncodedAudio encoded)
    {
        Name = name;
        Encoded = encoded ?? throw new ArgumentNullException(nameof(encoded));
        SampleRate = 44100;
        _samples = Array.Empty<float>();
    }

    public string Name { get; }
    /// <summary>The compressed data of a streamed clip; null for samples made in memory.</summary>
    public Media.EncodedAudio? Encoded { get; }
    /// <summary>A streamed clip whose data holds no playable audio (an error page, a broken file) never becomes ready.</summary>
    public bool IsReadyToPlay => Encoded == null || (Encoded.Seconds > 0 && !Encoded.IsFreed);
    public int SampleRate { get; }
    public float[] Samples => _samples ??= _rendering!.Value;
    /// <summary>Whether the samples exist yet (always, except for a clip made on first use that nobody used).</summary>
    public bool IsRendered => _samples != null || _rendering!.IsValueCreated;

    /// <summary>Length in seconds.</summary>
    public float Length => Encoded?.Seconds ?? _sampleCount / (float)SampleRate;

    static float[] Fit(float[]? rendered, int count)
    {
        if (rendered != null && rendered.Length == count) return rendered;
        var fitted = new float[count];
        rendered?.AsSpan(0, Math.Min(count, rendered.Length)).CopyTo(fitted);
        return fitted;
    }

    public override string ToString() => $"{Name} ({Length:0.##} s)";
}
