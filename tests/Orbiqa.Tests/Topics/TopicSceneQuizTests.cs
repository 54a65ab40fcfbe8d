/*
 * Opens the game tab in the scenes of six quiz topics, in both languages, and checks that the
 * running quiz uses that topic's own bank. After a short wait for the first question, the
 * questions still to come are counted against a freshly parsed bank, and a tap on the choice that
 * reads as the answer must turn it green.
 */
using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Topics;

namespace Orbiqa.Tests.Topics;

public class TopicSceneQuizTests
{
    public static IEnumerable<object[]> QuizScenes() =>
        from scene in new[] { "Sun", "solarSystem", "Rocket", "Satellite", "meteorites", "shooting star" }
        from lang in new[] { sharedLangVar.language.ENGLISH, sharedLangVar.language.ARABIC }
        select new object[] { scene, lang };

    // The real scene, not a fixture: its game tab shows the quiz of its own topic, and a right tap turns green.
    [Theory]
    [MemberData(nameof(QuizScenes))]
    public void The_game_tab_of_a_quiz_topic_asks_that_topics_bank(string scene, sharedLangVar.language lang)
    {
        using var t = new TopicScene(scene, lang);
        t.H.Tap("Canvas/tabBar/gameTab");
        t.H.Seconds(0.6f);
        var question = t.Box("Canvas/gamePanel/questionBox/question");
        Assert.True(question.GameObject.ActiveInHierarchy);
        Assert.NotEqual("", question.Value);

        var game = QuestionGame.Instance!;
        // The game is reached through a static instance, so this shows it belongs to the scene
        // just loaded and not to an earlier one.
        Assert.Same(t.H.Scene, game.GameObject.Scene);
        using var bank = QuestionBank.Parse(scene switch
        {
            "Sun" => Orbiqa.Topics.Texts.SunDataManager.getQuestionData(),
            "solarSystem" => Orbiqa.Topics.Texts.solarSystemDataManager.getQuestionData(),
            "Rocket" => Orbiqa.Topics.Texts.RocketDataManager.getQuestionData(),
            "Satellite" => Orbiqa.Topics.Texts.SatelliteDataManager.getQuestionData(),
            "meteorites" => Orbiqa.Topics.Texts.MeteoritesDataManager.getQuestionData(),
            _ => Orbiqa.Topics.Texts.ShootingStarDataManager.getQuestionData(),
        });
        // The question on screen has already left the list: a bank of 10 would leave 9.
        Assert.Equal(QuestionBank.Questions(bank.RootElement).Count() - 1, QuestionGame.questionsList.Count);

        // Choices are numbered from 1, and First throws if none of the four reads exactly as the
        // answer.
        int right = Enumerable.Range(1, 4).First(i => TextOf(t, i) == game.ans.Value);
        t.H.Tap("Canvas/gamePanel/choices/choice" + right);
        Assert.Equal(new Color4(0, 1, 0, 1), t.H.Get<Image>("Canvas/gamePanel/choices/choice" + right).Color);
    }

    static string TextOf(TopicScene t, int choice) =>
        t.H.Object("Canvas/gamePanel/choices/choice" + choice).GetComponentInChildren<TextBox>()!.Value;
}
