using Orbiqa.Art.Cache;
using Orbiqa.Art.Cards;
using Orbiqa.Art.Textures;
using Raylib_cs;

namespace Orbiqa.Host.Gpu;

/// <summary>Generated pictures as GPU-ready levels, taken from the picture cache when it has them and painted otherwise.</summary>
internal static class PreparedPictures
{
    /// <summary>A catalogue picture by name.</summary>
    public static TexturePixels Catalogue(string name)
    {
        bool mipmaps = TextureCatalog.NeedsMipmaps(name);
        return Cached(CatalogueInputs(name), () =>
        {
            var image = RaylibImages.From(TextureCatalog.Get(name));
            try { return TexturePixels.From(image, mipmaps); }
            finally { Raylib.UnloadImage(image); }
        });
    }

    /// <summary>What a catalogue picture is stored under.</summary>
    public static string CatalogueInputs(string name) => $"catalogue {name} mipmaps={TextureCatalog.NeedsMipmaps(name)}";

    /// <summary>A lettered picture (a card face, the logo plaque): its key must name everything it is painted from but the fonts.</summary>
    public static TexturePixels Lettered(string key, Func<LetteredPicture> paint, FontSet fonts) =>
        Cached($"lettered {key} fonts={fonts.Identity}", () =>
        {
            var image = RaylibImages.From(paint(), fonts);
            try { return TexturePixels.From(image, mipmaps: true); }
            finally { Raylib.UnloadImage(image); }
        });

    /// <summary>The pixels stored for <paramref name="inputs"/>, or null: safe on any thread, since nothing is painted.</summary>
    public static TexturePixels? Stored(string inputs)
    {
        var bytes = PictureCache.TryGet(inputs);
        if (bytes == null) return null;
        if (TexturePixels.FromBytes(bytes) is { } read) return read;
        bytes.Dispose();
        return null;
    }

    /// <summary>The caller owns the pixels and disposes them once uploaded.</summary>
    public static TexturePixels Cached(string inputs, Func<TexturePixels> make)
    {
        TexturePixels? made = null;
        var bytes = PictureCache.GetOrMake(inputs, () => (made = make()).Bytes);
        if (made != null) return made;
        if (TexturePixels.FromBytes(bytes) is { } read) return read;
        bytes.Dispose();
        return make();
    }
}
