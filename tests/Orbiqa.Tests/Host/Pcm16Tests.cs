/*
 * Checks that a float sample is limited to -1..1, scaled by 32767 and rounded, so 0.5 (16383.5)
 * becomes 16384 and NaN becomes 0.
 */
using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class Pcm16Tests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]      // clipped, not wrapped round to a negative value
    [InlineData(-7f, -32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_become_16_bit(float sample, short expected)
    {
        Assert.Equal(expected, Pcm16.From(new[] { sample })[0]);
    }
}
