/*
 * Checks the two setters of sharedLangVar that put Arabic or English text into a box, covering
 * font, alignment, shaping, wrapping and a null box. The box is created in the active scene, so a
 * harness scene must be loaded first.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.App;

public class TextSetterTests
{
    /// <summary>
    /// Starts from the Arabic font at size 24; the width is adjustable so that a test can force
    /// wrapping.
    /// </summary>
    static TextBox Box(AppHarness h, float width = 400)
    {
        var canvas = h.Runtime.ActiveScene!.Create("TestCanvas");
        canvas.AddComponent<Canvas>();
        var o = canvas.CreateChild("box");
        o.AddComponent<UIRect>().Place(new(0.5f, 0.5f), new(width, 200));
        var t = o.AddComponent<TextBox>();
        t.Font = FontId.Arabic;
        t.FontSize = 24;
        return t;
    }

    [Fact]
    public void The_Arabic_setter_keeps_the_boxs_font_and_the_English_one_takes_the_built_in_font()
    {
        using var h = new AppHarness().Load("theMainView");
        var box = Box(h);
        sharedLangVar.SetArabicText(box, "القمر");
        Assert.Equal((FontId.Arabic, TextAnchor.UpperRight), (box.Font, box.Alignment));
        sharedLangVar.SetEnglishText(box, "moon");
        Assert.Equal(("moon", FontId.BuiltIn, TextAnchor.UpperLeft), (box.Value, box.Font, box.Alignment));
        // The Arabic setter does not bring the Arabic font back: after an English text the box
        // stays on the built-in font, and only the alignment returns to the right.
        sharedLangVar.SetArabicText(box, "القمر");
        Assert.Equal((FontId.BuiltIn, TextAnchor.UpperRight), (box.Font, box.Alignment));
        Assert.Equal(ArabicShaper.ShapeLine("القمر"), box.Value);
    }

    [Fact]
    public void An_Arabic_text_with_a_number_keeps_Western_digits_and_wraps_to_the_box()
    {
        using var h = new AppHarness().Load("theMainView");
        var narrow = Box(h, 240);
        var hint = Orbiqa.Content.dataBase.mainScene.arabic.dist_Mercury;
        sharedLangVar.SetArabicText(narrow, hint);
        Assert.Contains("77", narrow.Value);
        Assert.DoesNotContain(narrow.Value, c => c is >= '\u0660' and <= '\u0669');
        var lines = narrow.Value.Split('\n');
        Assert.True(lines.Length > 1);
        // Wrapping is stored in Value as line breaks, so every piece is measured by itself. The
        // extra 0.5 over the width of 240 allows for rounding.
        Assert.All(lines, l => Assert.True(TextFonts.For(narrow.Font).Measure(l, narrow.FontSize) <= 240.5f, l));
    }

    [Fact]
    public void A_missing_box_is_a_wiring_fault_reported_by_the_engine()
    {
        Assert.Throws<ArgumentNullException>(() => sharedLangVar.SetArabicText(null!, "القمر"));
        Assert.Throws<ArgumentNullException>(() => sharedLangVar.SetEnglishText(null!, "moon"));
    }
}
