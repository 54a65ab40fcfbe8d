using System.Diagnostics;
using System.Numerics;
using Orbiqa.Art.Pictures;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;
using Orbiqa.Host.Gpu;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// A software GL builds its pixel code for each mix of shader, blending, depth and kind of texture the first time that
/// mix is drawn, which stalls the frame a new model or card first appears in by up to a few hundred milliseconds. So
/// the first frame, before it is cleared, draws every model, card, kind of picture and font once into a small corner:
/// the stalls all fall in that frame, which the child never sees. The GL builds them again for each kind of picture
/// drawn into, so a window large enough to draw its 3D view or UI offscreen warms those up too.
/// </summary>
internal static class ShaderWarmUp
{
    const int Corner = 48;
    static readonly Vector3 Eye = new(0, 30, 70);

    public static void Run(ArtLibrary art, HostFonts fonts)
    {
        var clock = Stopwatch.StartNew();
        int height = Raylib.GetScreenHeight();
        var box = new Letterbox(1f, 0, height - Corner, Corner, Corner);
        ViewPass.Begin(box, Eye, Vector3.Zero, Vector3.UnitY, 60f, 0.3f, 5000f);
        DrawModels(art);
        DrawFlat(art, fonts, new Rectangle(0, height - Corner, Corner, Corner));
        Log.Info($"Drawing warmed up in {clock.Elapsed.TotalMilliseconds:0} ms");
    }

    /// <summary>The same into offscreen pictures as the smaller 3D view and the kept UI draw, and both laid over the frame.</summary>
    public static void RunOffscreen(ArtLibrary art, HostFonts fonts)
    {
        var clock = Stopwatch.StartNew();
        var picture = Raylib.LoadRenderTexture(Corner, Corner);
        try
        {
            Raylib.BeginTextureMode(picture);
            Raylib.ClearBackground(Color.Black);
            ViewPass.BeginPixels(0, 0, Corner, Corner, 1f, Eye, Vector3.Zero, Vector3.UnitY, 60f, 0.3f, 5000f);
            DrawModels(art);
            Rlgl.Viewport(0, 0, Corner, Corner);
            OffscreenBlend.BeginIntoPremultiplied();
            DrawFlat(art, fonts, new Rectangle(0, 0, Corner, Corner));
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            var source = new Rectangle(0, 0, Corner, -Corner);
            var target = new Rectangle(0, Raylib.GetScreenHeight() - Corner, Corner, Corner);
            OffscreenBlend.BeginCopy();
            Raylib.DrawTexturePro(picture.Texture, source, target, Vector2.Zero, 0, Color.White);
            Raylib.EndBlendMode();
            OffscreenBlend.BeginPremultiplied();
            Raylib.DrawTexturePro(picture.Texture, source, target, Vector2.Zero, 0, Color.White);
            Raylib.EndBlendMode();
            Rlgl.DrawRenderBatchActive();
        }
        finally { Raylib.UnloadRenderTexture(picture); }
        Log.Info($"Offscreen drawing warmed up in {clock.Elapsed.TotalMilliseconds:0} ms");
    }

    static void DrawModels(ArtLibrary art)
    {
        art.SetLight(Vector3.UnitY, 1f, Eye);
        art.DrawEverythingOnce(0.5f);
        // The line between two bodies is drawn with the window library's own shader, in depth.
        Raylib.DrawCylinderEx(Vector3.Zero, Vector3.UnitX, 0.1f, 0.05f, 10, Color.White);
        ViewPass.End();
    }

    // The flat side: shapes, every picture, a card face and both fonts, as the UI draws them.
    static void DrawFlat(ArtLibrary art, HostFonts fonts, Rectangle target)
    {
        Raylib.DrawRectangleRec(target, Color.White);
        Raylib.DrawRectangleRounded(target, 0.3f, 6, new Color(255, 255, 255, 128));
        // The pictures loaded at start: those left for later are of the same kind, and loading them here would undo that.
        foreach (var name in TextureCatalog.LoadedAtStart)
            if (art.Picture(name) is { } picture) Draw(picture, target);
        Draw(art.StandInFace(), target);
        // The labelling pictures are read only when a game panel shows one; a picture of their make-up stands in.
        Draw(art.StandInLike(LabelPicture.Width, LabelPicture.Height).Texture, target);
        // Camera pictures and video frames: sides not powers of two, one level, smoothed.
        var blank = Raylib.GenImageColor(3, 5, Color.Black);
        var cameraLike = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(cameraLike, TextureFilter.Bilinear);
        Draw(cameraLike, target);
        Draw(fonts.Regular.Texture, target);
        Draw(fonts.Bold.Texture, target);
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(cameraLike);
    }

    static void Draw(Texture2D texture, Rectangle target) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), target, Vector2.Zero, 0, Color.White);
}
