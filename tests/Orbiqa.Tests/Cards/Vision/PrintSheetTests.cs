/*
 * Checks the page layout DeckPrinter picks for each paper and the PDF it writes. The layout test
 * takes a sheet and works in points, turning the millimetre constants of PrintSheet into points
 * before comparing margins. The deck test prints a real PDF into a temporary folder and reads page
 * count and page size out of its raw bytes.
 */
using Orbiqa.Cards.Print;
using Orbiqa.Host.Print;

namespace Orbiqa.Tests.Cards.Vision;

public class PrintSheetTests
{
    /// <summary>
    /// A4 holds nine cards on an upright page, while letter holds eight and needs the page turned
    /// on its side.
    /// </summary>
    [Theory]
    [InlineData("a4", 9, false)]
    [InlineData("letter", 8, true)]
    public void Cards_and_cut_marks_stay_on_the_printable_part_of_the_page(string paper, int perPage, bool turned)
    {
        var sheet = DeckPrinter.Sheet(paper == "a4" ? DeckPrinter.Paper.A4 : DeckPrinter.Paper.Letter);
        Assert.Equal(perPage, sheet.PerPage);
        // A turned page is one that is wider than it is tall, so the page sizes must already be
        // swapped in the sheet.
        Assert.Equal(turned, sheet.PageWidth > sheet.PageHeight);

        // The marks reach this far beyond the grid on every side.
        float reach = (PrintSheet.MarkGapMm + PrintSheet.MarkLengthMm) * PrintSheet.PointsPerMm;
        // The strip along the page edge that the marks must stay out of, in points. The
        // comparisons below allow 0.01 point for float rounding.
        float clear = PrintSheet.UnprintableMm * PrintSheet.PointsPerMm;
        Assert.True(sheet.Left - reach >= clear - 0.01f, $"left marks {(sheet.Left - reach) / PrintSheet.PointsPerMm:0.0} mm from the edge");
        Assert.True(sheet.Top - reach >= clear - 0.01f, $"top marks {(sheet.Top - reach) / PrintSheet.PointsPerMm:0.0} mm from the edge");
        // Right and Bottom are positions measured from the left and top edges, so the free margin
        // is the page size less that position.
        Assert.True(sheet.PageWidth - sheet.Right - reach >= clear - 0.01f);
        Assert.True(sheet.PageHeight - sheet.Bottom - reach >= clear - 0.01f);
    }

    [Fact]
    public void The_whole_deck_prints_on_letter_paper_on_three_turned_pages()
    {
        // The Guid gives each run its own folder, so parallel or earlier runs can't leave a PDF
        // that this one would read.
        var directory = Path.Combine(Path.GetTempPath(), "orbiqa-letter-" + Guid.NewGuid().ToString("N"));
        try
        {
            var pdf = Path.Combine(directory, "cards.pdf");
            // The folder doesn't exist yet, so Print has to create it. The null stands where
            // PrintedDeckFixture passes a folder for PNGs.
            Assert.True(DeckPrinter.Print(pdf, DeckPrinter.Paper.Letter, null));
            // Latin1 turns each byte into one character, so binary parts of the PDF can't break
            // the decoding and the plain text markers stay searchable.
            var text = System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(pdf));
            // The \b keeps /Type /Pages, the page tree, out of the count. At eight cards a page,
            // three pages have room for 24.
            Assert.Equal(3, System.Text.RegularExpressions.Regex.Matches(text, @"/Type\s*/Page\b").Count);
            // 792 by 612 points is 11 by 8.5 inches at 72 points an inch: letter paper with the
            // long side across.
            Assert.Contains("/MediaBox [0 0 792 612]", text);
        }
        finally { try { Directory.Delete(directory, true); } catch (IOException) { } }
    }
}
