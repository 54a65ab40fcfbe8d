using Orbiqa.Host.Gpu;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// Turns an image's texture id ("card:earth", or "art:moonPhases" for a generated picture) into a window texture,
/// once per id; unknown ids are reported once.
/// </summary>
public sealed class UiTextureResolver
{
    const string CardPrefix = "card:", PicturePrefix = "art:";
    readonly ArtLibrary? _art;
    readonly Dictionary<string, Texture2D?> _resolved = new(StringComparer.Ordinal);

    public UiTextureResolver(ArtLibrary? art) => _art = art;

    public Texture2D? Resolve(string id)
    {
        if (_resolved.TryGetValue(id, out var t)) return t;
        t = null;
        if (id.StartsWith(CardPrefix, StringComparison.Ordinal) && id.Length > CardPrefix.Length && _art != null)
        {
            try
            {
                t = _art.TryCardTexture(id[CardPrefix.Length..]);
                if (t == null) return null;   // still being prepared: drawn plain this frame, asked again next
            }
            catch (Exception e) { Log.Warning($"Card picture for '{id}' could not be made: {e.Message}"); }
        }
        else if (id.StartsWith(PicturePrefix, StringComparison.Ordinal) && _art?.Picture(id[PicturePrefix.Length..]) is { } picture)
            t = picture;
        else Log.Warning($"Unknown UI texture '{id}'; the image is drawn in its plain colour.");
        _resolved[id] = t;
        return t;
    }
}
