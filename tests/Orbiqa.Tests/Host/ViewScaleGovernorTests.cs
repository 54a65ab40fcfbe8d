using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class ViewScaleGovernorTests
{
    const double Budget = 12;

    /// <summary>A frame that costs a fixed part, a UI part saved by keeping it, and a part that grows with the view's pixels.</summary>
    static double Cost(ViewScaleGovernor g, double fixedMs, double uiMs, double fillMs) =>
        fixedMs + (g.UiCached ? 0.3 * uiMs : uiMs) + fillMs * g.Scale * g.Scale;

    static List<int> Run(ViewScaleGovernor g, int frames, Func<int, double> costAt)
    {
        var changes = new List<int>();
        for (int i = 0; i < frames; i++)
            if (g.Add(costAt(i))) changes.Add(i);
        return changes;
    }

    [Theory]
    [InlineData(2, 1, 2)]      // the menu at today's size
    [InlineData(4, 2, 5.5)]    // just within the budget
    public void Frames_within_the_budget_keep_everything_full(double fixedMs, double uiMs, double fillMs)
    {
        var g = new ViewScaleGovernor(Budget);
        Assert.Empty(Run(g, 5000, _ => Cost(g, fixedMs, uiMs, fillMs)));
        Assert.Equal((1f, false), (g.Scale, g.UiCached));
    }

    [Theory]
    [InlineData(6, 5, 9, 2, 5)]     // the 22-card desk in full HD: settles where it fits
    [InlineData(3, 4, 12, 1, 4)]
    [InlineData(20, 1, 1, 5, 5)]    // nothing helps: goes to the floor and stays
    public void Over_budget_it_steps_down_one_step_per_hold_and_then_holds_steady(double fixedMs, double uiMs, double fillMs, int lowest, int highest)
    {
        var g = new ViewScaleGovernor(Budget);
        var changes = Run(g, 20_000, _ => Cost(g, fixedMs, uiMs, fillMs));
        Assert.InRange(g.Step, lowest, highest);
        for (int i = 1; i < changes.Count; i++) Assert.True(changes[i] - changes[i - 1] >= ViewScaleGovernor.HoldFrames);
        // No pumping: once settled it stays, whatever the noise of the frames.
        Assert.True(changes.Count <= ViewScaleGovernor.Steps.Length + 2, string.Join(", ", changes));
        Assert.True(changes.Count == 0 || changes[^1] < 10_000, $"still changing at frame {changes[^1]}");
    }

    [Fact]
    public void A_cheaper_scene_gets_back_to_full_resolution()
    {
        var g = new ViewScaleGovernor(Budget);
        Run(g, 3000, _ => Cost(g, 6, 5, 10));
        Assert.True(g.Step > 1);
        Run(g, 6000, _ => Cost(g, 1, 1, 2));
        Assert.Equal((1f, false), (g.Scale, g.UiCached));
    }

    [Fact]
    public void A_governor_that_keeps_the_ui_never_steps_back_to_drawing_it_every_frame()
    {
        var g = new ViewScaleGovernor(Budget, keepUi: true);
        Assert.Equal((1f, true), (g.Scale, g.UiCached));
        Run(g, 3000, _ => Cost(g, 6, 5, 10));
        Assert.True(g.Step > 1);
        Run(g, 20_000, _ => 1);
        Assert.Equal((1f, true), (g.Scale, g.UiCached));
    }

    [Fact]
    public void Frames_just_after_a_disturbance_are_not_counted()
    {
        var g = new ViewScaleGovernor(Budget);
        for (int round = 0; round < 20; round++)
        {
            g.Disturbed();
            // A new scene's first frames build what they draw: slow, then normal.
            Assert.Empty(Run(g, ViewScaleGovernor.SkipAfterChange, _ => 300));
            Assert.Empty(Run(g, 100, _ => 5));
        }
        Assert.Equal(0, g.Step);
    }

    [Fact]
    public void A_step_up_that_was_measured_to_go_over_budget_again_is_never_taken()
    {
        var g = new ViewScaleGovernor(Budget);
        // Over budget only at full: a step down brings the frame just under the budget.
        var changes = Run(g, 30_000, _ => g.Step == 0 ? 12.5 : 11.9);
        Assert.Single(changes);
        Assert.Equal(1, g.Step);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(double.NaN)]
    public void A_budget_must_be_positive(double budget) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ViewScaleGovernor(budget));
}
