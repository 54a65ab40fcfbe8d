/*
 * Opens the label game in each scene that has a board and checks it against the scene behind it.
 * One test projects the visible renderers to the screen and requires them to lie under the board;
 * the other requires that scene buttons stay clear of it. Both then leave the game through the
 * star tab and check that what was there before is restored.
 */
using System.Numerics;
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

public class LabelBoardCoverTests
{
    public static TheoryData<string, sharedLangVar.language> Boards() => AnswerChipFitTests.Boards();

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_board_covers_every_model_of_the_stage_and_they_come_back_when_it_goes(string scene, sharedLangVar.language lang)
    {
        using var h = new AppHarness(lang);
        h.Load(scene);
        var cam = Camera.Rendering!;
        var before = cam.Transform.Position;
        h.Tap("Canvas/tabBar/gameTab");
        h.Seconds(1);
        // The camera may be moved while the board is open but not swapped, and its position is
        // compared again after leaving.
        Assert.Same(cam, Camera.Rendering);
        var board = h.Get<UIRect>("Canvas/gamePanel/labelGame").Rect;
        // Beyond a drawn centre a model reaches out this far at most (Saturn's ring).
        const float reach = 140;
        int seen = 0;
        foreach (var r in h.Object("stage").GetComponentsInChildren<Renderer>())
        {
            if (!r.Enabled || !r.GameObject.ActiveInHierarchy) continue;
            seen++;
            // A line is judged by its first two points, since its own transform need not lie on
            // it; other renderers are judged by their position.
            var points = r is LineRenderer line ? new[] { line.GetPosition(0), line.GetPosition(1) } : new[] { r.Transform.Position };
            foreach (var point in points)
            {
                // In English the board ends on the right at board.Right. If that is 700, a centre
                // at 560 just passes, as 560 + 140 = 700, while 561 fails. In Arabic the same
                // margin is kept from board.X.
                var p = cam.WorldToScreen(point);
                // The board reaches the screen's edge on one side; what lies beyond that edge is not drawn at all.
                bool covered = lang == sharedLangVar.language.ENGLISH ? p.X + reach <= board.Right : p.X - reach >= board.X;
                Assert.True(covered && p.Y >= board.Y && p.Y <= board.Bottom,
                    $"{r.GameObject.Path} shows at {p}, out from under the board {board}");
            }
        }
        // Without this the test would pass on an empty stage, where the loop has nothing to check.
        Assert.True(seen > 0);
        h.Tap("Canvas/tabBar/starTab");
        Assert.Equal(before, cam.Transform.Position);
    }

    static bool Under(GameObject o, GameObject root)
    {
        // The walk begins at the object itself, so a root counts as lying under itself.
        for (var p = o; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void No_button_of_the_scene_lies_over_the_board_and_each_comes_back_after_it(string scene, sharedLangVar.language lang)
    {
        using var h = new AppHarness(lang);
        h.Load(scene);
        var panel = h.Object("Canvas/gamePanel");
        var tabBar = h.Object("Canvas/tabBar");
        // Turned into a list before the tap, so it keeps the buttons visible at that moment and
        // not those found later.
        var shownBefore = h.Object("Canvas").GetComponentsInChildren<Button>().Select(b => b.GameObject).ToList();
        h.Tap("Canvas/tabBar/gameTab");
        h.Frames(2);
        var board = h.Get<UIRect>("Canvas/gamePanel/labelGame").Rect;
        foreach (var b in h.Object("Canvas").GetComponentsInChildren<Button>())
        {
            var o = b.GameObject;
            if (Under(o, panel) || Under(o, tabBar)) continue;
            var r = h.Get<UIRect>(o.Path).Rect;
            // Rectangles overlap only when they do so on both axes. The comparisons are strict, so
            // a button that starts exactly at the board's right edge passes.
            Assert.False(r.X < board.Right && board.X < r.Right && r.Y < board.Bottom && board.Y < r.Bottom,
                $"{o.Path} at {r} lies over the board {board}");
        }
        h.Tap("Canvas/tabBar/starTab");
        Assert.All(shownBefore, o => Assert.True(o.ActiveInHierarchy, o.Path + " did not come back"));
    }
}
