using Orbiqa.Art.Fonts;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Raylib_cs;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// The regular and bold fonts of the app with every glyph the Latin and shaped Arabic texts need. Loads without a
/// window too (glyph pictures stay on the CPU), so card faces can be painted headless.
/// </summary>
public sealed class FontSet : IDisposable
{
    public Font Regular { get; private set; }
    public Font Bold { get; private set; }
    /// <summary>True when the regular font could not be loaded and Raylib's built-in font stands in.</summary>
    public bool IsFallback { get; }
    /// <summary>Names the font files and size, so pictures lettered with them can be told apart from others.</summary>
    public string Identity { get; private init; } = "built-in";

    readonly bool _ownsRegular, _ownsBold;
    bool _disposed;

    FontSet(Font regular, bool ownsRegular, Font bold, bool ownsBold, bool fallback)
    {
        Regular = regular; _ownsRegular = ownsRegular; Bold = bold; _ownsBold = ownsBold; IsFallback = fallback;
    }

    /// <summary>Loads the fonts; a missing or unreadable file is logged and replaced, never thrown.</summary>
    public static FontSet Load(string regularTtfPath, string? boldTtfPath = null, int baseSize = 48) =>
        BeginLoad(regularTtfPath, boldTtfPath, baseSize).Finish();

    /// <summary>
    /// Starts rasterising the fonts and reading their smoothed atlases on workers, so it can run while the window
    /// opens; <see cref="Loading.Finish"/> then only uploads.
    /// </summary>
    public static Loading BeginLoad(string regularTtfPath, string? boldTtfPath = null, int baseSize = 48)
    {
        if (baseSize < 8 || baseSize > 256)
        {
            Log.Error($"FontSet: base size {baseSize} is out of range 8..256; using 48");
            baseSize = 48;
        }
        var codepoints = FontCodepoints.All();
        var expected = IdentityOf(regularTtfPath, boldTtfPath, baseSize, codepoints.Length);
        return new Loading(regularTtfPath, boldTtfPath, baseSize, codepoints.Length, expected,
            expected == null ? null : ReadAtlases(expected),
            Task.Run(() => TryRasterise(regularTtfPath, baseSize, codepoints, "regular")),
            boldTtfPath is null ? null : Task.Run(() => TryRasterise(boldTtfPath, baseSize, codepoints, "bold")));
    }

    /// <summary>Fonts being read on workers; finished on the window's thread.</summary>
    public sealed class Loading
    {
        readonly string _regularPath;
        readonly string? _boldPath, _expected;
        readonly int _baseSize, _codepoints;
        readonly Dictionary<string, Task<TexturePixels?>>? _atlases;
        readonly Task<FontRaster?> _regular;
        readonly Task<FontRaster?>? _bold;

        internal Loading(string regularPath, string? boldPath, int baseSize, int codepoints, string? expected,
            Dictionary<string, Task<TexturePixels?>>? atlases, Task<FontRaster?> regular, Task<FontRaster?>? bold)
        {
            (_regularPath, _boldPath, _baseSize, _codepoints, _expected) = (regularPath, boldPath, baseSize, codepoints, expected);
            (_atlases, _regular, _bold) = (atlases, regular, bold);
        }

        /// <summary>Uploads what the workers made; a font that failed is replaced by the built-in one.</summary>
        public FontSet Finish()
        {
            var atlases = _atlases;
            var regular = Take(_regular.GetAwaiter().GetResult(), _regularPath, "regular");
            var boldRaster = _bold?.GetAwaiter().GetResult();
            if (regular is null)
            {
                boldRaster?.Discard();
                DisposeAll(atlases);
                var fallback = Raylib.GetFontDefault();
                return new FontSet(fallback, false, fallback, false, fallback: true);
            }
            var bold = _boldPath is null ? null : Take(boldRaster, _boldPath, "bold");
            var identity = IdentityOf(_regularPath, bold is null ? null : _boldPath, _baseSize, _codepoints)!;
            if (identity != _expected) { DisposeAll(atlases); atlases = null; }
            return bold is null
                ? new FontSet(regular.Value, true, regular.Value, false, fallback: false) { Identity = identity, _atlases = atlases }
                : new FontSet(regular.Value, true, bold.Value, true, fallback: false) { Identity = identity, _atlases = atlases };
        }

        static Font? Take(FontRaster? raster, string path, string role)
        {
            if (raster == null) return null;
            var font = raster.Upload();
            if (font.GlyphCount > 0 && Raylib.IsFontValid(font)) return font;
            Log.Error($"FontSet: the {role} font file '{path}' could not be read as a TrueType font; using the built-in font instead");
            Unload(font);
            return null;
        }
    }

    static string? IdentityOf(string regular, string? bold, int baseSize, int codepoints)
    {
        try { return $"{FileIdentity(regular)}|{(bold is null ? "-" : FileIdentity(bold))}|{baseSize}|{codepoints}"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { return null; }
    }

    static string AtlasKey(string role, string identity) => $"font atlas {role} {identity}";

    static Dictionary<string, Task<TexturePixels?>> ReadAtlases(string identity) =>
        new[] { "regular", "bold" }.ToDictionary(role => role, role => Task.Run(() => PreparedPictures.Stored(AtlasKey(role, identity))));

    static void DisposeAll(Dictionary<string, Task<TexturePixels?>>? atlases)
    {
        if (atlases == null) return;
        foreach (var task in atlases.Values)
            task.ContinueWith(t => t.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    static FontRaster? TryRasterise(string path, int size, int[] codepoints, string role)
    {
        if (FontFile.Problem(path) is { } problem)
        {
            Log.Error($"FontSet: the {role} font file '{path}' cannot be used ({problem}); using the built-in font instead");
            return null;
        }
        // The window library's font reader trusts the file's table directory and can read past the end of a file that
        // is no font, so our own bounds-checked reader must accept it first.
        try
        {
            FontMetrics.Load(path);
        }
        catch (FontLoadException e)
        {
            Log.Error($"FontSet: the {role} font file '{path}' could not be read as a TrueType font ({e.Message}); using the built-in font instead");
            return null;
        }
        // Nor does it check the outlines: a damaged glyph table crashes it, so every table it reads is checked first.
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"FontSet: the {role} font file '{path}' cannot be read ({e.Message}); using the built-in font instead");
            return null;
        }
        if (FontRasterCheck.Problem(data, codepoints, size) is { } damaged)
        {
            Log.Error($"FontSet: the {role} font file '{path}' cannot be used ({damaged}); using the built-in font instead");
            return null;
        }
        try
        {
            var raster = FontRaster.Rasterise(data, size, codepoints);
            if (raster == null) Log.Error($"FontSet: the {role} font file '{path}' could not be read as a TrueType font; using the built-in font instead");
            return raster;
        }
        catch (Exception e)
        {
            Log.Error($"FontSet: loading the {role} font '{path}' failed ({e.Message}); using the built-in font instead");
            return null;
        }
    }

    bool _smooth;
    Dictionary<string, Task<TexturePixels?>>? _atlases;

    /// <summary>
    /// Gives the atlases reduced levels filtered trilinearly, since text is mostly drawn well below the atlas size and
    /// would shimmer otherwise. The levels are made on the CPU and kept in the picture cache: the software GL took a
    /// fifth of a second to make them. Needs the window; the built-in font is left alone (its texture also feeds the
    /// shape drawing, which must stay unfiltered).
    /// </summary>
    public void Smooth()
    {
        if (_smooth || IsFallback || _disposed) return;
        _smooth = true;
        bool shared = Bold.Texture.Id == Regular.Texture.Id;
        var regular = Regular;
        regular.Texture = Smoothed(Regular.Texture, "regular");
        Regular = regular;
        var bold = Bold;
        bold.Texture = shared ? regular.Texture : Smoothed(Bold.Texture, "bold");
        Bold = bold;
    }

    Texture2D Smoothed(Texture2D atlas, string role)
    {
        if (atlas.Id == 0) return atlas;
        TexturePixels? read = null;
        if (_atlases != null && _atlases.Remove(role, out var reading)) read = reading.GetAwaiter().GetResult();
        using var pixels = read ?? PreparedPictures.Cached(AtlasKey(role, Identity), () =>
        {
            var image = Raylib.LoadImageFromTexture(atlas);
            try { return TexturePixels.From(image, mipmaps: true); }
            finally { Raylib.UnloadImage(image); }
        });
        if (pixels.Width != atlas.Width || pixels.Height != atlas.Height) return atlas;
        var texture = pixels.Upload();
        Raylib.UnloadTexture(atlas);
        return texture;
    }

    static string FileIdentity(string path)
    {
        var file = new FileInfo(path);
        return $"{file.FullName}:{file.Length}:{file.LastWriteTimeUtc.Ticks}";
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        DisposeAll(_atlases);
        _atlases = null;
        if (_ownsRegular) Unload(Regular);
        if (_ownsBold) Unload(Bold);
    }

    // Without a window there is no texture to free, and freeing one after the window closed would touch a dead context.
    static unsafe void Unload(Font font)
    {
        if (font.Texture.Id != 0 && Raylib.IsWindowReady()) Raylib.UnloadTexture(font.Texture);
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
    }
}
