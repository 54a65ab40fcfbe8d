namespace Orbiqa.Art.Rendering;

/// <summary>
/// How finely each flake of a falling field is cut for the size the nearest flake shows on screen. Flakes are drawn by
/// the hundred, mostly a few pixels across, and the software GL pays for every vertex of every one. Each level's
/// outline stays within about a pixel of a true ellipse up to half again the radius it is chosen under.
/// </summary>
internal static class FlakeDetail
{
    public static readonly (int Rings, int Slices)[] Levels = { (8, 12), (6, 8), (4, 6) };

    /// <summary>Index into <see cref="Levels"/> for flakes whose largest reaches that many pixels from its centre.</summary>
    public static int LevelFor(float pixelRadius) => pixelRadius > 10f ? 0 : pixelRadius > 5f ? 1 : 2;
}
