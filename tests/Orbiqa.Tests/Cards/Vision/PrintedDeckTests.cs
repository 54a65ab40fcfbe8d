/*
 * Reads the printed deck back with the marker detector, to prove that what is printed can be
 * recognised. PrintedDeckFixture prints the PDF and the PNGs once and xUnit shares it among the
 * tests here, so they must only read those files. The detector finds a marker's corners and id,
 * and CardMarkerCode gives the card's name for that id. The last two tests need no print and check
 * the codes themselves.
 */
using OpenCvSharp;
using Orbiqa.Art.Cards;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Tests.Cards.Vision;

public sealed class PrintedDeckTests(PrintedDeckFixture deck) : IClassFixture<PrintedDeckFixture>
{
    [Fact]
    public void Print_writes_a_three_page_pdf_and_one_png_per_card()
    {
        Assert.True(deck.Printed);
        // Latin1 maps every byte to one character, so the binary parts of the PDF can't upset the
        // reading.
        var pdf = File.ReadAllText(deck.Pdf, System.Text.Encoding.Latin1);
        Assert.StartsWith("%PDF", pdf);
        // The word boundary keeps the page tree's /Pages entry out of the count.
        Assert.Equal(3, System.Text.RegularExpressions.Regex.Matches(pdf, @"/Type\s*/Page\b").Count);
        Assert.False(File.Exists(deck.Pdf + ".partial"));
        // Both sides are sorted because the order of a directory listing is not guaranteed.
        Assert.Equal(CardArt.CardNames.OrderBy(n => n), Directory.GetFiles(deck.PngDirectory, "*.png").Select(Path.GetFileNameWithoutExtension).OrderBy(n => n));
    }

    /// <summary>
    /// Null stands for the upright card, as RotateFlags has no value for no turn.
    /// </summary>
    public static TheoryData<RotateFlags?> Turns => new() { null, RotateFlags.Rotate90Clockwise, RotateFlags.Rotate180, RotateFlags.Rotate90Counterclockwise };

    [Theory, MemberData(nameof(Turns))]
    public void Every_printed_card_reads_back_as_itself_however_it_is_turned(RotateFlags? turn)
    {
        using var detector = new MarkerDetector();
        foreach (var name in CardArt.CardNames)
        {
            using var image = Cv2.ImRead(Path.Combine(deck.PngDirectory, name + ".png"));
            using var small = new Mat();
            // About 200 px tall, as a card an arm's length from a webcam.
            Cv2.Resize(image, small, new Size(144, 202), interpolation: InterpolationFlags.Area);
            using var seen = new Mat();
            if (turn is { } t) Cv2.Rotate(small, seen, t); else small.CopyTo(seen);
            using var framed = new Mat();
            // The plain border keeps the marker away from the edge of the image, as on a table.
            Cv2.CopyMakeBorder(seen, framed, 40, 40, 40, 40, BorderTypes.Constant, new Scalar(90, 110, 120));

            var found = detector.Detect(framed);
            var sighting = Assert.Single(found);
            Assert.Equal(name, CardMarkerCode.CardName(sighting.Id));
            // The upright top-left corner stays the card's, so the card's facing is known too.
            var up = sighting.TopLeft - sighting.BottomLeft;
            // Image y grows downwards, so up is (0, -1) for an upright card. A clockwise quarter
            // turn makes it point right, (1, 0).
            var expectedUp = turn switch
            {
                RotateFlags.Rotate90Clockwise => new System.Numerics.Vector2(1, 0),
                RotateFlags.Rotate180 => new System.Numerics.Vector2(0, 1),
                RotateFlags.Rotate90Counterclockwise => new System.Numerics.Vector2(-1, 0),
                _ => new System.Numerics.Vector2(0, -1),
            };
            // The dot product of unit vectors is the cosine of the angle between them, so 0.95
            // allows about 18 degrees.
            Assert.True(System.Numerics.Vector2.Dot(System.Numerics.Vector2.Normalize(up), expectedUp) > 0.95f, $"{name} {turn}: up {up}");
        }
    }

    [Fact]
    public void A_page_of_the_pdf_rendered_as_print_shows_nine_different_cards()
    {
        // The PDF page itself, as a printer would lay it out, drawn by poppler when it is installed.
        if (!File.Exists("/usr/bin/pdftoppm")) return;
        var prefix = Path.Combine(deck.Directory, "page");
        using (var p = System.Diagnostics.Process.Start("/usr/bin/pdftoppm", new[] { "-r", "60", "-f", "1", "-l", "1", "-png", deck.Pdf, prefix }))
            p!.WaitForExit();
        // The tool adds the page number to the prefix, hence the wildcard. Single also fails if
        // more than one page was drawn.
        var page = Directory.GetFiles(deck.Directory, "page*.png").Single();
        using var image = Cv2.ImRead(page);
        using var detector = new MarkerDetector();
        var ids = detector.Detect(image).Select(s => CardMarkerCode.CardName(s.Id)).OrderBy(n => n);
        // The first page must hold the first nine names in CardNames order; sorting removes the
        // order of detection.
        Assert.Equal(CardArt.CardNames.Take(9).OrderBy(n => n), ids);
    }

    [Fact]
    public void Codes_stay_far_apart_in_every_turn()
    {
        Assert.Equal(CardArt.CardNames.Count, CardMarkerCode.Count);
        // Correcting two cells must never reach another card's code.
        Assert.True(CardMarkerCode.MinimumDistance > 2 * CardMarkerCode.MaxCorrection, $"distance {CardMarkerCode.MinimumDistance}");
    }

    [Fact]
    public void A_code_with_too_many_misread_cells_reads_as_no_card()
    {
        uint code = CardMarkerCode.Bits(3);
        // Flipping two cells is still corrected to card 3, while three flipped cells, as in
        // 0b10101, must be refused.
        Assert.True(CardMarkerCode.TryDecode(code ^ 0b11, out int id, out _));
        Assert.Equal(3, id);
        Assert.False(CardMarkerCode.TryDecode(code ^ 0b10101, out _, out _));
    }
}
