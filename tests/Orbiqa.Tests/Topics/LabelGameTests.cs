/*
 * Plays the label game by dragging labels from the tray to the slots of a picture and checks
 * drops, the celebration and restarting. TopicFixture loads a scene, and ShowGame has to come
 * first because it lays out the tray and starts the round. Accepted drops raise the static count
 * finishedObj; when it reaches the tray size, Nauta jumps, and the praise and the end of the jump
 * follow on a timer. Slots and labels share an index here, so dropping label i on slot i is a
 * right answer.
 */
using Orbiqa.App;
using System.Numerics;
using Orbiqa.Engine;
using Orbiqa.Topics.LabelGame;

namespace Orbiqa.Tests.Topics;

public class LabelGameTests
{
    const string Solar = "solarEclipes", Lunar = "lunerEclipes";

    public static TheoryData<string> RefusedDrops => new() { "empty space", "wrong tag", "full slot" };

    [Theory]
    [MemberData(nameof(RefusedDrops))]
    public void A_refused_drop_puts_the_label_back_exactly_where_its_drag_began(string where)
    {
        using var st = new TopicFixture(Solar);
        st.ShowGame();
        // Fills slot 1 first, so label 0 meets a taken slot. This drop is accepted, which is why
        // the count expected below is 1 in this case and 0 in the others.
        if (where == "full slot") st.DropOnSlot(1, 1);
        var label = st.Label(0);
        var before = st.CentreOf(label);
        var tray = label.Parent;

        var target = where switch
        {
            "empty space" => new Vector2(480, 20),
            "wrong tag" => st.CentreOf(st.Game.Slots[2]),
            _ => st.CentreOf(st.Game.Slots[1]),
        };
        st.DragLabel(0, target);

        // Parent and position are both compared, since a label could return to the tray and still
        // sit in a different place.
        Assert.Same(tray, label.Parent);
        Assert.Equal(before, st.CentreOf(label));
        Assert.Equal(where == "full slot" ? 1 : 0, dragHandlerSolar.finishedObj);
        Assert.Null(dragHandlerSolar.itemBeingDragged);
    }

    [Fact]
    public void A_right_drop_stays_where_it_was_let_go_as_the_slots_child()
    {
        using var st = new TopicFixture(Solar);
        st.ShowGame();
        var slot = st.Game.Slots[3];
        // DropOnSlot lets go a little off the centre. For a slot centred at (300, 200) the label
        // must stay at (309, 194), so it is not snapped to the middle.
        var releasedAt = st.CentreOf(slot) + new Vector2(9, -6);

        st.DropOnSlot(3, 3);

        Assert.Same(st.Label(3), slot.GetComponent<dragDropSlot>()!.item);
        Assert.Equal(releasedAt, st.CentreOf(st.Label(3)));
        Assert.Equal(1, dragHandlerSolar.finishedObj);
    }

    [Fact]
    public void While_dragged_the_label_follows_the_pointer_over_everything_and_lets_the_slot_below_take_the_drop()
    {
        using var st = new TopicFixture(Solar);
        st.ShowGame();
        var label = st.Label(2);
        var to = st.CentreOf(st.Game.Slots[2]);
        st.H.Runtime.Input.PointerDown(st.CentreOf(label));
        // The pointer is moved but not yet released, which holds the drag open for the checks that
        // follow.
        st.H.Runtime.Input.PointerMove(to);
        st.H.Frames(1);

        Assert.Equal(to, st.CentreOf(label));
        Assert.True(label.GetComponent<UIRect>()!.Lifted);
        // The dragged label lies right under the pointer. If it still blocked raycasts, the hit
        // test would find the label and the slot would never receive the drop.
        Assert.False(label.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.Same(st.Game.Slots[2], UiLayout.HitTest(st.H.Scene, to));

        st.H.Runtime.Input.PointerUp(to);
        st.H.Frames(1);
        Assert.Same(st.Game.Slots[2], label.Parent);
        Assert.False(label.GetComponent<UIRect>()!.Lifted);
        Assert.True(label.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void The_last_right_label_makes_Nauta_jump_at_once_the_praise_play_after_point_seven_and_the_jump_end_after_one_second()
    {
        using var st = new TopicFixture(Solar);
        st.ShowGame();
        // Four of the five labels are not enough to start the celebration.
        for (int i = 0; i < 4; i++) st.DropOnSlot(i, i);
        var nauta = st.Game.Nauta.GetComponent<Animator>()!;
        var voice = st.H.Object(dragDropSlot.GoodJobName).GetComponent<AudioSource>()!;
        Assert.False(nauta.GetBool(dragDropSlot.JumpParameter));
        Assert.True(st.Game.Nauta.ActiveInHierarchy && st.Game.Nauta.GetComponent<MeshRenderer>()!.Enabled);

        st.DropOnSlot(4, 4);
        // Read straight after the drop, as the start from which the timers are measured. The loops
        // below advance frame by frame, so they pass each mark by no more than about one frame.
        double dropped = Time.Now;
        Assert.True(nauta.GetBool(dragDropSlot.JumpParameter));
        Assert.False(voice.IsPlaying);

        while (Time.Now < dropped + 0.65) st.H.Frames(1);
        // Silent at 0.65 seconds and playing at 0.72, which brackets the 0.7-second delay of the
        // praise.
        Assert.False(voice.IsPlaying);
        while (Time.Now < dropped + 0.72) st.H.Frames(1);
        Assert.True(voice.IsPlaying);
        Assert.True(nauta.GetBool(dragDropSlot.JumpParameter));
        // A phase strictly between 0 and 1 means the jump is under way, neither waiting to start
        // nor already over.
        Assert.True(nauta.Sample(Orbiqa.Art.ModelMotions.Jump).Phase is > 0 and < 1);
        while (Time.Now < dropped + 1.02) st.H.Frames(1);
        Assert.False(nauta.GetBool(dragDropSlot.JumpParameter));
        Assert.Equal(5, dragHandlerSolar.finishedObj);
    }

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH)]
    [InlineData(sharedLangVar.language.ARABIC)]
    public void A_finished_round_says_well_done_for_a_few_seconds_and_a_new_round_starts_without_it(sharedLangVar.language lang)
    {
        using var st = new TopicFixture(Solar, lang);
        st.ShowGame();
        var banner = st.H.Object("Canvas/gamePanel/labelGame/pictureCard/wellDone");
        for (int i = 0; i < 4; i++) st.DropOnSlot(i, i);
        Assert.False(banner.ActiveInHierarchy);

        st.DropOnSlot(4, 4);
        st.H.Frames(1);
        Assert.True(banner.ActiveInHierarchy);
        var praise = st.H.Get<TextBox>("Canvas/gamePanel/labelGame/pictureCard/wellDone/praise");
        var expected = lang == sharedLangVar.language.ENGLISH ? "Well done!" : "أحسنت!";
        Assert.Equal(Orbiqa.Tests.Quiz.QuestionGameDriver.AsShown(praise, expected), praise.Value);
        Assert.Equal(FontId.Title, praise.Font);
        // It lets the child go on handling the board.
        Assert.All(banner.GetComponentsInChildren<Image>(), i => Assert.False(i.RaycastTarget));

        // The wait is built on the game's own ShownFor, so a change to that time does not break
        // the test.
        st.H.Seconds(RoundPraise.ShownFor + 0.1f);
        Assert.False(banner.ActiveInHierarchy);
        st.ShowGame();
        st.H.Frames(2);
        Assert.False(banner.ActiveInHierarchy);
    }

    [Fact]
    public void A_count_past_the_tray_size_does_not_celebrate_again()
    {
        using var st = new TopicFixture(Solar);
        st.ShowGame();
        var nauta = st.Game.Nauta.GetComponent<Animator>()!;
        // Sets the count to the tray size by hand, so the next accepted drop makes it 6. The
        // celebration belongs to reaching exactly 5, and a check for 5 or more would fail here.
        dragHandlerSolar.finishedObj = 5;

        st.DropOnSlot(0, 0);

        Assert.Equal(6, dragHandlerSolar.finishedObj);
        Assert.False(nauta.GetBool(dragDropSlot.JumpParameter));
        Assert.False(st.H.Object(dragDropSlot.GoodJobName).GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void An_accepted_label_dragged_again_and_let_go_elsewhere_returns_to_its_place_in_its_slot()
    {
        using var st = new TopicFixture(Lunar);
        st.ShowGame();
        st.DropOnSlot(1, 1);
        var placed = st.CentreOf(st.Label(1));

        // This second drag begins in the slot, so the slot and not the tray is the place a refused
        // drop returns to.
        st.DragLabel(1, new Vector2(480, 20));

        Assert.Same(st.Game.Slots[1], st.Label(1).Parent);
        Assert.Equal(placed, st.CentreOf(st.Label(1)));
    }

    [Fact]
    public void Showing_the_panel_again_puts_every_label_back_in_the_tray_and_the_next_round_needs_the_whole_tray_again()
    {
        using var st = new TopicFixture(Lunar);
        st.ShowGame();
        for (int i = 0; i < 5; i++) st.DropOnSlot(i, i);
        // Lets the one-second jump of the first round end. Otherwise the parameter could still be
        // true when it is checked after four labels of the second round.
        st.H.Seconds(1.2f);

        st.ShowGame();

        Assert.Equal(0, dragHandlerSolar.finishedObj);
        Assert.Equal(5, st.Game.Tray.Children.Count);
        // IsLaidOut is checked as well, since being a child of the tray does not yet show that a
        // label has been given its place there.
        Assert.All(st.Game.Tray.Children, l => Assert.True(l.GetComponent<dragHandlerSolar>()!.IsLaidOut));
        for (int i = 0; i < 4; i++) st.DropOnSlot(i, i);
        Assert.False(st.Game.Nauta.GetComponent<Animator>()!.GetBool(dragDropSlot.JumpParameter));
        st.DropOnSlot(4, 4);
        Assert.True(st.Game.Nauta.GetComponent<Animator>()!.GetBool(dragDropSlot.JumpParameter));
    }

    [Fact]
    public void The_solar_game_restarts_in_its_fixed_order()
    {
        using var st = new TopicFixture(Solar);
        for (int round = 0; round < 3; round++)
        {
            st.ShowGame();
            // Takes the first label out of the tray, so the restart has to put it back at the
            // front and not just add it at the end.
            st.DropOnSlot(0, 0);
            st.ShowGame();
            Assert.Equal(restartSolarGame.Labels, st.Game.Tray.Children.Select(c => c.Name));
        }
    }

    [Fact]
    public void Every_order_of_a_shuffled_tray_can_come_up()
    {
        using var st = new TopicFixture("Mars");
        var seen = new HashSet<string>();
        // Three labels have 3 x 2 x 1 = 6 orders. The loop stops once it has seen them all, and
        // with an even shuffle the chance of missing one in 80 rounds is about three in a million.
        for (int round = 0; round < 80 && seen.Count < 6; round++)
        {
            st.ShowGame();
            seen.Add(string.Join(",", st.Game.Tray.Children.Select(c => c.Name)));
        }
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void Shuffling_one_label_leaves_it()
    {
        var only = new GameObject("earth");
        var list = new List<GameObject> { only };
        // A single label has nothing to be swapped with, so the shuffle must end without an error
        // and without losing it.
        LabelGameRestart.Shuffle(list);
        Assert.Same(only, Assert.Single(list));
    }

    [Theory]
    [InlineData("Mercury", 3)]
    [InlineData("moonAndEarth", 4)]
    [InlineData("Saturn", 4)]
    [InlineData("Moon", 4)]
    [InlineData("lunerEclipes", 5)]
    public void Each_game_has_a_slot_per_label_and_every_label_fits_its_slot(string scene, int labels)
    {
        using var st = new TopicFixture(scene, Orbiqa.App.sharedLangVar.language.ARABIC);
        st.ShowGame();
        Assert.Equal(labels, st.Game.Answers.Length);
        Assert.Equal(labels, st.Game.Slots.Length);
        // childcount is the number of labels that a round needs. The drops below show that it is
        // the last of them that sets off the jump.
        Assert.Equal(labels, st.Game.Slots[0].GetComponent<dragDropSlot>()!.childcount);
        foreach (var answer in st.Game.Answers) Assert.True(answer.Box.Height >= 44, $"{answer.GameObject.Name} is {answer.Box.Height} tall");
        for (int i = 0; i < labels; i++) st.DropOnSlot(i, i);
        Assert.Equal(labels, dragHandlerSolar.finishedObj);
        Assert.True(st.Game.Nauta.GetComponent<Animator>()!.GetBool(dragDropSlot.JumpParameter));
    }

    [Theory]
    [InlineData(Orbiqa.App.sharedLangVar.language.ENGLISH)]
    [InlineData(Orbiqa.App.sharedLangVar.language.ARABIC)]
    public void The_board_starts_at_the_reading_side_with_the_picture_first_and_Nauta_stays_clear_of_it(Orbiqa.App.sharedLangVar.language lang)
    {
        using var st = new TopicFixture("Neptune", lang);
        st.ShowGame();
        bool english = lang == Orbiqa.App.sharedLangVar.language.ENGLISH;
        float picture = st.CentreOf(st.H.Object("Canvas/gamePanel/labelGame/pictureCard")).X;
        float tray = st.CentreOf(st.Game.Tray).X;
        var nauta = st.Camera.WorldToScreen(st.Game.Nauta.Transform.Position);
        var board = UiLayout.RectOf(st.H.Object("Canvas/gamePanel/labelGame"));
        // The picture must be left of the tray in English and must not be in Arabic; one
        // comparison covers both.
        Assert.Equal(english, picture < tray);
        // The gap to the side where reading starts may be at most one pixel: the left edge of the
        // screen in English, the right edge in Arabic.
        Assert.InRange(english ? board.X : Screen.Width - board.Right, 0, 1);
        if (english) Assert.InRange(nauta.X, board.Right, Screen.Width);
        else Assert.InRange(nauta.X, 0, board.X);
    }

    [Fact]
    public void A_label_hidden_in_the_middle_of_its_drag_ends_it_and_can_be_dragged_again()
    {
        using var st = new TopicFixture(Solar);
        st.ShowGame();
        var label = st.Label(0);
        st.H.Runtime.Input.PointerDown(st.CentreOf(label));
        st.H.Runtime.Input.PointerMove(new Vector2(480, 20));
        st.H.Frames(1);
        Assert.Same(label, dragHandlerSolar.itemBeingDragged);

        // The panel goes while the pointer is still down, so the drag has to clean up after itself
        // without waiting for a release.
        st.GamePanel.SetActive(false);
        Assert.Null(dragHandlerSolar.itemBeingDragged);
        Assert.True(label.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.False(label.GetComponent<UIRect>()!.Lifted);

        // The late release arrives when no drag is left. It must not place a label or add to the
        // count.
        st.H.Runtime.Input.PointerUp(new Vector2(480, 20));
        st.H.Frames(1);
        st.ShowGame();
        st.DropOnSlot(0, 0);
        Assert.Same(st.Game.Slots[0], label.Parent);
        // One counted drop shows that the broken-off drag left nothing behind and that the label
        // can be used as before.
        Assert.Equal(1, dragHandlerSolar.finishedObj);
    }
}
