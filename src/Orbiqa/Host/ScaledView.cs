using System.Numerics;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// The 3D view drawn into an offscreen picture smaller than its place in the window, then stretched over that place
/// with smoothing; the UI and the labels are drawn after it at the window's own resolution, so text stays sharp.
/// </summary>
public sealed class ScaledView : IDisposable
{
    RenderTexture2D _target;
    bool _loaded;
    UiBounds _place;

    /// <summary>The offscreen picture's size in pixels.</summary>
    public int Width => _loaded ? _target.Texture.Width : 0;
    public int Height => _loaded ? _target.Texture.Height : 0;

    /// <summary>
    /// Starts drawing into the offscreen picture for a view at <paramref name="place"/> (window units), filled with
    /// <paramref name="background"/>; drawing is then in the picture's pixels, its top-left corner at 0, 0.
    /// </summary>
    public void Begin(UiBounds place, float scale, Color background)
    {
        float k = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        int w = Math.Max(1, (int)MathF.Round(place.Width * k * scale)), h = Math.Max(1, (int)MathF.Round(place.Height * k * scale));
        if (!_loaded || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            Release();
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        _place = place;
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(background);
    }

    /// <summary>Ends the offscreen drawing and lays the picture over the view's place, replacing what was there.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        // Copied as it is: see-through models left the picture's alpha below one, which must not let the bars show.
        OffscreenBlend.BeginCopy();
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(_place.X, _place.Y, _place.Width, _place.Height), Vector2.Zero, 0, Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>Gives the offscreen picture back (the view is drawn at full resolution again).</summary>
    public void Release()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }

    public void Dispose() => Release();
}
