/*
 * Plays each label game's scene headless in both languages and checks that every answer chip is
 * shown, has text, fits its box and stays readable. The boards come from LabelGame.All, so a game
 * added there is tested as well.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

public class AnswerChipFitTests
{
    public static TheoryData<string, sharedLangVar.language> Boards()
    {
        var data = new TheoryData<string, sharedLangVar.language>();
        foreach (var game in LabelGame.All)
            foreach (var lang in new[] { sharedLangVar.language.ENGLISH, sharedLangVar.language.ARABIC })
                data.Add(game.Scene, lang);
        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_answer_chip_holds_its_whole_text_at_a_readable_size(string scene, sharedLangVar.language lang)
    {
        using var h = new AppHarness(lang);
        h.Load(scene);
        h.Tap("Canvas/tabBar/gameTab");
        // Half a second is 30 frames of the harness's fixed step, run before the chips are looked
        // at.
        h.Seconds(0.5f);
        var game = LabelGame.For(scene);
        foreach (var name in game.LabelNames)
        {
            var chip = h.Object("Canvas/gamePanel/labelGame/choices/" + name);
            Assert.True(chip.ActiveInHierarchy, name);
            var text = chip.GetComponentInChildren<TextBox>()!;
            Assert.False(string.IsNullOrWhiteSpace(text.Value), name);
            Assert.Null(TextFit.Overflow(text));
            // Fitting alone is not enough, since a text could be made to fit by shrinking it.
            Assert.True(text.FontSize >= 14, $"'{text.Value}' is set at {text.FontSize}, too small to read");
        }
    }
}
