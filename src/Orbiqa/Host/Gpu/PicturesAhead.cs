using Orbiqa.Art.Cache;
using Orbiqa.Engine;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// Paints the pictures that are read only when first shown into the picture cache, on a low-priority thread once the
/// window is up: the frame that first shows one then reads it instead of painting it (a first start of a build
/// would otherwise stall that frame for a few hundred milliseconds). Nothing is kept in memory.
/// </summary>
internal sealed class PicturesAhead : IDisposable
{
    readonly Thread _thread;
    volatile bool _stopping;

    public PicturesAhead(IReadOnlyList<string> names)
    {
        _thread = new Thread(() => PaintMissing(names, () => _stopping))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "pictures ahead",
        };
        _thread.Start();
    }

    /// <summary>Paints and stores each picture the cache lacks, until <paramref name="stop"/>; how many were painted.</summary>
    public static int PaintMissing(IReadOnlyList<string> names, Func<bool> stop)
    {
        if (PictureCache.Folder == null) return 0;
        int painted = 0;
        foreach (var name in names)
        {
            if (stop()) break;
            if (PictureCache.Holds(PreparedPictures.CatalogueInputs(name))) continue;
            try
            {
                PreparedPictures.Catalogue(name).Dispose();
                painted++;
            }
            catch (Exception e)
            {
                // The panel paints it itself when shown; only the head start is lost.
                Log.Warning($"Art: painting '{name}' ahead failed: {e.GetType().Name}: {e.Message}");
                break;
            }
        }
        return painted;
    }

    public void Dispose()
    {
        _stopping = true;
        _thread.Join(TimeSpan.FromSeconds(2));
    }
}
