using System.Numerics;

namespace Orbiqa.Art.Textures;

/// <summary>A tiny deterministic generator for placing craters, stars and particles; never shared between threads.</summary>
internal struct ArtRandom
{
    uint _state;

    public ArtRandom(uint seed) => _state = seed == 0 ? 0x6D2B79F5u : seed;

    public uint NextUInt()
    {
        _state ^= _state << 13; _state ^= _state >> 17; _state ^= _state << 5;
        return _state;
    }

    public float Next01() => (NextUInt() & 0xFFFFFF) / 16777216f;
    public float Range(float min, float max) => min + (max - min) * Next01();

    /// <summary>A uniformly spread direction on the unit sphere.</summary>
    public Vector3 OnSphere()
    {
        float z = Range(-1, 1), a = Range(0, MathF.Tau), r = MathF.Sqrt(1 - z * z);
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }
}
