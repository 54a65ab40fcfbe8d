/*
 * Checks how a sphere's mesh is matched to its size on screen: LevelFor turns a radius in pixels
 * into an index of Levels, whose entries give rings and slices. One test bounds the outline error
 * at sample radii, the other sweeps the radius upward and requires that the slice count never
 * falls.
 */
using Orbiqa.Art.Rendering;

namespace Orbiqa.Tests.Art;

public class SphereDetailTests
{
    // How far the polygon outline of a sphere cut into that many slices falls inside the true circle, in pixels.
    static float OutlineError(int slices, float pixelRadius) => pixelRadius * (1 - MathF.Cos(MathF.PI / slices));

    [Theory]
    [InlineData(1f)]
    [InlineData(15.9f)]
    [InlineData(16.1f)]
    [InlineData(39.9f)]
    [InlineData(40.1f)]
    [InlineData(109.9f)]
    [InlineData(110.1f)]
    [InlineData(200f)]
    public void The_chosen_sphere_stays_within_a_pixel_of_a_circle(float pixelRadius)
    {
        var (rings, slices) = SphereDetail.Levels[SphereDetail.LevelFor(pixelRadius)];
        // At 200 px, 32 slices miss by 200 × (1 − cos(π/32)) ≈ 0.96 px, just inside the limit.
        Assert.True(OutlineError(slices, pixelRadius) <= 1f, $"{slices} slices at {pixelRadius} px");
        // Rings cover only the half turn from pole to pole, so they count double against a full
        // circle.
        Assert.True(OutlineError(rings * 2, pixelRadius) <= 1f, $"{rings} rings at {pixelRadius} px");
    }

    [Fact]
    public void A_larger_sphere_on_screen_never_gets_a_coarser_mesh()
    {
        int previous = SphereDetail.Levels[SphereDetail.LevelFor(0)].Slices;
        for (float r = 0; r < 5000; r += 0.5f)
        {
            int slices = SphereDetail.Levels[SphereDetail.LevelFor(r)].Slices;
            Assert.True(slices >= previous, $"{slices} slices at {r} px after {previous}");
            previous = slices;
        }
        Assert.Equal(32, SphereDetail.Levels[SphereDetail.LevelFor(float.MaxValue)].Slices);
    }
}
