using System.Diagnostics;
using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Art.Cards;
using Orbiqa.Art.Models;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// All 3D art of the app: the models by id, the printed cards and the light they are drawn in. Create it after the
/// window opens; it uploads its meshes and textures once and draws with no per-frame allocation.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    const float CardWidth = 10f, CardDepth = 14f;

    readonly FontSet _fonts;
    readonly GpuArtRenderer _renderer;
    readonly Dictionary<string, ArtModel> _models = ModelRegistry.Create();
    readonly Dictionary<string, string> _cardTextureNames = new(StringComparer.Ordinal);
    readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    readonly MissingModel _missing = new();
    bool _disposed;

    /// <summary>Milliseconds this library took to get ready (painting pictures not painted yet in this process, and uploading).</summary>
    public double StartupMilliseconds { get; }

    public ArtLibrary(FontSet fonts)
    {
        _fonts = fonts ?? throw new ArgumentNullException(nameof(fonts));
        var clock = Stopwatch.StartNew();
        TextureCatalog.PaintAll();
        double painted = clock.Elapsed.TotalMilliseconds;
        _renderer = new GpuArtRenderer();
        foreach (var name in TextureCatalog.Names) _renderer.Textures.Get(name);
        foreach (var model in _models.Values) model.Prepare(_renderer);
        var plaque = RaylibImages.From(LogoPlaque.Paint(), fonts);
        _renderer.Textures.Put(LogoModel.PlaqueTexture, GpuTextures.Upload(plaque, mipmaps: true));
        Raylib.UnloadImage(plaque);
        // Only now: painted alongside the uploads, the faces took the cores the library itself was waiting for.
        _ = CardArt.PaintAllInBackground();
        StartupMilliseconds = clock.Elapsed.TotalMilliseconds;
        Log.Info($"Art: library ready in {StartupMilliseconds:0} ms (pictures {painted:0} ms, meshes, shader and upload {StartupMilliseconds - painted:0} ms)");
    }

    /// <summary>Draws a model; call between BeginMode3D and EndMode3D. An unknown id draws a small magenta cube.</summary>
    public void DrawModel(string modelId, Matrix4x4 world, Color4 tint, float time, Animator? motions = null)
    {
        if (_disposed) return;
        if (modelId is not null && _models.TryGetValue(modelId, out var model))
        {
            model.Draw(_renderer, world, tint, time, motions);
            return;
        }
        var key = modelId ?? "(null)";
        if (_reportedUnknown.Add(key)) Log.Warning($"Art: there is no model '{key}'; drawing a magenta cube in its place");
        _missing.Draw(_renderer, world, tint, time);
    }

    /// <summary>
    /// Draws a printed card, 10 x 14 in the XZ plane with its face up and its top edge towards -Z; <paramref name="covered"/>
    /// lays a hand's grey shadow over it.
    /// </summary>
    public void DrawCard(string cardName, Matrix4x4 world, bool covered)
    {
        if (_disposed) return;
        var texture = CardTextureName(cardName ?? "");
        var m = _renderer.Shapes;
        _renderer.Draw(m.Cube, TextureCatalog.White, Xf.S(CardWidth + 0.2f, 0.08f, CardDepth + 0.2f) * Xf.T(0, 0.04f, 0) * world, new Color4(0.93f, 0.93f, 0.95f));
        _renderer.Draw(m.Plane, texture, Xf.S(CardWidth, 1f, CardDepth) * Xf.T(0, 0.09f, 0) * world, Color4.White, Finish.Shiny);
        if (covered)
            _renderer.Draw(m.Plane, TextureCatalog.HandCover, Xf.S(CardWidth, 1f, CardDepth) * Xf.T(0, 0.2f, 0) * world, Color4.White, Finish.Translucent | Finish.Glow);
    }

    /// <summary>The card face as a texture, painted and uploaded on first request and kept.</summary>
    /// <summary>A generated picture shown in the UI, by its name in the texture catalogue; null for an unknown name.</summary>
    public Texture2D? Picture(string name) => TextureCatalog.Has(name) ? _renderer.Textures.Get(name) : null;

    public Texture2D CardTexture(string cardName) => _renderer.Textures.Get(CardTextureName(cardName ?? ""));

    string CardTextureName(string cardName)
    {
        if (_cardTextureNames.TryGetValue(cardName, out var name)) return name;
        name = "card:" + cardName;
        var image = RaylibImages.From(CardArt.Face(cardName), _fonts);
        _renderer.Textures.Put(name, GpuTextures.Upload(image, mipmaps: true));
        Raylib.UnloadImage(image);
        _cardTextureNames[cardName] = name;
        return name;
    }

    /// <summary>Sets the light for this frame: the direction towards the light, its strength (1 = full) and the camera position.</summary>
    public void SetLight(Vector3 directionToLight, float intensity, Vector3 cameraPos)
    {
        if (!_disposed) _renderer.SetLight(directionToLight, intensity, cameraPos);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _renderer.Dispose();
    }
}
