using Orbiqa.Cards.Vision;
using Raylib_cs;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// The camera picture as one window texture, refreshed in place when the camera has handed over a newer picture,
/// so a live camera costs one upload per camera frame and no allocation.
/// </summary>
internal sealed unsafe class CameraPictureTexture : IDisposable
{
    Texture2D _texture;
    bool _loaded;
    long _version;

    /// <summary>The newest picture's texture; null until the first picture has come.</summary>
    public Texture2D? Newest(CameraPicture picture)
    {
        if (picture.TakeNewer(_version) is { } b)
        {
            if (_loaded && (_texture.Width != b.Width || _texture.Height != b.Height)) Unload();
            if (!_loaded)
            {
                var blank = Raylib.GenImageColor(b.Width, b.Height, Color.Black);
                _texture = Raylib.LoadTextureFromImage(blank);
                Raylib.UnloadImage(blank);
                Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
                _loaded = true;
            }
            fixed (byte* pixels = b.Pixels) Raylib.UpdateTexture(_texture, pixels);
            _version = b.Version;
        }
        return _loaded ? _texture : null;
    }

    void Unload()
    {
        Raylib.UnloadTexture(_texture);
        _loaded = false;
    }

    public void Dispose()
    {
        if (_loaded) Unload();
    }
}
