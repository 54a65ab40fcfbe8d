using Orbiqa.Art.Textures;
using Raylib_cs;

namespace Orbiqa.Art.Rendering;

/// <summary>Uploads catalogue pictures on first use and keeps them for the life of one library.</summary>
internal sealed class GpuTextures : IDisposable
{
    readonly Dictionary<string, Texture2D> _loaded = new(StringComparer.Ordinal);

    public Texture2D Get(string name)
    {
        if (_loaded.TryGetValue(name, out var t)) return t;
        t = Upload(TextureCatalog.Get(name), mipmaps: true);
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
        var image = canvas.ToImage();
        var texture = Upload(image, mipmaps);
        Raylib.UnloadImage(image);
        return texture;
    }

    public static Texture2D Upload(Image image, bool mipmaps)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        if (mipmaps) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) foreach (var t in _loaded.Values) Raylib.UnloadTexture(t);
        _loaded.Clear();
    }
}
