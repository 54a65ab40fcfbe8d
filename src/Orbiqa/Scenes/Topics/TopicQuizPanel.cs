using Orbiqa.App;
using Orbiqa.Art.Sounds;
using Orbiqa.Engine;
using Orbiqa.Scenes.Layout;
using Orbiqa.Topics;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// Fills a topic scene's game panel with the four-choice quiz: the question across the top, four large choices in
/// two rows, and the finished panel over all of it. Everything is laid out in fractions of the panel, so the quiz
/// follows the panel's size; the font sizes are the largest at which every shipped question and choice fits the
/// topic scenes' game panel (<see cref="TopicLayout.Game"/>) in both languages.
/// </summary>
public static class TopicQuizPanel
{
    public const float QuestionSize = 28, ChoiceSize = 26;
    const float QuestionShare = 0.3f, Margin = 12, Gap = 12;

    /// <param name="captions">The scene's captions, which the finished panel's texts join.</param>
    public static QuestionGame Fill(GameObject gamePanel, QuizTopic topic, LanguageCaptions captions)
    {
        var quiz = gamePanel.AddComponent<QuestionGame>();
        SetTopic(quiz, topic);
        BuildQuestion(gamePanel, quiz);
        BuildChoices(gamePanel, quiz);
        BuildSounds(gamePanel, quiz);
        quiz.finishedPanel = TopicQuizFinishedPanel.Build(gamePanel, captions);
        return quiz;
    }

    static void SetTopic(QuestionGame quiz, QuizTopic topic)
    {
        switch (topic)
        {
            case QuizTopic.Sun: quiz.isSunScene = true; break;
            case QuizTopic.SolarSystem: quiz.isSolerSystemScene = true; break;
            case QuizTopic.Rocket: quiz.isRocketScene = true; break;
            case QuizTopic.Satellite: quiz.isSatScene = true; break;
            case QuizTopic.Meteorites: quiz.isMeteoritesScene = true; break;
            case QuizTopic.ShootingStar: quiz.isShootingStarScene = true; break;
            default: throw new ArgumentOutOfRangeException(nameof(topic), topic, "No quiz bank for this topic.");
        }
    }

    static void BuildQuestion(GameObject panel, QuestionGame quiz)
    {
        var box = UiKit.Panel(panel, "questionBox", Palette.PanelDark, UiShape.RoundedRect, 20);
        UiKit.Rect(box).Band(0, QuestionShare, Margin);
        UiKit.Rect(box).OffsetMin = new(Margin, Margin);
        box.GetComponent<Image>()!.Outline = Palette.Sky;
        // Empty as built: nothing is judged until the first question is on view.
        quiz.question = UiKit.Label(box, "question", "", QuestionSize, TextAnchor.UpperLeft, Palette.TextLight);
        quiz.question.GameObject.Stretch(Insets.Sides(18, 10));
    }

    static void BuildChoices(GameObject panel, QuestionGame quiz)
    {
        var area = UiKit.Group(panel, "choices");
        UiKit.Rect(area).Band(QuestionShare, 1, Margin);
        UiKit.Rect(area).OffsetMin = new(Margin, Gap);
        UiKit.Rect(area).OffsetMax = new(-Margin, -Margin);

        // The answer holder wraps like a choice (same cell, font and size), since Arabic answers compare as shaped texts.
        quiz.ans_btn = Choice(area, "ans_btn", 0, null);
        Hide(quiz.ans_btn);

        Action[] taps = [quiz.onChoice1Clk, quiz.onChoice2Clk, quiz.onChoice3Clk, quiz.onChoice4Clk];
        var buttons = new Button[4];
        for (int i = 0; i < 4; i++) buttons[i] = Choice(area, "choice" + (i + 1), i, taps[i]);
        (quiz.choice1, quiz.choice2, quiz.choice3, quiz.choice4) = (buttons[0], buttons[1], buttons[2], buttons[3]);
    }

    /// <summary>A white choice in one of the four cells (left to right, top to bottom; from the right in Arabic), its text centred.</summary>
    static Button Choice(GameObject area, string name, int cell, Action? onClick)
    {
        var b = UiKit.Button(area, name, "", null, Color4.White, ChoiceSize, Palette.Ink);
        if (onClick != null) b.OnClick.AddListener(onClick, "onChoice" + (cell + 1) + "Clk");
        b.Background!.CornerRadius = 18;
        var rect = UiKit.Rect(b.GameObject);
        float column = cell % 2, row = cell / 2;
        rect.AnchorMin = new(column * 0.5f, row * 0.5f);
        rect.AnchorMax = new((column + 1) * 0.5f, (row + 1) * 0.5f);
        rect.OffsetMin = new(column == 0 ? 0 : Gap / 2, row == 0 ? 0 : Gap / 2);
        rect.OffsetMax = new(column == 0 ? -Gap / 2 : 0, row == 0 ? -Gap / 2 : 0);
        b.GetComponentInChildren<TextBox>(includeInactive: true)!.GameObject.Stretch(Insets.Sides(14, 8));
        b.GameObject.AddComponent<MirrorInArabic>();
        return b;
    }

    static void Hide(Button holder)
    {
        holder.Interactable = false;
        holder.Background!.Color = Color4.Clear;
        holder.Background.RaycastTarget = false;
        holder.GetComponentInChildren<TextBox>(includeInactive: true)!.Color = Color4.Clear;
    }

    static void BuildSounds(GameObject panel, QuestionGame quiz)
    {
        var sounds = panel.CreateChild("quizSounds");
        quiz.engoodJobAudio = Sound(sounds, "engoodJobAudio", SoundNames.GoodJobEnglish);
        quiz.argoodJobAudio = Sound(sounds, "argoodJobAudio", SoundNames.GoodJobArabic);
        quiz.rightAnsAudio = Sound(sounds, "rightAnsAudio", SoundNames.RightAnswer);
        quiz.wrongAnsAudio = Sound(sounds, "wrongAnsAudio", SoundNames.WrongAnswer);
    }

    static AudioSource Sound(GameObject parent, string name, string clip)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get(clip);
        return source;
    }
}
