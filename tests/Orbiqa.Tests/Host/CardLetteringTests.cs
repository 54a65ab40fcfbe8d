/*
 * Checks that card names get printed, by counting dark pixels in the English banner of the same
 * card face with and without lettering.
 */
using Orbiqa.Art.Cards;
using Orbiqa.Host.Gpu;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Orbiqa.Tests.Host;

public class CardLetteringTests
{
    const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    static int InkInEnglishBanner(Image image)
    {
        int dark = 0;
        for (int y = 40; y < 78; y++)
            for (int x = 60; x < 340; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                // Dark means the three channels add up to less than 300 of 765.
                if (c.R + c.G + c.B < 300) dark++;
            }
        return dark;
    }

    [Fact]
    public void The_names_are_printed_in_the_banners_when_a_font_is_there()
    {
        using var fonts = FontSet.Load(DejaVu);
        // With the fallback font the comparison would say nothing about this one, so stop here.
        Assert.False(fonts.IsFallback);
        var face = CardArt.Face("earth");
        var printed = RaylibImages.From(face, fonts);
        // The art may have dark pixels of its own in the banner, so the bare face gives the
        // starting count.
        var bare = RaylibImages.FromRgba8(face.Rgba, face.Width, face.Height);
        try
        {
            int ink = InkInEnglishBanner(printed), before = InkInEnglishBanner(bare);
            Assert.True(ink > before + 150, $"only {ink - before} ink pixels added to the English banner");
        }
        finally
        {
            Raylib.UnloadImage(printed);
            Raylib.UnloadImage(bare);
        }
    }
}
