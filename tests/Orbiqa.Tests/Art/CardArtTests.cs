using Orbiqa.Art;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Tests.Art;

public class CardArtTests
{
    const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    public static TheoryData<string> Cards() => new(CardArt.CardNames);

    [Fact]
    public void The_deck_holds_the_22_card_names_once_each()
    {
        var expected = new[] { "sun", "mercury", "venus", "earth", "moon", "mars", "jupiter", "saturn", "uranus", "neptune", "meteor",
            "spring", "summer", "autumn", "winter", "solar", "luner", "card", "rocket", "satellite", "astronaut", "shootingStar" };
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
        Log.ClearRecent();
        Assert.Equal(("comet", "comet"), CardArt.Caption("comet"));
        Assert.True(Log.Contains("comet"));
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void Every_face_is_a_rounded_card_with_a_coloured_frame_and_a_busy_picture(string card)
    {
        using var fonts = FontSet.Load(DejaVu);
        var image = CardArt.Render(card, fonts, 200, 280);
        try
        {
            Assert.Equal((200, 280), (image.Width, image.Height));
            byte Alpha(int x, int y) => Raylib.GetImageColor(image, x, y).A;
            Assert.True(Alpha(0, 0) < 40, "corners are cut round, so the very corner is transparent");
            Assert.Equal(255, Alpha(100, 140));
            Assert.Equal(255, Alpha(3, 140));
            var colours = new HashSet<int>();
            for (int y = 40; y < 240; y += 3)
                for (int x = 20; x < 180; x += 3)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
                }
            Assert.True(colours.Count > 60, $"the picture area of '{card}' has only {colours.Count} colours");
        }
        finally { Raylib.UnloadImage(image); }
    }

    [Fact]
    public void Cards_differ_from_each_other()
    {
        using var fonts = FontSet.Load(DejaVu);
        var sums = new HashSet<long>();
        foreach (var card in CardArt.CardNames)
        {
            var image = CardArt.Render(card, fonts, 100, 140);
            long sum = 0;
            for (int y = 0; y < 140; y += 2)
                for (int x = 0; x < 100; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    sum = sum * 31 + c.R * 65536 + c.G * 256 + c.B;
                }
            sums.Add(sum);
            Raylib.UnloadImage(image);
        }
        Assert.Equal(CardArt.CardNames.Count, sums.Count);
    }

    [Fact]
    public void The_names_are_written_in_the_banners_when_a_font_is_there()
    {
        using var fonts = FontSet.Load(DejaVu);
        Assert.False(fonts.IsFallback);
        var image = CardArt.Render("earth", fonts);
        try
        {
            int dark = 0;
            for (int y = 40; y < 78; y++)
                for (int x = 60; x < 340; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R + c.G + c.B < 300) dark++;
                }
            Assert.True(dark > 150, $"only {dark} ink pixels in the English banner");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
