namespace Orbiqa.Art.Rendering;

/// <summary>
/// How finely a sphere is cut for the size it shows on screen. The outline of each level stays within about a pixel
/// of a true circle over the sizes it is used for, so switching between them is not seen; the software GL pays for
/// every vertex, and most spheres (tree clumps, small bodies) are small on screen.
/// </summary>
internal static class SphereDetail
{
    public static readonly (int Rings, int Slices)[] Levels = { (32, 32), (24, 24), (14, 16), (8, 10) };

    /// <summary>Index into <see cref="Levels"/> for a sphere whose radius covers that many pixels.</summary>
    public static int LevelFor(float pixelRadius) => pixelRadius > 110f ? 0 : pixelRadius > 40f ? 1 : pixelRadius > 16f ? 2 : 3;
}
