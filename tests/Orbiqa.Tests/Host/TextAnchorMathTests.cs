/*
 * Checks that left and top anchors keep the box edge, centre adds half the spare room and right or
 * bottom all of it. Across, 200 - 60 leaves 140, so x is 100, 170 or 240.
 */
using Orbiqa.Engine;
using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class TextAnchorMathTests
{
    // Box at x 100, y 50, 200 x 80; a line 60 wide, a block 20 high.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100, 50)]
    [InlineData(TextAnchor.UpperCenter, 170, 50)]
    [InlineData(TextAnchor.UpperRight, 240, 50)]
    [InlineData(TextAnchor.MiddleLeft, 100, 80)]
    [InlineData(TextAnchor.MiddleCenter, 170, 80)]
    [InlineData(TextAnchor.MiddleRight, 240, 80)]
    [InlineData(TextAnchor.LowerLeft, 100, 110)]
    [InlineData(TextAnchor.LowerCenter, 170, 110)]
    [InlineData(TextAnchor.LowerRight, 240, 110)]
    public void Nine_anchors_place_lines_and_block(TextAnchor anchor, float x, float y)
    {
        Assert.Equal(x, TextAnchorMath.LineX(anchor, 100, 200, 60));
        Assert.Equal(y, TextAnchorMath.BlockY(anchor, 50, 80, 20));
    }
}
