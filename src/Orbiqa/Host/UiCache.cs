using System.Numerics;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// The UI kept in a picture the size of the window: drawn into it only when its fingerprint changes, and laid over the
/// frame every frame. Drawn with its colours multiplied by their coverage, so laying it over gives what drawing it
/// straight onto the frame would (up to rounding). A UI that changes two frames running is drawn straight instead,
/// since keeping it would only add the copy. Only the tiles the UI covers are laid over: where a panel leaves the 3D
/// view clear, copying the empty picture would cost as much as the view itself.
/// </summary>
public sealed unsafe class UiCache : IDisposable
{
    const int Tile = 32;

    public enum Use { Keep, Redraw, Straight }

    readonly List<Rectangle> _covered = new();
    RenderTexture2D _target;
    bool _loaded, _valid, _changedLastFrame;
    (int, int) _last;

    /// <summary>What to do with this frame's UI, given its fingerprint.</summary>
    public Use Decide((int, int) signature, bool steady)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        bool changed = signature != _last;
        _last = signature;
        // The picture is drawn in window units; where the window has more pixels than units it would blur the text.
        if (!steady || Raylib.GetRenderWidth() != w || Raylib.GetRenderHeight() != h) return Straight();
        if (!changed && _valid && _target.Texture.Width == w && _target.Texture.Height == h)
        {
            _changedLastFrame = false;
            return Use.Keep;
        }
        if (changed && _changedLastFrame) return Straight();
        _changedLastFrame = changed;
        return Use.Redraw;
    }

    Use Straight()
    {
        _valid = false;
        _changedLastFrame = true;
        return Use.Straight;
    }

    /// <summary>Not kept this frame (the host draws everything straight): the picture is given back, the next kept frame starts afresh.</summary>
    public void Invalidate()
    {
        Release();
        _changedLastFrame = false;
    }

    public void BeginRedraw()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (!_loaded || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            Release();
            _target = Raylib.LoadRenderTexture(w, h);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        OffscreenBlend.BeginIntoPremultiplied();
    }

    public void EndRedraw()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        FindCovered();
        _valid = true;
    }

    /// <summary>Lays the kept picture over the frame where it has anything.</summary>
    public void Draw()
    {
        if (!_valid) return;
        OffscreenBlend.BeginPremultiplied();
        int h = _target.Texture.Height;
        for (int i = 0; i < _covered.Count; i++)
        {
            var r = _covered[i];
            // The picture's rows run from the bottom up.
            var source = new Rectangle(r.X, h - r.Y - r.Height, r.Width, -r.Height);
            Raylib.DrawTexturePro(_target.Texture, source, r, Vector2.Zero, 0, Color.White);
        }
        Raylib.EndBlendMode();
    }

    /// <summary>Reads the picture back (only when it was redrawn) and lists, row by row, the runs of tiles with any coverage.</summary>
    void FindCovered()
    {
        _covered.Clear();
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            int w = image.Width, h = image.Height;
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                _covered.Add(new Rectangle(0, 0, _target.Texture.Width, _target.Texture.Height));
                return;
            }
            var pixels = (uint*)image.Data;
            int columns = (w + Tile - 1) / Tile;
            Span<bool> used = columns <= 512 ? stackalloc bool[columns] : new bool[columns];
            for (int ty = 0; ty < h; ty += Tile)
            {
                used.Clear();
                int rows = Math.Min(Tile, h - ty);
                for (int y = ty; y < ty + rows; y++)
                {
                    var row = pixels + (long)y * w;
                    for (int c = 0; c < columns; c++)
                        if (!used[c] && AnyCoverage(new ReadOnlySpan<uint>(row + c * Tile, Math.Min(Tile, w - c * Tile)))) used[c] = true;
                }
                // Tile rows counted from the bottom become window rows counted from the top.
                float top = h - ty - rows;
                for (int c = 0; c < columns; c++)
                {
                    if (!used[c]) continue;
                    int start = c;
                    while (c + 1 < columns && used[c + 1]) c++;
                    float x0 = start * Tile, x1 = Math.Min(w, (c + 1) * Tile);
                    _covered.Add(new Rectangle(x0, top, x1 - x0, rows));
                }
            }
        }
        finally { Raylib.UnloadImage(image); }
    }

    static bool AnyCoverage(ReadOnlySpan<uint> pixels)
    {
        var alpha = new System.Numerics.Vector<uint>(0xFF000000u);
        int i = 0;
        for (; i + System.Numerics.Vector<uint>.Count <= pixels.Length; i += System.Numerics.Vector<uint>.Count)
            if (!System.Numerics.Vector.EqualsAll(new System.Numerics.Vector<uint>(pixels[i..]) & alpha, System.Numerics.Vector<uint>.Zero)) return true;
        for (; i < pixels.Length; i++)
            if ((pixels[i] & 0xFF000000u) != 0) return true;
        return false;
    }

    void Release()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_target);
        _loaded = false;
        _valid = false;
    }

    public void Dispose() => Release();
}
