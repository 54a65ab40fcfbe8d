using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Art.Cache;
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
    readonly CardFaceTextures _faces;
    readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    readonly MissingModel _missing = new();
    bool _disposed;

    /// <summary>Milliseconds this library took to get ready (reading or painting its pictures, and uploading).</summary>
    public double StartupMilliseconds { get; }

    public ArtLibrary(FontSet fonts)
    {
        _fonts = fonts ?? throw new ArgumentNullException(nameof(fonts));
        var clock = Stopwatch.StartNew();
        using var pictures = new BlockingCollection<(string Name, TexturePixels Pixels)>(boundedCapacity: 4);
        var reading = ReadPictures(fonts, pictures);
        GpuArtRenderer? renderer = null;
        try
        {
            // The shader and the meshes go to the GPU while the workers read.
            renderer = new GpuArtRenderer();
            foreach (var model in _models.Values) model.Prepare(renderer);
        }
        finally
        {
            // Taken to the end even when the GPU side failed, so no worker is left waiting on a full queue.
            foreach (var (name, pixels) in pictures.GetConsumingEnumerable())
                using (pixels) if (renderer != null) renderer.Textures.Put(name, pixels.Upload());
        }
        _renderer = renderer;
        reading.GetAwaiter().GetResult();   // a painter's failure surfaces here
        // Only now: prepared alongside the pictures, the faces took the cores the library itself was waiting for.
        _faces = new CardFaceTextures(fonts);
        StartupMilliseconds = clock.Elapsed.TotalMilliseconds;
        var (read, made) = PictureCache.Counts;
        Log.Info($"Art: library ready in {StartupMilliseconds:0} ms (pictures read and uploaded alongside the shader and meshes); " +
                 (PictureCache.Folder == null ? "no picture cache" : $"{read} pictures read from the cache, {made} painted"));
    }

    /// <summary>
    /// Workers read (or paint) the pictures while the window's thread uploads each as it comes and frees it at once;
    /// the queue is short, so only the few in flight are held in memory besides the GPU's copies.
    /// </summary>
    static Task ReadPictures(FontSet fonts, BlockingCollection<(string Name, TexturePixels Pixels)> pictures)
    {
        var names = TextureCatalog.LoadedAtStart.Append(LogoModel.PlaqueTexture).ToArray();
        return Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(names, name => pictures.Add((name, name == LogoModel.PlaqueTexture
                    ? PreparedPictures.Lettered("logo plaque", LogoPlaque.Paint, fonts)
                    : PreparedPictures.Catalogue(name))));
            }
            finally { pictures.CompleteAdding(); }
        });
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
        DrawCardWith(CardTextureName(cardName ?? "") ?? TextureCatalog.White, world, covered);
    }

    void DrawCardWith(string texture, Matrix4x4 world, bool covered)
    {
        var m = _renderer.Shapes;
        _renderer.Draw(m.Cube, TextureCatalog.White, Xf.S(CardWidth + 0.2f, 0.08f, CardDepth + 0.2f) * Xf.T(0, 0.04f, 0) * world, new Color4(0.93f, 0.93f, 0.95f));
        _renderer.Draw(m.Plane, texture, Xf.S(CardWidth, 1f, CardDepth) * Xf.T(0, 0.09f, 0) * world, Color4.White, Finish.Shiny);
        if (covered)
            _renderer.Draw(m.Plane, TextureCatalog.HandCover, Xf.S(CardWidth, 1f, CardDepth) * Xf.T(0, 0.2f, 0) * world, Color4.White, Finish.Translucent | Finish.Glow);
    }

    /// <summary>
    /// Draws every model once at <paramref name="time"/> and a card face up and covered, with a stand-in face shaped
    /// like the real ones (not a power of two, mipmapped): the GL meets each shader, finish and kind of texture the
    /// scenes will use. Call inside a 3D pass.
    /// </summary>
    public void DrawEverythingOnce(float time)
    {
        if (_disposed) return;
        foreach (var model in _models.Values) model.Draw(_renderer, Matrix4x4.Identity, Color4.White, time, null);
        // With the stand-in face: a card by name would paint a face (a card outside the deck) on this thread.
        DrawCardWith(StandInLike(CardFaceTextures.FaceWidth, CardFaceTextures.FaceHeight).Name, Matrix4x4.Identity, covered: true);
    }

    readonly Dictionary<(int, int), (string Name, Texture2D Texture)> _standIns = new();

    /// <summary>The stand-in for the card faces.</summary>
    public Texture2D StandInFace() => StandInLike(CardFaceTextures.FaceWidth, CardFaceTextures.FaceHeight).Texture;

    /// <summary>
    /// A few mipmapped pixels with the GL make-up of a picture that size (each side a power of two or not, as it is
    /// there), for warming up: the software GL builds its code per kind of texture, not per texture.
    /// </summary>
    public (string Name, Texture2D Texture) StandInLike(int width, int height)
    {
        var sides = (System.Numerics.BitOperations.IsPow2(width) ? 4 : 3, System.Numerics.BitOperations.IsPow2(height) ? 4 : 3);
        if (_standIns.TryGetValue(sides, out var made)) return made;
        var image = Raylib.GenImageColor(sides.Item1, sides.Item2, Color.White);
        Texture2D texture;
        try
        {
            using var pixels = TexturePixels.From(image, mipmaps: true);
            texture = pixels.Upload();
        }
        finally { Raylib.UnloadImage(image); }
        var name = $"warm-up:{sides.Item1}x{sides.Item2}";
        _renderer.Textures.Put(name, texture);
        return _standIns[sides] = (name, texture);
    }

    /// <summary>A generated picture shown in the UI, by its name in the texture catalogue; null for an unknown name.</summary>
    public Texture2D? Picture(string name) => TextureCatalog.Has(name) ? _renderer.Textures.Get(name) : null;

    /// <summary>The card face as a texture, waiting for it if it is still being prepared.</summary>
    public Texture2D CardTexture(string cardName) => _faces.Get(cardName ?? "");

    /// <summary>The card face if it is ready, else null: the caller draws the card blank this frame and asks again.</summary>
    public Texture2D? TryCardTexture(string cardName) => _faces.TryGet(cardName ?? "");

    string? CardTextureName(string cardName)
    {
        if (_cardTextureNames.TryGetValue(cardName, out var name)) return name;
        if (_faces.TryGet(cardName) is not { } face) return null;
        name = "card:" + cardName;
        _renderer.Textures.Share(name, face);
        _cardTextureNames[cardName] = name;
        return name;
    }

    /// <summary>3D parts drawn and their triangles since the last call; the host asks once a frame.</summary>
    public (int Draws, int Triangles) TakeCounts()
    {
        var counts = (_renderer.Draws, _renderer.Triangles);
        _renderer.Draws = _renderer.Triangles = 0;
        return counts;
    }

    /// <summary>Sets the light for this frame: the direction towards the light, its strength (1 = full) and the camera position.</summary>
    public void SetLight(Vector3 directionToLight, float intensity, Vector3 cameraPos)
    {
        if (!_disposed) _renderer.SetLight(directionToLight, intensity, cameraPos);
    }

    PicturesAhead? _ahead;

    /// <summary>Once the window is up: the pictures read on demand are painted into the cache in the background.</summary>
    public void PaintOnDemandPicturesAhead()
    {
        if (_disposed || _ahead != null || PictureCache.Folder == null) return;
        _ahead = new PicturesAhead(TextureCatalog.LoadedOnDemand.ToArray());
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _ahead?.Dispose();
        _faces.Dispose();
        _renderer.Dispose();
    }
}
