using System.Numerics;

namespace Orbiqa.Art.Textures;

/// <summary>
/// Every generated picture by name, painted once per process and kept, so a second library (or the card painter)
/// reuses the pixels instead of painting them again.
/// </summary>
internal static class TextureCatalog
{
    public const string White = "white", Speckle = "speckle", Wood = "wood", Stars = "stars", SolarCells = "solarCells",
        GoldFoil = "goldFoil", Rock = "rock", RocketSkin = "rocketSkin", Glow = "glow", Corona = "corona", Flame = "flame",
        SunFlares = "sunFlares", EarthClouds = "earthClouds", SaturnRing = "saturnRing", UranusRing = "uranusRing",
        SpringMeadow = "springMeadow", SummerField = "summerField", AutumnGround = "autumnGround", Snow = "snow",
        Bark = "bark", Foliage = "foliage", HandCover = "handCover";

    static readonly Dictionary<string, Func<PixelCanvas>> Painters = WithPictures(new(StringComparer.Ordinal)
    {
        [ModelIds.Sun] = BodySurfaces.Sun, [ModelIds.Mercury] = BodySurfaces.Mercury, [ModelIds.Venus] = BodySurfaces.Venus,
        [ModelIds.Earth] = BodySurfaces.Earth, [ModelIds.Moon] = BodySurfaces.Moon, [ModelIds.Mars] = BodySurfaces.Mars,
        [ModelIds.Jupiter] = BodySurfaces.Jupiter, [ModelIds.Saturn] = BodySurfaces.Saturn, [ModelIds.Uranus] = BodySurfaces.Uranus,
        [ModelIds.Neptune] = BodySurfaces.Neptune,
        [SunFlares] = BodySurfaces.SunFlares, [EarthClouds] = BodySurfaces.EarthClouds,
        [SaturnRing] = BodySurfaces.SaturnRing, [UranusRing] = BodySurfaces.UranusRing,
        [White] = PropTextures.White, [Speckle] = PropTextures.Speckle, [Wood] = PropTextures.Wood,
        [Stars] = PropTextures.Starfield, [SolarCells] = PropTextures.SolarCells, [GoldFoil] = PropTextures.GoldFoil,
        [Rock] = PropTextures.Rock, [RocketSkin] = PropTextures.RocketSkin, [Glow] = PropTextures.Glow,
        [Corona] = PropTextures.Corona, [Flame] = PropTextures.Flame, [Snow] = PropTextures.Snow,
        [Bark] = PropTextures.Bark, [Foliage] = PropTextures.Foliage, [HandCover] = PropTextures.HandCover,
        [SpringMeadow] = () => PropTextures.Meadow(0x5DBB4A, 0x8ED66A, new[] { 0xFFB3D1u, 0xFFFFFFu, 0xF48FB1u, 0xB39DDBu }, 1f, 311),
        [SummerField] = () => PropTextures.Meadow(0x9DBA3A, 0xD9C45A, new[] { 0xFFE24Au, 0xFF8A3Du }, 0.35f, 321),
        [AutumnGround] = () => PropTextures.Meadow(0x8A5A2B, 0xC07A35, new[] { 0xD9482Bu, 0xF09A2Eu, 0xA8321Eu }, 0.9f, 331),
    });

    // The labelling games' pictures, shown in the UI under their "picture:" names.
    static readonly HashSet<string> LabelPictures = new(Pictures.LabelPicturePainter.All().Select(p => p.Name), StringComparer.Ordinal);

    static Dictionary<string, Func<PixelCanvas>> WithPictures(Dictionary<string, Func<PixelCanvas>> painters)
    {
        foreach (var (name, paint) in Pictures.LabelPicturePainter.All()) painters[name] = paint;
        return painters;
    }

    static readonly Dictionary<string, Lazy<PixelCanvas>> Canvases = Painters.ToDictionary(
        p => p.Key, p => new Lazy<PixelCanvas>(p.Value, LazyThreadSafetyMode.ExecutionAndPublication), StringComparer.Ordinal);

    // Soft gradients, tiny swatches and the sky (always seen magnified) look the same without mipmaps.
    static readonly HashSet<string> WithoutMipmaps = new(StringComparer.Ordinal) { White, Glow, Corona, Flame, HandCover, Stars };

    public static IEnumerable<string> Names => Painters.Keys;

    /// <summary>
    /// The pictures a window loads before its first frame. The labelling games' pictures (2 MB each, seen only on a
    /// topic's game panel) are read when the panel first shows one.
    /// </summary>
    public static IEnumerable<string> LoadedAtStart => Painters.Keys.Where(n => !LabelPictures.Contains(n));

    /// <summary>The pictures read only when first shown.</summary>
    public static IEnumerable<string> LoadedOnDemand => Painters.Keys.Where(LabelPictures.Contains);

    /// <summary>Whether the picture is seen small enough on screen to shimmer without mipmaps.</summary>
    public static bool NeedsMipmaps(string name) => !WithoutMipmaps.Contains(name);

    public static bool Has(string name) => Painters.ContainsKey(name);

    /// <summary>The picture of that name, painted on first use; an unknown name gives a plain white picture.</summary>
    public static PixelCanvas Get(string name) =>
        Canvases.TryGetValue(name, out var lazy) ? lazy.Value : Canvases[White].Value;

    /// <summary>Paints every picture not painted yet, spread over the cores.</summary>
    public static void PaintAll() => Parallel.ForEach(Canvases.Values, lazy => _ = lazy.Value);

    public static Vector4 Sample(string name, float u, float v) => Get(name).SampleWrapX(u, v);
}
