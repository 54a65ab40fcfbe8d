/*
 * Pins which model ids DrawOrder treats as see-through; winter_effect and winter_plane show that a
 * shared prefix does not decide it.
 */
using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class DrawOrderTests
{
    [Theory]
    [InlineData("penumbra", true)]
    [InlineData("spring_effect", true)]
    [InlineData("winter_effect", true)]
    [InlineData("umbra", false)]
    [InlineData("earth", false)]
    [InlineData("winter_plane", false)]
    public void See_through_models_are_drawn_after_solid_ones(string id, bool transparent)
    {
        Assert.Equal(transparent, DrawOrder.IsTransparent(id));
    }
}
