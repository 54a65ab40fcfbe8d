namespace Orbiqa.Art.Rendering;

/// <summary>
/// How finely a sphere is cut for the size it shows on screen. The outline of each level stays within about a pixel
/// of a true circle over the sizes it is used for, so switching between them is not seen; the software GL pays for
/// every vertex, and most spheres (tree clumps, flower heads, small bodies) are small on screen.
/// </summary>
internal static class SphereDetail
{
    public static readonly (int Rings, int Slices)[] Levels = { (32, 32), (24, 24), (14, 16), (8, 10), (4, 6) };

    /// <summary>The largest radius in pixels each level is used for.</summary>
    static readonly float[] Largest = { float.PositiveInfinity, 110f, 40f, 16f, 5f };

    /// <summary>Index into <see cref="Levels"/> for a sphere whose radius covers that many pixels.</summary>
    public static int LevelFor(float pixelRadius)
    {
        for (int level = Levels.Length - 1; level > 0; level--)
            if (pixelRadius <= Largest[level]) return level;
        return 0;
    }

    /// <summary>The largest radius in pixels <see cref="LevelFor"/> gives <paramref name="level"/> for; unbounded for the finest.</summary>
    public static float LargestFor(int level) => Largest[level];
}
