using System.Collections.Concurrent;
using Orbiqa.Art.Cards;
using Raylib_cs;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// The printed card faces as textures. Every face is prepared on worker threads from the start (read from the picture
/// cache, or painted and lettered), so no frame waits for painting; a face is uploaded the first time it is asked for
/// once it is ready, and until then the caller draws the card blank.
/// </summary>
internal sealed class CardFaceTextures : IDisposable
{
    public const int FaceWidth = 400, FaceHeight = 560;

    readonly FontSet _fonts;
    readonly ConcurrentDictionary<string, Lazy<TexturePixels>> _prepared = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture2D> _uploaded = new(StringComparer.Ordinal);
    readonly CancellationTokenSource _stop = new();
    readonly Task _preparing;

    public CardFaceTextures(FontSet fonts)
    {
        _fonts = fonts;
        // Half the cores at most, so the frames drawn meanwhile keep theirs.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2), CancellationToken = _stop.Token };
        _preparing = Task.Run(() => Parallel.ForEach(CardArt.CardNames, options, name => _ = Prepared(name)));
    }

    /// <summary>The face if it is ready (uploading it now if need be), else null.</summary>
    public Texture2D? TryGet(string cardName)
    {
        if (_uploaded.TryGetValue(cardName, out var texture)) return texture;
        if (_prepared.TryGetValue(cardName, out var lazy) && lazy.IsValueCreated) return Upload(cardName, lazy.Value);
        // A card outside the deck, or one whose painting failed on a worker: made here, where a failure reaches the caller.
        if (_preparing.IsCompleted || !CardArt.CardNames.Contains(cardName)) return Upload(cardName, Prepare(cardName));
        return null;
    }

    /// <summary>The face, waiting for it if it is not ready (for pictures drawn once, such as the art gallery).</summary>
    public Texture2D Get(string cardName) => TryGet(cardName) ?? Upload(cardName, Prepared(cardName));

    Texture2D Upload(string cardName, TexturePixels pixels)
    {
        var texture = pixels.Upload();
        _uploaded[cardName] = texture;
        // The GPU has its copy now; the pixels need not stay in memory.
        if (_prepared.TryGetValue(cardName, out var lazy) && lazy.IsValueCreated) _prepared.TryRemove(cardName, out _);
        pixels.Dispose();
        return texture;
    }

    TexturePixels Prepared(string cardName) =>
        _prepared.GetOrAdd(cardName, name => new Lazy<TexturePixels>(() => Prepare(name))).Value;

    TexturePixels Prepare(string cardName) =>
        PreparedPictures.Lettered($"card {cardName} {FaceWidth}x{FaceHeight}", () => CardArt.Face(cardName, FaceWidth, FaceHeight), _fonts);

    public void Dispose()
    {
        // The workers letter with the fonts, which are freed after this: let the faces in hand finish first.
        _stop.Cancel();
        try { _preparing.Wait(); }
        catch (AggregateException) { /* cancelled, or a face failed: nothing is drawn any more */ }
        _stop.Dispose();
        foreach (var lazy in _prepared.Values)
            if (lazy.IsValueCreated) lazy.Value.Dispose();
        _prepared.Clear();
        if (Raylib.IsWindowReady()) foreach (var t in _uploaded.Values) Raylib.UnloadTexture(t);
        _uploaded.Clear();
    }
}
