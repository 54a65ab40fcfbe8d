using System.Numerics;

namespace Orbiqa.Art.Textures;

/// <summary>
/// A fixed scatter of round craters on a sphere: a darker bowl, a bright rim on the light side. The centres follow a
/// golden-angle spiral from pole to pole, each nudged a little, so they spread evenly: drawn independently at random
/// they bunched in places, on the Moon at its top.
/// </summary>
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
            _centres[i] = Spread(i, count, rng);
            float t = rng.Next01();
            _radii[i] = minRadius + (maxRadius - minRadius) * t * t * t;
            _cosRadii[i] = MathF.Cos(_radii[i] * 1.3f);
        }
    }

    /// <summary>The crater centres, unit vectors.</summary>
    internal IReadOnlyList<Vector3> Centres => _centres;

    static Vector3 Spread(int i, int count, ArtRandom rng)
    {
        const float GoldenAngle = 2.39996323f;
        float z = 1 - 2 * (i + 0.5f + rng.Range(-0.35f, 0.35f)) / count;
        float a = i * GoldenAngle + rng.Range(-0.4f, 0.4f), r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return Vector3.Normalize(new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a)));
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
