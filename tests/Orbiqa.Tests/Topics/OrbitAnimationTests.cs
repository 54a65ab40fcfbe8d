/*
 * Tests SunMercuryAnimation, which moves a copy of a planet around the Sun while the copy is shown
 * and hides the original model meanwhile. Stage builds a minimal scene with a Sun, an original and
 * a copy, and each test shows the copy and then steps the runtime by chosen frame times. Position
 * is judged by angle and distance from the Sun.
 */
using System.Numerics;
using Orbiqa.Engine;
using Orbiqa.Topics;

namespace Orbiqa.Tests.Topics;

public class OrbitAnimationTests
{
    sealed class Stage
    {
        public readonly Runtime Rt = new();
        public GameObject Sun = null!, Copy = null!, Original = null!;

        /// <summary>
        /// The fields are filled inside the registered callback, so they are null until LoadNow has
        /// built the scene. The copy starts 10 units from the Sun, at angle 0, and inactive, so
        /// that a test decides when it is shown.
        /// </summary>
        public Stage(float speed)
        {
            Rt.RegisterScene("orbit", s =>
            {
                Sun = s.Create("Sun");
                Sun.Transform.Position = new Vector3(5, 0, 5);
                Original = s.Create("Mercury");
                Copy = Sun.CreateChild("MercuryChield");
                Copy.Transform.LocalPosition = new Vector3(10, 0, 0);
                var orbit = Copy.AddComponent<SunMercuryAnimation>();
                (orbit.SunTransform, orbit.OriginalMercury, orbit.speed) = (Sun.Transform, Original, speed);
                Copy.SetActive(false);
            });
            Rt.LoadNow("orbit");
        }

        /// <summary>The copy's angle about the Sun, clockwise from +X seen from above.</summary>
        public float Angle()
        {
            var d = Copy.Transform.Position - Sun.Transform.Position;
            // For example, an offset of (0, 0, 10) gives Atan2(10, 0), which is 90 degrees.
            return MathF.Atan2(d.Z, d.X) * 180f / MathF.PI;
        }
    }

    [Fact]
    public void Showing_a_copy_hides_the_model_and_sets_the_class_flag_hiding_it_undoes_both()
    {
        var st = new Stage(10);
        st.Copy.SetActive(true);
        Assert.True(SunMercuryAnimation.isOn);
        Assert.False(st.Original.ActiveSelf);
        st.Copy.SetActive(false);
        Assert.False(SunMercuryAnimation.isOn);
        Assert.True(st.Original.ActiveSelf);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void Speed_ten_turns_twenty_degrees_a_second_whatever_the_frame_rate(int fps)
    {
        var st = new Stage(10);
        st.Copy.SetActive(true);
        // A step of zero length lets the component start without using up any of the measured
        // second.
        st.Rt.Step(0);
        // 30 steps of 1/30 or 120 steps of 1/120 both add up to one second, so both must reach 20
        // degrees.
        for (int i = 0; i < fps; i++) st.Rt.Step(1f / fps);
        Assert.Equal(20f, st.Angle(), 2);
        Assert.Equal(10f, Vector3.Distance(st.Copy.Transform.Position, st.Sun.Transform.Position), 3);
    }

    [Fact]
    public void Zero_frame_time_leaves_the_copy_in_place()
    {
        var st = new Stage(10);
        st.Copy.SetActive(true);
        var before = st.Copy.Transform.Position;
        for (int i = 0; i < 10; i++) st.Rt.Step(0);
        Assert.Equal(before, st.Copy.Transform.Position);
    }

    [Fact]
    public void Copy_follows_its_centre_as_it_moves()
    {
        var st = new Stage(10);
        st.Copy.SetActive(true);
        st.Rt.Step(0);
        // The centre jumps 20 units between frames. Half a second at 20 degrees a second must
        // still give 10 degrees, at the unchanged radius of 10.
        st.Sun.Transform.Position += new Vector3(20, 0, 0);
        st.Rt.Step(0.5f);
        Assert.Equal(10f, Vector3.Distance(st.Copy.Transform.Position, st.Sun.Transform.Position), 3);
        Assert.Equal(10f, st.Angle(), 2);
    }
}
