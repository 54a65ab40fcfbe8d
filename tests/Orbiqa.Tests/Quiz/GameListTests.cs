/*
 * Checks the list of games: a button for each, with its number, its saved points and a colour,
 * white for a game with points and grey for one without. Tapping a button stores its number in the
 * static generateGames.btnNum, and the question controller then hides the list and shows that
 * game's first question. Points are saved per language and read back when the scene is loaded.
 * Return buttons and Escape lead from a game to the list and from the list to the menu.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Quiz;
using Orbiqa.Tests.Support;
using static Orbiqa.Tests.Quiz.QuestionGameDriver;

namespace Orbiqa.Tests.Quiz;

public class GameListTests
{
    static readonly Color4 White = new(1, 1, 1, 1);
    static readonly Color4 Grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// Relies on the order of the text boxes under a button: number first, points second. Inactive
    /// boxes are included, so a hidden one does not shift the positions.
    /// </summary>
    static (string number, string points, Color4 color) Look(QuestionGameDriver d, int game)
    {
        var button = d.GameButton(game);
        var texts = button.GetComponentsInChildren<TextBox>(includeInactive: true);
        return (texts[0].Value, texts[1].Value, button.GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// The second value is the number of games the bank holds for that language, so adding or
    /// removing a game means changing it here.
    /// </summary>
    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH, 7)]
    [InlineData(sharedLangVar.language.ARABIC, 18)]
    public void A_fresh_install_lists_every_game_numbered_from_zero_with_no_points_in_grey(sharedLangVar.language lang, int games)
    {
        using var d = new QuestionGameDriver(lang);

        Assert.True(d.ListShown);
        var grid = d.H.Object(GridPath);
        Assert.Equal(games, grid.Children.Count);
        for (int i = 0; i < games; i++)
        {
            Assert.Equal("game" + i, grid.Children[i].Name);
            Assert.Equal((i.ToString(), "0", Grey), Look(d, i));
        }
    }

    [Fact]
    public void Coming_from_the_menu_the_first_frame_drawn_already_shows_the_coloured_list()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH);
        var played = new PlayerData();
        // Slot 1 of the English points belongs to button 1. The save has to be written before the
        // question scene loads, because that is where the list gets its points.
        played.EnglishArr[1] = 12;
        SaveLoadManeger.SavePlayerData(played);
        h.Load("theMainView");

        SceneManager.LoadScene("questionsGame");
        h.Frames(1);   // the scene changes at the end of this frame; the window draws it before the next one

        Assert.Equal("questionsGame", SceneManager.ActiveSceneName);
        Assert.True(h.Object(ListPath).ActiveInHierarchy);
        var button = h.Object(GamePath(1));
        Assert.Equal("12", button.GetComponentsInChildren<TextBox>(includeInactive: true)[1].Value);
        Assert.Equal(White, button.GetComponent<Image>()!.Color);
        Assert.Equal(Grey, h.Object(GamePath(0)).GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_game_button_with_no_question_controller_takes_the_number_sounds_and_hides_the_finished_panel_then_stops_with_an_error()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        // Shown by hand, so finding it hidden later proves that the tap hid it.
        d.H.Object("Canvas/finishedPanel").SetActive(true);
        // Without a controller the button still does the steps that need none: it stores the
        // number, sounds and hides the panel. The list stays up because no game starts.
        QuestionManeger.Instance = null;

        d.StartGame(3);

        Assert.Equal(3, generateGames.btnNum);
        Assert.True(d.H.Get<AudioSource>("BtnAudio").IsPlaying);
        Assert.False(d.FinishedShown);
        Assert.True(d.ListShown);
        Assert.Contains(Log.Recent, l => l.StartsWith("error:") && l.Contains("no question controller"));
    }

    /// <summary>
    /// The games run out of order in one scene, so a number or question left over from the game
    /// before would show.
    /// </summary>
    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH, new[] { 0, 3, 6, 2 })]
    [InlineData(sharedLangVar.language.ARABIC, new[] { 17, 0, 9 })]
    public void Each_button_starts_its_own_game_on_that_games_first_question(sharedLangVar.language lang, int[] order)
    {
        using var d = new QuestionGameDriver(lang);
        foreach (var game in order)
        {
            d.StartGame(game);

            Assert.False(d.ListShown);
            Assert.Equal(game, generateGames.btnNum);
            // The number is static and outlives a scene, so it must also turn up in the listing of
            // static state.
            Assert.Contains(("generateGames.btnNum", (object?)game), StaticState.Read());
            // The stored question is converted first, because the box may hold the text in another
            // form than the bank does.
            Assert.Equal(AsShown(Manager.question, BankQuestions(game)[0]), Manager.question.Value);
            Assert.EndsWith("Button clicked = " + game, Log.Recent.Last(line => line.Contains("Button clicked")));
            d.Tap("Canvas/topBar/returnBtn");
            Assert.True(d.ListShown);
        }
    }

    [Fact]
    public void Points_of_a_finished_game_show_on_its_button_in_white_for_that_language_only()
    {
        using (var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH))
        {
            d.StartGame(3);
            int questions = BankQuestions(3).Count;
            for (int q = 0; q < questions; q++) d.Answer(wrongTries: q == 0 ? 1 : 0);   // 2 + 5 for each other question
            Assert.True(d.FinishedShown);

            d.Tap("Canvas/finishedPanel/finishedCard/returnBtn");

            Assert.True(d.ListShown);
            // One wrong try leaves 2 points for the first question and the others give 5 each, so
            // a game of ten questions would show 2 + 5 × 9 = 47.
            Assert.Equal(("3", (2 + 5 * (questions - 1)).ToString(), White), Look(d, 3));
            Assert.Equal(("2", "0", Grey), Look(d, 2));

            // The same save, read in Arabic: slot 3 of the Arabic games was never played.
            sharedLangVar.lang = sharedLangVar.language.ARABIC;
            // A fresh load builds the list again for the language just set.
            d.H.Runtime.LoadNow("questionsGame");
            d.H.Frames(1);
            Assert.Equal(("3", "0", Grey), Look(d, 3));
        }
    }

    [Fact]
    public void The_lists_return_button_goes_back_to_the_menu_and_escape_presses_the_shown_return_button()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        d.StartGame(1);

        // Escape acts on whichever return button is in view: the game's own at first, which leads
        // to the list, and then the list's, which leads to the menu.
        d.H.Runtime.Input.KeyPressed("Escape");
        d.H.Frames(1);
        Assert.True(d.ListShown);

        d.H.Runtime.Input.KeyPressed("Escape");
        d.H.Frames(1);
        Assert.Equal("theMainView", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_lists_return_button_leaves_for_the_menu()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ARABIC);
        d.Tap(ListPath + "/returnBtn");
        Assert.Equal("theMainView", SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH)]
    [InlineData(sharedLangVar.language.ARABIC)]
    public void The_games_run_from_the_readers_side(sharedLangVar.language lang)
    {
        using var d = new QuestionGameDriver(lang);
        var first = UiLayout.RectOf(d.GameButton(0));
        var second = UiLayout.RectOf(d.GameButton(1));
        // Both buttons must stand in one row, or comparing their X would say nothing about reading
        // direction.
        Assert.Equal(first.Y, second.Y);
        // One check serves both languages: in Arabic game 0 must stand to the right of game 1, and
        // in English the comparison must be false.
        Assert.Equal(lang == sharedLangVar.language.ARABIC, first.X > second.X);
    }
}
