/*
 * Checks the card deck: its names, its captions in two languages and the faces painted for it.
 * CardArt.Face returns a LetteredPicture, which holds the painted pixels in Rgba and the printed
 * words in a separate Lettering list. The picture tests therefore sample pixels through the Pixel
 * helper, while the banner tests read the list. Bad input must not throw: it gives a usable result
 * and a log entry.
 */
using Orbiqa.Art;
using Orbiqa.Art.Cards;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Tests.Art;

public class CardArtTests
{
    public static TheoryData<string> Cards() => new(CardArt.CardNames);

    [Fact]
    public void The_deck_holds_the_22_card_names_once_each()
    {
        var expected = new[] { "sun", "mercury", "venus", "earth", "moon", "mars", "jupiter", "saturn", "uranus", "neptune", "meteor",
            "spring", "summer", "autumn", "winter", "solar", "luner", "card", "rocket", "satellite", "astronaut", "shootingStar" };
        // Sorting both sides makes the order of the deck irrelevant, while a missing, extra or
        // repeated name still fails.
        Assert.Equal(expected.OrderBy(n => n, StringComparer.Ordinal), CardArt.CardNames.OrderBy(n => n, StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("sun", "Sun", "الشمس")]
    [InlineData("luner", "Lunar eclipse", "خسوف القمر")]
    [InlineData("satellite", "Satellite", "قمر صناعي")]
    [InlineData("card", "Quillomat", "Quillomat")]
    [InlineData("shootingStar", "Shooting star", "شهاب")]
    public void Captions_name_the_card_in_both_languages(string card, string english, string arabic) =>
        Assert.Equal((english, arabic), CardArt.Caption(card));

    [Fact]
    public void An_unknown_card_is_captioned_with_its_own_name_and_a_warning()
    {
        // The recent log is shared, so it is emptied first; otherwise an earlier entry could
        // satisfy the check.
        Log.ClearRecent();
        Assert.Equal(("comet", "comet"), CardArt.Caption("comet"));
        Assert.True(Log.Contains("comet"));
    }

    static (byte R, byte G, byte B, byte A) Pixel(LetteredPicture face, int x, int y)
    {
        // Pixels lie row by row from the top with four bytes each. In a face 200 wide, (3, 140)
        // starts at (140 × 200 + 3) × 4 = 112012.
        int i = (y * face.Width + x) * 4;
        return (face.Rgba[i], face.Rgba[i + 1], face.Rgba[i + 2], face.Rgba[i + 3]);
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void Every_face_is_a_rounded_card_with_a_coloured_frame_and_a_busy_picture(string card)
    {
        var face = CardArt.Face(card, 200, 280);
        Assert.Equal((200, 280, 200 * 280 * 4), (face.Width, face.Height, face.Rgba.Length));
        Assert.True(Pixel(face, 0, 0).A < 40, "corners are cut round, so the very corner is transparent");
        Assert.Equal(255, Pixel(face, 100, 140).A);
        // The left edge halfway down must be opaque, so only the corners are cut away and the
        // frame reaches the side.
        Assert.Equal(255, Pixel(face, 3, 140).A);
        var colours = new HashSet<int>();
        for (int y = 40; y < 240; y += 3)
            for (int x = 20; x < 180; x += 3)
            {
                var c = Pixel(face, x, y);
                // Dropping the low 3 bits of each channel counts near shades as one colour, since
                // 200 and 207 both become 25. Slight noise thus can't pass for a busy picture.
                colours.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
            }
        Assert.True(colours.Count > 60, $"the picture area of '{card}' has only {colours.Count} colours");
    }

    [Fact]
    public void Cards_differ_from_each_other()
    {
        var sums = new HashSet<long>();
        foreach (var card in CardArt.CardNames)
        {
            var face = CardArt.Face(card, 100, 140);
            long sum = 0;
            for (int y = 0; y < 140; y += 2)
                for (int x = 0; x < 100; x += 2)
                {
                    var c = Pixel(face, x, y);
                    // Multiplying by 31 makes the sum depend on the position of colours and not
                    // only on which ones occur. It overflows long and wraps round, which does no
                    // harm as only equality matters.
                    sum = sum * 31 + c.R * 65536 + c.G * 256 + c.B;
                }
            sums.Add(sum);
        }
        // The set drops equal sums, so two cards with the same sampled pixels would make it
        // smaller than the deck.
        Assert.Equal(CardArt.CardNames.Count, sums.Count);
    }

    [Fact]
    public void The_names_go_in_the_banners_english_on_top_and_arabic_shaped_below()
    {
        var face = CardArt.Face("earth");
        Assert.Equal(2, face.Lettering.Count);
        var (top, bottom) = (face.Lettering[0], face.Lettering[1]);
        Assert.Equal("Earth", top.Text);
        Assert.Equal(ArabicShaper.ShapeLine("الأرض"), bottom.Text);
        Assert.True(top.Centre.Y < 100 && bottom.Centre.Y > 460, $"banners at {top.Centre.Y} and {bottom.Centre.Y}");
        // Without a size the face is 400 wide, so 200 is the middle.
        Assert.All(face.Lettering, l => Assert.Equal(200f, l.Centre.X));
    }

    [Fact]
    public void The_logo_card_also_prints_the_maker_s_name_in_white()
    {
        var face = CardArt.Face("card");
        Assert.Contains(face.Lettering, l => l.Text == "Quillomat" && l.Ink == Rgba8.White);
    }

    [Fact]
    public void A_face_of_an_impossible_size_is_painted_at_the_standard_size_with_an_error()
    {
        Log.ClearRecent();
        var face = CardArt.Face("sun", 10, 10_000);
        // The size is replaced as a whole and not clamped side by side, and the log entry keeps
        // the size that was asked for.
        Assert.Equal((400, 560), (face.Width, face.Height));
        Assert.True(Log.Contains("10 x 10000"));
    }
}
