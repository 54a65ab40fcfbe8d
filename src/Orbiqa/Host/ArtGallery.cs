/*
 * Draws the art into a window of its own and saves one frame of it as a picture. Render opens the
 * window, loads fonts and art, draws the same sheet three times, reads the last frame back and
 * exports it. In each frame DrawModels lays out the 3D grid with its labels, then DrawCards puts
 * the flat card faces on the lower part. Both need the window open and a frame begun, and work
 * from the fonts and art that Render loaded.
 */
using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Art.Cards;
using Orbiqa.Engine;
using Orbiqa.Host.Gpu;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Orbiqa.Host;

/// <summary>
/// A contact sheet of all the art: every model in a lit grid with its id, and every card face below, saved as a PNG.
/// Opens and closes its own window.
/// </summary>
public static class ArtGallery
{
    const int Width = 1280, Height = 900, Columns = 12;
    static string RegularFont => App.AppSettings.FontPath;
    static string BoldFont => App.AppSettings.BoldFontPath;

    /// <summary>True when the picture was written; every failure is logged.</summary>
    public static bool Render(string pngPath)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads this flag when it creates the window, so it has to come before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        using (Host.DisplayHold.Acquire()) Raylib.InitWindow(Width, Height, "Orbiqa art gallery");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("ArtGallery: the window could not be opened; no gallery written");
            return false;
        }
        try
        {
            // Both are disposed when the try block ends, before the finally closes the window,
            // because GPU resources can only be freed while its graphics context exists.
            using var fonts = FontSet.Load(RegularFont, File.Exists(BoldFont) ? BoldFont : null, 32);
            using var art = new ArtLibrary(fonts);
            // Backdrops surround the camera or span a whole scene; drawn in a cell they would cover the gallery.
            string[] backdrops = [ModelIds.Sky, ModelIds.Table, ModelIds.SkyDome, ModelIds.StarShell, ModelIds.CloudShell, ModelIds.Meadow];
            var models = ModelIds.All.Where(id => !backdrops.Contains(id)).ToArray();
            var camera = new Camera3D(new Vector3(0, 0, 500), Vector3.Zero, Vector3.UnitY, 30f, CameraProjection.Perspective);
            Image shot = default;
            for (int frame = 0; frame < 3; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(16, 20, 40, 255));
                DrawModels(art, fonts, camera, models, time: 2.5f);
                DrawCards(art, fonts);
                // Raylib queues its draw calls; without this flush the screenshot below could miss
                // the last ones. The read also has to come before EndDrawing swaps the buffers.
                Rlgl.DrawRenderBatchActive();
                if (frame == 2) shot = Raylib.LoadImageFromScreen();
                Raylib.EndDrawing();
            }
            // GetFullPath lets a bare file name resolve to the current folder instead of giving an
            // empty directory.
            var dir = Path.GetDirectoryName(Path.GetFullPath(pngPath));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool written = Raylib.ExportImage(shot, pngPath);
            if (!written) Log.Error($"ArtGallery: could not write '{pngPath}'");
            else Log.Info($"ArtGallery: wrote {pngPath}");
            Raylib.UnloadImage(shot);
            return written;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static void DrawModels(ArtLibrary art, FontSet fonts, Camera3D camera, string[] models, float time)
    {
        const float cellX = 31f, cellY = 34f;
        // Cell centre in world units, filled left to right, then down. Columns are centred on x =
        // 0: i = 0 gives (-170.5, 112), i = 11 gives (170.5, 112) and i = 12 starts the next row
        // at (-170.5, 78).
        Vector3 Place(int i) => new((i % Columns - (Columns - 1) / 2f) * cellX, 112f - (i / Columns) * cellY, 0);
        Raylib.BeginMode3D(camera);
        art.SetLight(Vector3.Normalize(new Vector3(-0.5f, 0.6f, 0.7f)), 1f, camera.Position);
        art.DrawModel(ModelIds.Sky, Matrix4x4.Identity, Color4.White, time);
        for (int i = 0; i < models.Length; i++)
        {
            // An underscore in the id selects a larger scale, a steeper tilt and a place 8 units
            // lower in the cell.
            bool season = models[i].Contains('_');
            float scale = season ? 1.2f : 0.72f;
            var at = Place(i) + (season ? new Vector3(0, -8, 0) : Vector3.Zero);
            var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationX(season ? 0.35f : 0.12f) * Matrix4x4.CreateTranslation(at);
            art.DrawModel(models[i], world, Color4.White, time);
        }
        var cardAt = Place(models.Length);
        art.DrawCard("earth", Matrix4x4.CreateScale(1.5f) * Matrix4x4.CreateRotationX(1.1f) * Matrix4x4.CreateTranslation(cardAt + new Vector3(-8, 0, 0)), false);
        art.DrawCard("moon", Matrix4x4.CreateScale(1.5f) * Matrix4x4.CreateRotationX(1.1f) * Matrix4x4.CreateTranslation(cardAt + new Vector3(8, 0, 0)), true);
        // A made-up id takes the cell after the cards; the label loop stops one cell earlier, so
        // it gets no caption.
        art.DrawModel("no-such-model", Matrix4x4.CreateTranslation(Place(models.Length + 1)), Color4.White, time);
        Raylib.EndMode3D();
        // Runs one past the models to caption the cards' cell. Text is placed in window pixels, so
        // it is drawn after EndMode3D, at the projected point 15 units below each cell's centre.
        for (int i = 0; i <= models.Length; i++)
        {
            var label = i < models.Length ? models[i] : "cards";
            var screen = Raylib.GetWorldToScreen(Place(i) + new Vector3(0, -15f, 0), camera);
            var size = Raylib.MeasureTextEx(fonts.Regular, label, 15, 1);
            Raylib.DrawTextEx(fonts.Regular, label, new Vector2(screen.X - size.X / 2, screen.Y), 15, 1, new Color(230, 235, 255, 255));
        }
    }

    static void DrawCards(ArtLibrary art, FontSet fonts)
    {
        const int perRow = 11, cardW = 88, cardH = 123, gap = 24, top = 612;
        // Centres a full row: 11 cards of 88 and 10 gaps of 24 make 1208 pixels, leaving 36 on
        // each side. Rows are 143 apart, so the second starts at 755 and a third would start at
        // 898, almost at the bottom edge of 900.
        int left = (Width - (perRow * cardW + (perRow - 1) * gap)) / 2;
        for (int i = 0; i < CardArt.CardNames.Count; i++)
        {
            var name = CardArt.CardNames[i];
            var texture = art.CardTexture(name);
            int x = left + (i % perRow) * (cardW + gap), y = top + (i / perRow) * (cardH + 20);
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(x, y, cardW, cardH), Vector2.Zero, 0, Color.White);
            var size = Raylib.MeasureTextEx(fonts.Regular, name, 13, 1);
            Raylib.DrawTextEx(fonts.Regular, name, new Vector2(x + cardW / 2f - size.X / 2, y + cardH + 2), 13, 1, new Color(200, 210, 240, 255));
        }
    }
}
