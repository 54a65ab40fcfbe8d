using System.Numerics;
using Orbiqa.Art.Textures;

namespace Orbiqa.Tests.Art;

/// <summary>The Earth is the largest globe on screen (the menu): its coasts must stay soft lines, not steps.</summary>
public class EarthSurfaceTests
{
    [Fact]
    public void The_earth_has_no_hard_step_between_sea_and_land()
    {
        var earth = BodySurfaces.Earth();
        float worst = 0;
        var at = (0, 0);
        // Away from the poles, where ice meets sea on purpose.
        for (int y = earth.Height / 8; y < earth.Height * 7 / 8; y += 3)
            for (int x = 1; x < earth.Width; x++)
            {
                var step = Vector4.Abs(earth[x, y] - earth[x - 1, y]);
                float s = MathF.Max(step.X, MathF.Max(step.Y, step.Z));
                if (s > worst) (worst, at) = (s, (x, y));
            }
        Assert.True(worst < 0.3f, $"neighbouring texels differ by {worst:0.00} in one channel at {at}");
    }
}
