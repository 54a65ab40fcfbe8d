using Orbiqa.Art.Textures;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Orbiqa.Host.Gpu;

/// <summary>Uploads catalogue pictures on first use and keeps them for the life of one library.</summary>
internal sealed class GpuTextures : IDisposable
{
    readonly Dictionary<string, Texture2D> _loaded = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture2D> _shared = new(StringComparer.Ordinal);

    public Texture2D Get(string name)
    {
        if (_loaded.TryGetValue(name, out var t) || _shared.TryGetValue(name, out t)) return t;
        using (var pixels = PreparedPictures.Catalogue(TextureCatalog.Has(name) ? name : TextureCatalog.White)) t = pixels.Upload();
        _loaded[name] = t;
        return t;
    }

    /// <summary>Makes a texture owned elsewhere drawable by name; the set never unloads it.</summary>
    public void Share(string name, Texture2D texture) => _shared[name] = texture;

    /// <summary>Adds a texture made elsewhere (pictures that need fonts); the set unloads it with the rest.</summary>
    public void Put(string name, Texture2D texture)
    {
        if (_loaded.Remove(name, out var old) && Raylib.IsWindowReady()) Raylib.UnloadTexture(old);
        _loaded[name] = texture;
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) foreach (var t in _loaded.Values) Raylib.UnloadTexture(t);
        _loaded.Clear();
    }
}
