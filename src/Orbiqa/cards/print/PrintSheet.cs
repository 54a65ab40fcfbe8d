using Orbiqa.Cards.Markers;

namespace Orbiqa.Cards.Print;

/// <summary>
/// How the cards lie on one sheet: the page turned whichever way holds the most whole cards while leaving room
/// round the grid for cut marks that stay clear of the strip most printers cannot reach. All sizes in points.
/// </summary>
internal readonly record struct PrintSheet(float PageWidth, float PageHeight, int Columns, int Rows, float Left, float Top)
{
    public const float PointsPerMm = 72f / 25.4f;
    /// <summary>Paper edge most printers leave blank; nothing is printed nearer than this.</summary>
    public const float UnprintableMm = 4.5f;
    public const float MarkGapMm = 1.4f, MarkLengthMm = 4.2f;
    public static float MarginNeededMm => UnprintableMm + MarkGapMm + MarkLengthMm;

    public static float CardWidth => PrintedCardLayout.WidthMm * PointsPerMm;
    public static float CardHeight => PrintedCardLayout.HeightMm * PointsPerMm;
    public int PerPage => Columns * Rows;
    public float Right => Left + Columns * CardWidth;
    public float Bottom => Top + Rows * CardHeight;

    /// <summary>The sheet for paper of this size (portrait width × height); portrait wins a tie.</summary>
    public static PrintSheet For(float portraitWidth, float portraitHeight)
    {
        var portrait = Fit(portraitWidth, portraitHeight);
        var landscape = Fit(portraitHeight, portraitWidth);
        return landscape.PerPage > portrait.PerPage ? landscape : portrait;
    }

    static PrintSheet Fit(float width, float height)
    {
        float margin = MarginNeededMm * PointsPerMm;
        int columns = Math.Max(1, (int)((width - 2 * margin) / CardWidth));
        int rows = Math.Max(1, (int)((height - 2 * margin) / CardHeight));
        return new PrintSheet(width, height, columns, rows,
            (width - columns * CardWidth) / 2, (height - rows * CardHeight) / 2);
    }
}
