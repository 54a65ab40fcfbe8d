/*
 * Checks when the eclipse lines switch their model's animator flags, and what a replay or a tap
 * does to that timeline. Stage builds one scene for either the solar or the lunar line and leaves
 * the line hidden, so a test starts the timeline by showing it. Until then steps the runtime to an
 * absolute time, and the tests read the flags shortly before and after each expected switch.
 */
using Orbiqa.Engine;
using Orbiqa.Topics;

namespace Orbiqa.Tests.Topics;

public class EclipseTimelineTests
{
    const float Step = 0.05f;

    sealed class Stage
    {
        public readonly Runtime Rt = new();
        public Animator Model = null!;
        public GameObject Line = null!;

        public Stage(bool solar)
        {
            Rt.RegisterScene("eclipse", s =>
            {
                // The solar line is handed no model below, so the name is its only link to this
                // object; the lunar line gets a reference through parentLuner.
                var model = s.Create(solar ? sunLineSolar.ModelName : "lunerModel");
                Model = model.AddComponent<Animator>();
                var a = s.Create("a");
                var b = s.Create("b");
                b.Transform.Position = new System.Numerics.Vector3(5, 0, 0);
                Line = s.Create("sunLine");
                var renderer = Line.AddComponent<LineRenderer>();
                GrowingLine grow = solar ? Line.AddComponent<sunLineSolar>() : Line.AddComponent<sunLineLuner>();
                if (grow is sunLineLuner luner) luner.parentLuner = model;
                (grow.lineRender, grow.start, grow.end) = (renderer, a, b);
                var cam = s.Create("cam");
                cam.Transform.Position = new System.Numerics.Vector3(0, 0, 40);
                cam.AddComponent<Camera>();
                var tap = s.Create("tap");
                tap.AddComponent<SphereCollider>().Radius = 3;
                if (solar) tap.AddComponent<onSolarInTapClicked>().lines = new[] { Line };
                else tap.AddComponent<onLunerInTapClicked>().lines = new[] { Line };
                Line.SetActive(false);
            });
            Rt.LoadNow("eclipse");
        }

        public void Replay()
        {
            // Hiding first makes the line go through a fresh activation even when it is already
            // showing.
            Line.SetActive(false);
            Line.SetActive(true);
        }

        /// <summary>
        /// The small tolerance keeps rounding in the summed steps from causing one step too many.
        /// Times count on the engine clock, not from the last replay.
        /// </summary>
        public void Until(double seconds) { while (Time.Now < seconds - 1e-6) Rt.Step(Step); }
    }

    [Fact]
    public void Solar_replay_within_one_and_a_half_seconds_gives_one_timeline_from_the_second()
    {
        var st = new Stage(solar: true);
        st.Replay();
        Assert.True(st.Model.GetBool("returnToOriginal"));
        st.Until(1.0);
        st.Replay();
        st.Until(2.5);
        // The first timeline would have switched on by 1.7, so a false flag here shows that the
        // replay at 1.0 replaced it. The new one switches on between 2.5 and 2.7.
        Assert.False(st.Model.GetBool("animateShadowSolar"));
        Assert.True(st.Model.GetBool("returnToOriginal"));
        st.Until(2.7);
        Assert.True(st.Model.GetBool("animateShadowSolar"));
        Assert.False(st.Model.GetBool("returnToOriginal"));
        st.Until(4.9);
        Assert.True(st.Model.GetBool("animateShadowSolar"));
        st.Until(5.1);
        Assert.False(st.Model.GetBool("animateShadowSolar"));
    }

    [Fact]
    public void Lunar_replay_one_second_later_keeps_the_first_timeline()
    {
        var st = new Stage(solar: false);
        st.Replay();
        st.Until(1.0);
        st.Replay();
        st.Until(1.9);
        Assert.False(st.Model.GetBool("animateShadow"));
        st.Until(2.1);
        Assert.True(st.Model.GetBool("animateShadow"));
        st.Until(4.1);
        // A timeline restarted at 1.0 would switch on about 3.0 and still be running now, so false
        // means the first one was kept.
        Assert.False(st.Model.GetBool("animateShadow"));
        st.Until(5.1);
        Assert.False(st.Model.GetBool("animateShadow"));
    }

    [Fact]
    public void Tap_on_the_eclipse_model_replays_its_lines()
    {
        var st = new Stage(solar: true);
        st.Line.SetActive(true);
        st.Until(2.0);
        Assert.True(st.Model.GetBool("animateShadowSolar"));
        st.Rt.Input.Tap(ScreenPoint.Of(st.Rt.ActiveScene!.Find("tap", false)!)!.Value);
        // The tap is handled in this step, after which the line's counter is back near zero.
        st.Rt.Step(Step);
        Assert.True(st.Line.GetComponent<sunLineSolar>()!.counter < 0.05f);
        Assert.True(st.Model.GetBool("returnToOriginal"));
        Assert.Equal(new Engine.Core.Color4(1f, 0.92156863f, 0.015686275f, 1f), st.Line.GetComponent<LineRenderer>()!.MaterialColor);
    }
}
