namespace Orbiqa.Art.Sounds;

/// <summary>White noise from a fixed seed (xorshift), so every run renders the same samples.</summary>
internal struct SeededNoise(uint seed)
{
    uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in -1..1.</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / (1 << 24)) - 1f;
    }
}
