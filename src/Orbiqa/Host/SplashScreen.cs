/*
 * Paints a single start-up frame with the name in the bold font and a smaller waiting line under
 * it, both sized from the window's shorter side. Draw opens and closes the frame itself, so it
 * must not be called between another BeginDrawing and EndDrawing.
 */
using System.Numerics;
using Orbiqa.Host.Gpu;
using Orbiqa.Engine.TextShaping;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>One frame shown while the art is being generated, so the window is never blank at start.</summary>
static class SplashScreen
{
    static readonly Color Night = new(10, 14, 40, 255);
    static readonly Color Gold = new(255, 184, 48, 255);
    static readonly Color Soft = new(200, 206, 240, 255);

    public static void Draw(FontSet fonts)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        float title = MathF.Min(w, h) * 0.14f, line = title * 0.32f;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Night);
        Centred(fonts.Bold, "Orbiqa", title, h * 0.42f, Gold, w);
        // DrawTextEx places code points left to right just as given, so the Arabic is shaped
        // beforehand.
        Centred(fonts.Regular, ArabicShaper.ShapeLine("جارٍ التحضير…") + "   ·   Getting ready…", line, h * 0.42f + title, Soft, w);
        Raylib.EndDrawing();
    }

    static void Centred(Font font, string text, float size, float y, Color color, int width)
    {
        var m = Raylib.MeasureTextEx(font, text, size, 0);
        Raylib.DrawTextEx(font, text, new Vector2((width - m.X) / 2, y), size, 0, color);
    }
}
