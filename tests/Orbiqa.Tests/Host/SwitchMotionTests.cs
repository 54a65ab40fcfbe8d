/*
 * Checks the knob position, 0 for off and 1 for on, that SwitchMotion keeps for each toggle
 * object. Advance takes the toggle, its state and the elapsed seconds, and returns the new
 * position.
 */
using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class SwitchMotionTests
{
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_new_switch_starts_at_its_side(bool isOn, float expected)
    {
        Assert.Equal(expected, new SwitchMotion().Advance(new object(), isOn, 0.016f));
    }

    [Fact]
    public void Turning_on_slides_the_knob_over_the_travel_time_and_stops_at_the_end()
    {
        var motion = new SwitchMotion();
        var toggle = new object();
        // The first call only registers the toggle at its off side; without it the next call would
        // start at 1 at once.
        motion.Advance(toggle, false, 0);
        float half = SwitchMotion.TravelSeconds / 2;
        Assert.Equal(0.5f, motion.Advance(toggle, true, half), 3);
        Assert.Equal(1f, motion.Advance(toggle, true, half), 3);
        Assert.Equal(1f, motion.Advance(toggle, true, 10f));
        Assert.Equal(0.5f, motion.Advance(toggle, false, half), 3);
    }

    [Fact]
    public void A_paused_frame_does_not_move_the_knob()
    {
        var motion = new SwitchMotion();
        var toggle = new object();
        motion.Advance(toggle, false, 0);
        Assert.Equal(0f, motion.Advance(toggle, true, 0f));
        // Negative time must not move the knob either.
        Assert.Equal(0f, motion.Advance(toggle, true, -1f));
    }
}
