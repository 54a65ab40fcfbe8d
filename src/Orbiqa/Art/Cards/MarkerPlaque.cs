/*
 * Prints a card's code for the camera, taking place and size from PrintedCardLayout. The shadow,
 * the coloured plate and the white field go down first, and the dark cells are then written over
 * them. PrintedCardFace calls it after the banners, and only for an id of zero or more.
 */
using System.Numerics;
using Orbiqa.Art.Textures;
using Orbiqa.Cards.Markers;

namespace Orbiqa.Art.Cards;

/// <summary>The card's code printed as a black-bordered square on white, in a rounded frame of the card's colours.</summary>
internal static class MarkerPlaque
{
    public static void Paint(PixelCanvas c, string cardName, int id)
    {
        float unit = c.Width / PrintedCardLayout.WidthUnits;
        var centre = PrintedCardLayout.ToPixels(PrintedCardLayout.MarkerCentreUnits, c.Width, c.Height);
        float side = PrintedCardLayout.MarkerSideUnits * unit, quiet = PrintedCardLayout.QuietZoneUnits * unit;
        float frame = 0.16f * unit;
        var (light, dark) = CardTheme.Of(cardName);
        // Taking the frame off again leaves a white field of side + 2 * quiet, so the code keeps
        // its blank margin all round.
        float outer = side + 2 * (quiet + frame);
        float x0 = centre.X - outer / 2, y0 = centre.Y - outer / 2;
        c.FillRoundRect(x0 + 0.05f * unit, y0 + 0.1f * unit, outer, outer, 0.4f * unit, new Vector4(0, 0, 0, 0.35f));
        c.FillRoundRect(x0, y0, outer, outer, 0.4f * unit, p => Rgb.Mix(light, dark, (p.Y - y0) / outer));
        c.FillRoundRect(x0 + frame, y0 + frame, outer - 2 * frame, outer - 2 * frame, 0.25f * unit, Rgb.Hex(0xFFFFFF));

        // Cells snap to whole pixels so a printed or scanned edge is sharp.
        float mx = centre.X - side / 2, my = centre.Y - side / 2, cell = side / CardMarkerCode.CellsWithBorder;
        for (int row = 0; row < CardMarkerCode.CellsWithBorder; row++)
            for (int col = 0; col < CardMarkerCode.CellsWithBorder; col++)
            {
                bool border = row == 0 || col == 0 || row == CardMarkerCode.CellsWithBorder - 1 || col == CardMarkerCode.CellsWithBorder - 1;
                // Cell counts without the border, so grid position (1, 1) asks for cell (0, 0).
                bool black = border || CardMarkerCode.Cell(id, row - 1, col - 1);
                if (!black) continue;
                // A cell's far edge is rounded from the same sum as its neighbour's near edge, so
                // no gap or overlap appears: cells of 10.4 from 0 have edges 0, 10, 21, 31.
                int ax = (int)MathF.Round(mx + col * cell), bx = (int)MathF.Round(mx + (col + 1) * cell);
                int ay = (int)MathF.Round(my + row * cell), by = (int)MathF.Round(my + (row + 1) * cell);
                for (int y = ay; y < by; y++)
                    for (int x = ax; x < bx; x++)
                        if ((uint)x < (uint)c.Width && (uint)y < (uint)c.Height) c[x, y] = new Vector4(0.05f, 0.05f, 0.07f, 1f);
            }
    }
}
