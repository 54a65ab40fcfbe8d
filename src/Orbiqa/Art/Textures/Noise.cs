/*
 * Supplies repeatable noise by hashing whole-numbered lattice cells and blending smoothly between
 * their corners. Value does this in 3D and Fbm sums it over finer and weaker layers; TiledValue
 * and TiledFbm do the same on a plane whose cells wrap round. No state is kept, so painters may
 * call it from parallel rows.
 */
using System.Numerics;

namespace Orbiqa.Art.Textures;

/// <summary>Seeded value noise and fractal sums; the same seed always gives the same picture.</summary>
internal static class Noise
{
    public static uint Hash(int x, int y, int z, uint seed)
    {
        uint h = seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u; h = (h << 13) | (h >> 19);
        h ^= (uint)y * 0xC2B2AE3Du; h = (h << 11) | (h >> 21);
        h ^= (uint)z * 0x27D4EB2Fu;
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
        return h;
    }

    /// <summary>A hash as a float in 0..1.</summary>
    public static float Hash01(int x, int y, int z, uint seed) => (Hash(x, y, z, seed) & 0xFFFFFF) / 16777216f;

    /// <summary>
    /// The slope is 0 at both ends, so neighbouring cells meet without a visible crease; 0.25
    /// becomes 0.156.
    /// </summary>
    static float Smooth(float t) => t * t * (3 - 2 * t);

    /// <summary>Trilinear value noise in 0..1.</summary>
    public static float Value(Vector3 p, uint seed)
    {
        // Floor, not a plain cast, keeps negative coordinates right: -0.3 falls in cell -1 with
        // fraction 0.7.
        int x0 = (int)MathF.Floor(p.X), y0 = (int)MathF.Floor(p.Y), z0 = (int)MathF.Floor(p.Z);
        float fx = Smooth(p.X - x0), fy = Smooth(p.Y - y0), fz = Smooth(p.Z - z0);
        float c000 = Hash01(x0, y0, z0, seed), c100 = Hash01(x0 + 1, y0, z0, seed);
        float c010 = Hash01(x0, y0 + 1, z0, seed), c110 = Hash01(x0 + 1, y0 + 1, z0, seed);
        float c001 = Hash01(x0, y0, z0 + 1, seed), c101 = Hash01(x0 + 1, y0, z0 + 1, seed);
        float c011 = Hash01(x0, y0 + 1, z0 + 1, seed), c111 = Hash01(x0 + 1, y0 + 1, z0 + 1, seed);
        float x00 = c000 + (c100 - c000) * fx, x10 = c010 + (c110 - c010) * fx;
        float x01 = c001 + (c101 - c001) * fx, x11 = c011 + (c111 - c011) * fx;
        float y0v = x00 + (x10 - x00) * fy, y1v = x01 + (x11 - x01) * fy;
        return y0v + (y1v - y0v) * fz;
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> noise layers, normalised to 0..1.</summary>
    public static float Fbm(Vector3 p, int octaves, uint seed, float gain = 0.5f)
    {
        float sum = 0, amp = 1, norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(p, seed + (uint)i * 101u) * amp;
            norm += amp;
            amp *= gain;
            // The uneven factor and the offset keep the lattices of successive layers from lining
            // up, which would show as a grid.
            p = p * 2.03f + new Vector3(17.1f, 3.7f, 9.3f);
        }
        // Dividing by the total weight restores 0..1: three octaves weigh 1 + 0.5 + 0.25 = 1.75.
        // At least one octave is needed, or this is 0 / 0.
        return sum / norm;
    }

    /// <summary>Fractal noise on a 2D plane that repeats every <paramref name="period"/> cells, for tiling textures.</summary>
    public static float TiledFbm(float x, float y, int period, int octaves, uint seed)
    {
        float sum = 0, amp = 1, norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += TiledValue(x, y, period, seed + (uint)i * 131u) * amp;
            // Coordinates and period double together, so each layer still repeats over the same
            // input distance; a factor such as 2.03 would break the tiling.
            norm += amp; amp *= 0.5f; x *= 2; y *= 2; period *= 2;
        }
        return sum / norm;
    }

    static float TiledValue(float x, float y, int period, uint seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        // With period 8, the cell after 7 is 0, so the last column blends into the first.
        int xa = Mod(x0, period), xb = Mod(x0 + 1, period), ya = Mod(y0, period), yb = Mod(y0 + 1, period);
        float a = Hash01(xa, ya, 0, seed), b = Hash01(xb, ya, 0, seed), c = Hash01(xa, yb, 0, seed), d = Hash01(xb, yb, 0, seed);
        return (a + (b - a) * fx) + ((c + (d - c) * fx) - (a + (b - a) * fx)) * fy;
    }

    /// <summary>
    /// The C# remainder keeps the sign, so -1 % 8 is -1; adding m and reducing again gives 7.
    /// </summary>
    static int Mod(int a, int m) => ((a % m) + m) % m;
}
