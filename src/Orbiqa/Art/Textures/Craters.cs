using System.Numerics;

namespace Orbiqa.Art.Textures;

/// <summary>A fixed scatter of round craters on a sphere: a darker bowl, a bright rim on the light side.</summary>
internal sealed class Craters
{
    readonly Vector3[] _centres;
    readonly float[] _cosRadii, _radii;

    public Craters(int count, float minRadius, float maxRadius, uint seed)
    {
        var rng = new ArtRandom(seed);
        _centres = new Vector3[count]; _radii = new float[count]; _cosRadii = new float[count];
        for (int i = 0; i < count; i++)
        {
            _centres[i] = rng.OnSphere();
            float t = rng.Next01();
            _radii[i] = minRadius + (maxRadius - minRadius) * t * t * t;
            _cosRadii[i] = MathF.Cos(_radii[i] * 1.3f);
        }
    }

    /// <summary>Brightness change at <paramref name="d"/>: negative in bowls, positive on rims.</summary>
    public float Shade(Vector3 d)
    {
        float shade = 0;
        for (int i = 0; i < _centres.Length; i++)
        {
            float cos = Vector3.Dot(d, _centres[i]);
            if (cos < _cosRadii[i]) continue;
            float r = MathF.Acos(Math.Clamp(cos, -1, 1)) / _radii[i];
            if (r < 0.85f) shade -= 0.22f * (1 - r * r * 0.6f);
            else if (r < 1.15f) shade += 0.25f * (1 - MathF.Abs(r - 1f) / 0.15f);
        }
        return shade;
    }
}
