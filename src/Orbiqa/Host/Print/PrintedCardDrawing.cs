using System.Runtime.InteropServices;
using Orbiqa.Art.Cards;
using SkiaSharp;

namespace Orbiqa.Host.Print;

/// <summary>Draws a printed card face, its pixels and its names, onto a Skia canvas: a PDF page or a PNG.</summary>
internal sealed class PrintedCardDrawing : IDisposable
{
    readonly SKTypeface _regular, _bold;

    public PrintedCardDrawing(string regularFontPath, string boldFontPath)
    {
        _regular = SKTypeface.FromFile(regularFontPath) ?? SKTypeface.Default;
        _bold = SKTypeface.FromFile(boldFontPath) ?? _regular;
    }

    /// <summary>True when the app's font could not be read and Skia's own stands in (no Arabic then).</summary>
    public bool FontMissing => _regular == SKTypeface.Default;

    public static SKImage Pixels(LetteredPicture face)
    {
        var info = new SKImageInfo(face.Width, face.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(face.Rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), face.Width * 4);
            return SKImage.FromPixelCopy(pixmap);
        }
        finally { handle.Free(); }
    }

    /// <summary>Draws the face into <paramref name="dest"/>; the names stay text, so a PDF keeps them sharp.</summary>
    public void Draw(SKCanvas canvas, LetteredPicture face, SKImage pixels, SKRect dest)
    {
        using (var paint = new SKPaint { IsAntialias = true })
            canvas.DrawImage(pixels, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        float scale = dest.Width / face.Width;
        foreach (var line in face.Lettering) Letter(canvas, line, dest.Left, dest.Top, scale);
    }

    void Letter(SKCanvas canvas, in Lettering line, float left, float top, float scale)
    {
        if (string.IsNullOrEmpty(line.Text)) return;
        using var font = new SKFont(line.Bold ? _bold : _regular, line.Size * scale * 0.92f);
        float width = font.MeasureText(line.Text);
        float maxWidth = line.MaxWidth * scale;
        if (width > maxWidth && width > 0) { font.Size *= maxWidth / width; width = maxWidth; }
        var metrics = font.Metrics;
        float x = left + line.Centre.X * scale - width / 2;
        float y = top + line.Centre.Y * scale - (metrics.Ascent + metrics.Descent) / 2;
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 60) };
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(line.Ink.R, line.Ink.G, line.Ink.B, line.Ink.A) };
        canvas.DrawText(line.Text, x + 1.5f * scale, y + 2f * scale, SKTextAlign.Left, font, shadow);
        canvas.DrawText(line.Text, x, y, SKTextAlign.Left, font, ink);
    }

    /// <summary>A small grey line of text centred on <paramref name="x"/>, for page notes.</summary>
    public void Caption(SKCanvas canvas, string text, float x, float y, float size)
    {
        using var font = new SKFont(_regular, size);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(90, 90, 90) };
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, ink);
    }

    public void Dispose()
    {
        if (_bold != _regular) _bold.Dispose();
        if (_regular != SKTypeface.Default) _regular.Dispose();
    }
}
