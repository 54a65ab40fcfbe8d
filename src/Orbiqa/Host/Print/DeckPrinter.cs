using Orbiqa.App;
using Orbiqa.Art.Cards;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Print;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using SkiaSharp;

namespace Orbiqa.Host.Print;

/// <summary>
/// Prints the whole deck at its real size, as many cards to a page as fit (nine on A4, eight on a turned Letter
/// sheet) with cut marks between them, and optionally one PNG per card.
/// </summary>
internal static class DeckPrinter
{
    public enum Paper { A4, Letter }

    /// <summary>Face pixels per card width: about 290 dots per inch at 63 mm.</summary>
    public const int FaceWidth = 720, FaceHeight = 1008;
    const float MarkGap = PrintSheet.MarkGapMm * PrintSheet.PointsPerMm, MarkLength = PrintSheet.MarkLengthMm * PrintSheet.PointsPerMm;

    public static PrintSheet Sheet(Paper paper) =>
        paper == Paper.A4 ? PrintSheet.For(595.28f, 841.89f) : PrintSheet.For(612f, 792f);

    /// <summary>Writes the PDF (and the PNGs); false with the reason logged when a file cannot be written.</summary>
    public static bool Print(string pdfFile, Paper paper, string? pngDirectory)
    {
        using var drawing = new PrintedCardDrawing(AppSettings.FontPath, AppSettings.BoldFontPath);
        if (drawing.FontMissing) Log.Warning($"The font '{AppSettings.FontPath}' cannot be read; the names are printed without Arabic letters.");
        var names = CardArt.CardNames;
        var faces = new LetteredPicture[names.Count];
        // Each pass fills only its own slot, so the faces need no lock and keep the order of the
        // names, which WritePngs relies on to pair them by index. Face runs on several threads at
        // once and must not change shared state unguarded.
        Parallel.For(0, names.Count, i => faces[i] = PrintedCardFace.Face(names[i], FaceWidth, FaceHeight));
        try
        {
            // A failure here skips the PDF as well, and PNGs already written stay on disk.
            if (pngDirectory != null) WritePngs(drawing, names, faces, pngDirectory);
            WritePdf(drawing, faces, pdfFile, paper);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot write the cards: {e.Message}");
            return false;
        }
        Log.Info($"Printed {faces.Length} cards ({PrintedCardLayout.WidthMm:0} x {PrintedCardLayout.HeightMm:0} mm) to {pdfFile}" +
                 (pngDirectory != null ? $" and {faces.Length} PNGs to {pngDirectory}" : ""));
        return true;
    }

    static void WritePngs(PrintedCardDrawing drawing, IReadOnlyList<string> names, LetteredPicture[] faces, string directory)
    {
        Directory.CreateDirectory(directory);
        for (int i = 0; i < faces.Length; i++)
        {
            using var image = Rasterise(drawing, faces[i]);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(Path.Combine(directory, names[i] + ".png"));
            data.SaveTo(file);
        }
    }

    /// <summary>The card as printed, names included, as one picture of the face's size.</summary>
    public static SKImage Rasterise(PrintedCardDrawing drawing, LetteredPicture face)
    {
        using var surface = SKSurface.Create(new SKImageInfo(face.Width, face.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.White);
        using var pixels = PrintedCardDrawing.Pixels(face);
        drawing.Draw(surface.Canvas, face, pixels, new SKRect(0, 0, face.Width, face.Height));
        return surface.Snapshot();
    }

    static void WritePdf(PrintedCardDrawing drawing, LetteredPicture[] faces, string pdfFile, Paper paper)
    {
        var sheet = Sheet(paper);
        float pageWidth = sheet.PageWidth, pageHeight = sheet.PageHeight;
        float cardWidth = PrintSheet.CardWidth, cardHeight = PrintSheet.CardHeight;
        float gridLeft = sheet.Left, gridTop = sheet.Top;
        int columns = sheet.Columns;
        var target = FileFacts.Of(pdfFile);
        if (target.Kind is not (FileKind.Missing or FileKind.Regular))
            throw new IOException($"'{pdfFile}' is {target.Description}; give a file name for the PDF");
        var directory = Path.GetDirectoryName(Path.GetFullPath(pdfFile));
        if (directory != null) Directory.CreateDirectory(directory);
        // Made in memory first: a write error inside the PDF library's own calls would be lost or abort the process.
        using var memory = new MemoryStream();
        using (var document = SKDocument.CreatePdf(memory, new SKDocumentPdfMetadata { Title = "Orbiqa cards", Creator = "Orbiqa", RasterDpi = 300 }))
        {
            int perPage = sheet.PerPage;
            for (int first = 0; first < faces.Length; first += perPage)
            {
                var canvas = document.BeginPage(pageWidth, pageHeight);
                int onPage = Math.Min(perPage, faces.Length - first);
                for (int k = 0; k < onPage; k++)
                {
                    float x = gridLeft + k % columns * cardWidth, y = gridTop + k / columns * cardHeight;
                    using var pixels = PrintedCardDrawing.Pixels(faces[first + k]);
                    drawing.Draw(canvas, faces[first + k], pixels, new SKRect(x, y, x + cardWidth, y + cardHeight));
                }
                int rowsUsed = (onPage + columns - 1) / columns, columnsUsed = Math.Min(onPage, columns);
                CutMarks(canvas, gridLeft, gridTop, cardWidth, cardHeight, columnsUsed, rowsUsed);
                Footer(drawing, canvas, pageWidth, pageHeight, sheet.Bottom);
                document.EndPage();
            }
            document.Close();
        }
        WriteWhole(pdfFile, memory);
    }

    /// <summary>Written beside the target and flushed to disk first, so a full disk never leaves half a PDF under the asked name.</summary>
    static void WriteWhole(string pdfFile, MemoryStream bytes)
    {
        var partial = pdfFile + ".partial";
        try
        {
            using (var stream = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                bytes.Position = 0;
                bytes.CopyTo(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(partial, pdfFile, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(partial); } catch (Exception) { /* the error below is what matters */ }
            throw;
        }
    }

    // Marks sit outside the cards, on the line of every cut, so they never show on a cut card.
    static void CutMarks(SKCanvas canvas, float left, float top, float cardWidth, float cardHeight, int columns, int rows)
    {
        using var pen = new SKPaint { IsAntialias = true, Color = SKColors.Black, StrokeWidth = 0.5f, Style = SKPaintStyle.Stroke };
        float right = left + columns * cardWidth, bottom = top + rows * cardHeight;
        // The loop includes the end value because n columns have n + 1 cut lines, counting both
        // outer edges; the rows below work the same way.
        for (int c = 0; c <= columns; c++)
        {
            float x = left + c * cardWidth;
            canvas.DrawLine(x, top - MarkGap - MarkLength, x, top - MarkGap, pen);
            canvas.DrawLine(x, bottom + MarkGap, x, bottom + MarkGap + MarkLength, pen);
        }
        for (int r = 0; r <= rows; r++)
        {
            float y = top + r * cardHeight;
            canvas.DrawLine(left - MarkGap - MarkLength, y, left - MarkGap, y, pen);
            canvas.DrawLine(right + MarkGap, y, right + MarkGap + MarkLength, y, pen);
        }
    }

    static void Footer(PrintedCardDrawing drawing, SKCanvas canvas, float pageWidth, float pageHeight, float gridBottom)
    {
        // Between the marks' ends and the strip the printer cannot reach, or not at all.
        float free = pageHeight - gridBottom - MarkGap - MarkLength - PrintSheet.UnprintableMm * PrintSheet.PointsPerMm;
        if (free < 12) return;
        float y = gridBottom + MarkGap + MarkLength + free / 2 + 3;
        var line = "Print at actual size (100 %) and cut along the marks  ·  " +
                   ArabicShaper.ShapeLine("اطبع بالحجم الفعلي وقصّ على العلامات");
        drawing.Caption(canvas, line, pageWidth / 2, y, 8f);
    }
}
