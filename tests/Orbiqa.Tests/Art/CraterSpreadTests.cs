using System.Numerics;
using Orbiqa.Art.Textures;

namespace Orbiqa.Tests.Art;

public class CraterSpreadTests
{
    [Theory]
    [InlineData(110, 71u)] // the Moon
    [InlineData(140, 31u)] // Mercury
    public void Craters_spread_evenly_over_the_globe_with_no_crowded_cap(int count, uint seed)
    {
        var centres = new Craters(count, 0.03f, 0.25f, seed).Centres;
        Assert.Equal(count, centres.Count);
        // Eight equal-area sectors: four longitudes in each hemisphere.
        var sectors = new int[8];
        foreach (var c in centres)
        {
            int quarter = (int)((MathF.Atan2(c.Z, c.X) + MathF.PI) / (MathF.PI / 2)) % 4;
            sectors[quarter + (c.Y >= 0 ? 4 : 0)]++;
        }
        float even = count / 8f;
        Assert.All(sectors, n => Assert.InRange(n, 0.7f * even, 1.3f * even));
        // Each polar cap a sixth of the sphere holds about a sixth of them.
        foreach (var sign in new[] { 1f, -1f })
        {
            int cap = centres.Count(c => c.Y * sign > 2f / 3f);
            Assert.InRange(cap, 0.7f * count / 6f, 1.3f * count / 6f);
        }
    }
}
