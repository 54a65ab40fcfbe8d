/*
 * Checks how the view scale setting is read from text: a keyword or a number gives a setting, and
 * other text gives null.
 */
using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class ViewScaleSettingTests
{
    /// <summary>
    /// Case and surrounding spaces do not matter for "auto". A number below 1 also turns UI caching
    /// on, while "ui" does so at full scale.
    /// </summary>
    [Theory]
    [InlineData("auto", true, 1f, false, true)]
    [InlineData(" AUTO ", true, 1f, false, true)]
    [InlineData("1", false, 1f, false)]
    [InlineData("full", false, 1f, false)]
    [InlineData("ui", false, 1f, true)]
    [InlineData("0.5", false, 0.5f, true)]
    [InlineData("0.25", false, 0.25f, true)]
    public void Readable_values(string text, bool adaptive, float scale, bool uiCached, bool anySize = false) =>
        Assert.Equal(new ViewScaleSetting(adaptive, scale, uiCached, anySize), ViewScaleSetting.Parse(text));

    /// <summary>
    /// Numbers are bounded on both sides: 0.25 is read above, but 0.1 and 2 are refused, as is a
    /// decimal comma.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("0.1")]
    [InlineData("2")]
    [InlineData("0,5")]
    [InlineData("NaN")]
    [InlineData("half")]
    public void Anything_else_leaves_the_choice_to_the_host(string? text) => Assert.Null(ViewScaleSetting.Parse(text));
}
