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
/// the stalls all fall in that frame, which the child never sees.
/// </summary>
internal static class ShaderWarmUp
{
    const int Corner = 48;

    public static void Run(ArtLibrary art, HostFonts fonts)
    {
        var clock = Stopwatch.StartNew();
        int height = Raylib.GetScreenHeight();
        var box = new Letterbox(1f, 0, height - Corner, Corner, Corner);
        var eye = new Vector3(0, 30, 70);
        ViewPass.Begin(box, eye, Vector3.Zero, Vector3.UnitY, 60f, 0.3f, 5000f);
        art.SetLight(Vector3.UnitY, 1f, eye);
        art.DrawEverythingOnce(0.5f);
        // The line between two bodies is drawn with the window library's own shader, in depth.
        Raylib.DrawCylinderEx(Vector3.Zero, Vector3.UnitX, 0.1f, 0.05f, 10, Color.White);
        ViewPass.End();

        // The flat side: shapes, every picture, a card face and both fonts, as the UI draws them.
        var target = new Rectangle(0, height - Corner, Corner, Corner);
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
        Log.Info($"Drawing warmed up in {clock.Elapsed.TotalMilliseconds:0} ms");
    }

    static void Draw(Texture2D texture, Rectangle target) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), target, Vector2.Zero, 0, Color.White);
}
