/*
 * Checks the moon phase board: the picture shown for the language, the places of its four slots
 * and the order in which they are read. The first test opens the board in the running app and
 * compares it with LabelPictures; the second compares the two picture definitions alone and
 * expects their x places to be mirrored.
 */
using Orbiqa.App;
using Orbiqa.Art.Pictures;
using Orbiqa.Engine;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

public class MoonBoardOrderTests
{
    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH)]
    [InlineData(sharedLangVar.language.ARABIC)]
    public void The_phases_come_in_order_in_the_reading_direction_each_slot_where_its_picture_points(sharedLangVar.language lang)
    {
        using var h = new AppHarness(lang);
        h.Load("Moon");
        h.Tap("Canvas/tabBar/gameTab");
        h.Frames(2);
        bool english = lang == sharedLangVar.language.ENGLISH;
        var shown = english ? LabelPictures.MoonPhases : LabelPictures.MoonPhasesRightToLeft;
        const string board = "Canvas/gamePanel/labelGame/pictureCard/picture";
        Assert.Equal("art:" + shown.Texture, h.Get<Image>(board).Texture);
        var picture = h.Get<UIRect>(board).Rect;
        var centres = Enumerable.Range(1, 4).Select(i => h.Get<UIRect>($"{board}/slot{i}").Rect.Center).ToArray();
        for (int i = 0; i < 4; i++)
        {
            // The definition gives slots as shares of the picture, so the centres on screen are
            // divided by its width and height before they are compared.
            var share = (centres[i] - new System.Numerics.Vector2(picture.X, picture.Y)) / new System.Numerics.Vector2(picture.Width, picture.Height);
            Assert.Equal(shown.Slots[i].X, share.X, 2);
            Assert.Equal(shown.Slots[i].Y, share.Y, 2);
        }
        // Read as a child reads: row by row, each row from its first side.
        var read = Enumerable.Range(0, 4).OrderBy(i => MathF.Round(centres[i].Y))
            .ThenBy(i => english ? centres[i].X : -centres[i].X).ToArray();
        Assert.Equal([0, 1, 2, 3], read);
    }

    [Fact]
    public void The_right_to_left_picture_points_each_slot_at_its_own_phase_across_the_middle()
    {
        var left = LabelPictures.MoonPhases;
        var right = LabelPictures.MoonPhasesRightToLeft;
        Assert.NotEqual(left.Texture, right.Texture);
        for (int i = 0; i < left.Count; i++)
        {
            // A target at x 0.2 on one picture must lie at 0.8 on the other, at the same height.
            Assert.Equal(1 - left.Targets[i].X, right.Targets[i].X, 5);
            Assert.Equal(left.Targets[i].Y, right.Targets[i].Y, 5);
            Assert.Equal(1 - left.Slots[i].X, right.Slots[i].X, 5);
        }
    }
}
