using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Engine.Tests.TextShaping;

public class ArabicScriptTests
{
    [Theory]
    [InlineData("الأرض", true)]
    [InlineData("\uFEE3\uFEAE\uFEF3\uFEA6", true)]   // presentation forms, as shaped text holds them
    [InlineData("Earth 3 الأرض", true)]
    [InlineData("Earth", false)]
    [InlineData("\u0663\u0664\u0665", false)]        // Arabic-Indic digits alone are not a right-to-left line
    [InlineData("\u064E\u0650", false)]              // harakat alone
    [InlineData("", false)]
    public void A_text_is_right_to_left_when_it_holds_a_right_to_left_letter(string text, bool expected) =>
        Assert.Equal(expected, ArabicScript.Contains(text));

    [Fact]
    public void The_shaper_leaves_a_text_without_arabic_letters_as_it_is()
    {
        const string digits = "\u0663\u0664 km";
        Assert.Equal(digits, ArabicShaper.ShapeLine(digits));
    }
}
