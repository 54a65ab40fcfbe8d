using Orbiqa.Art.Textures;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Orbiqa.Host.Gpu;

/// <summary>Uploads catalogue pictures on first use and keeps them for the life of one library.</summary>
internal sealed class GpuTextures : IDisposable
{
    readonly Dictionary<string, Texture2D> _loaded = new(StringComparer.Ordinal);

    public Texture2D Get(string name)
    {
        if (_loaded.TryGetValue(name, out var t)) return t;
        t = Upload(TextureCatalog.Get(name), TextureCatalog.NeedsMipmaps(name));
        _loaded[name] = t;
        return t;
    }

    /// <summary>Adds a texture made elsewhere (pictures that need fonts); the set unloads it with the rest.</summary>
    public void Put(string name, Texture2D texture)
    {
        if (_loaded.Remove(name, out var old) && Raylib.IsWindowReady()) Raylib.UnloadTexture(old);
        _loaded[name] = texture;
    }

    public static Texture2D Upload(PixelCanvas canvas, bool mipmaps)
    {
        var image = RaylibImages.From(canvas);
        var texture = Upload(image, mipmaps);
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>
    /// Uploads a copy of <paramref name="image"/> (the caller still owns and unloads it). Mipmaps are made on the CPU:
    /// the software GL makes them far more slowly, above all for sizes that are not powers of two such as card faces.
    /// </summary>
    public static Texture2D Upload(Image image, bool mipmaps)
    {
        Texture2D texture;
        if (mipmaps)
        {
            var chain = Raylib.ImageCopy(image);
            Raylib.ImageMipmaps(ref chain);
            texture = Raylib.LoadTextureFromImage(chain);
            Raylib.UnloadImage(chain);
        }
        else texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) foreach (var t in _loaded.Values) Raylib.UnloadTexture(t);
        _loaded.Clear();
    }
}
