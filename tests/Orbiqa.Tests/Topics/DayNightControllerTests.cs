/*
 * Runs a DayNightController in a small hand-built scene and checks its clock, night hours,
 * sunlight, stars and camera following. Each test builds a Sky, whose constructor registers and
 * loads the scene, then advances it with Frames and reads the controller, the light and the star
 * colours. The speed multiplier counts clock hours per second, so the expected figures follow from
 * the frame count and the speed.
 */
using System.Numerics;
using Orbiqa.Engine;
using Orbiqa.Topics.Sky;

namespace Orbiqa.Tests.Topics;

public class DayNightControllerTests
{
    const float Step = 1f / 60f;

    sealed class Sky
    {
        public readonly Runtime Rt = new();
        public DayNightController Day = null!;
        public Light Sun = null!;
        public Camera Cam = null!;
        public MeshRenderer[] Stars = null!;

        public Sky(float start, float speed = 0.1f, bool controlIntensity = true, float intensity = 0.5f, bool withCamera = true, bool withEmptySlot = true)
        {
            Rt.RegisterScene("sky", s =>
            {
                Cam = s.Create("cam").AddComponent<Camera>();
                Cam.GameObject.Transform.Position = new Vector3(3, 4, 5);
                Sun = s.Create("sun").AddComponent<Light>();
                Sun.Intensity = intensity;
                var root = s.Create("sky");
                Day = root.AddComponent<DayNightController>();
                (Day.startTime, Day.daySpeedMultiplier, Day.sunLight, Day.controlIntensity) = (start, speed, Sun, controlIntensity);
                Day.cameraToFollow = withCamera ? Cam : null;
                Stars = new MeshRenderer[3];
                for (int i = 0; i < Stars.Length; i++)
                {
                    var star = root.CreateChild("stars" + i);
                    Stars[i] = star.AddComponent<MeshRenderer>();
                    Stars[i].Color = new Color4(1, 1, 1, 1);
                    Day.starSpheres.Add(star);
                }
                // The null entry makes the controller run over an unfilled star slot, unless a
                // test switches it off.
                if (withEmptySlot) Day.starSpheres.Add(null);
                var cloud = root.CreateChild("clouds");
                Day.cloudSpheres.Add(cloud);
            });
            // Seeding happens before the load and again for each Sky, so a second Sky draws the
            // same random numbers; the repeat test depends on it.
            Rng.Seed(7);
            Rt.LoadNow("sky");
        }

        public void Frames(int n) { for (int i = 0; i < n; i++) Rt.Step(Step); }
    }

    [Fact]
    public void Clock_wraps_from_24_to_0()
    {
        // Twelve frames are 0.2 seconds, so at one hour a second 23.9 runs to 24.1, which must
        // read as about 0.1.
        var sky = new Sky(start: 23.9f, speed: 1f);
        sky.Frames(12);
        Assert.InRange(sky.Day.currentTime, 0.09f, 0.11f);
    }

    [Theory]
    [InlineData(18.0f, true)]
    [InlineData(5.5f, true)]
    [InlineData(0f, true)]
    [InlineData(5.51f, false)]
    [InlineData(17.99f, false)]
    [InlineData(12f, false)]
    public void Night_is_from_18_to_5_5_both_included(float hour, bool night)
    {
        Assert.Equal(night, DayNightController.IsNightAt(hour));
        // A stopped clock stays on the hour: at night the first frame twinkles a star, by day none.
        var stopped = new Sky(start: hour, speed: 0f, withEmptySlot: false);
        // With no empty slot in the list, a single night frame has to dim a real star.
        stopped.Frames(1);
        Assert.Equal(night, stopped.Stars.Any(s => s.Color.A <= 0.5f));
        // A slow clock moves off the hour only a little: the light fades out at night and in by day, stars fade by day.
        var slow = new Sky(start: hour == 5.5f ? 5.49f : hour, speed: 0.001f);
        // One frame moves this clock by under 0.00002 hours. That would still carry 5.5 out of the
        // night, which is why that case starts at 5.49.
        slow.Frames(1);
        Assert.Equal(night, slow.Sun.Intensity < 0.5f);
        Assert.Equal(!night, slow.Stars.All(s => s.Color.A < 1f));
    }

    [Fact]
    public void Sun_turns_fifteen_degrees_an_hour_and_fades_at_most_speed_times_ten_a_second()
    {
        var sky = new Sky(start: 12f, speed: 0.1f, intensity: 0f);
        sky.Frames(1);
        Assert.Equal(-(sky.Day.currentTime * 15 + 90), sky.Day.xValueOfSun, 3);
        // Speed 0.1 times ten is a fade of 1 a second, so one frame adds 1/60 and sixty frames
        // reach full light.
        Assert.Equal(Step, sky.Sun.Intensity, 4);
        sky.Frames(59);
        Assert.Equal(1f, sky.Sun.Intensity, 3);
        // Ten frames beyond full light show that the intensity stops at exactly 1.
        sky.Frames(10);
        Assert.Equal(1f, sky.Sun.Intensity);
    }

    [Fact]
    public void Without_intensity_control_the_light_turns_but_keeps_its_intensity()
    {
        // Hour 20 is night, when a controlled light would fade, so an unchanged 0.7 proves the
        // switch is obeyed.
        var sky = new Sky(start: 20f, controlIntensity: false, intensity: 0.7f);
        var before = sky.Sun.GameObject.Transform.Rotation;
        sky.Frames(30);
        Assert.Equal(0.7f, sky.Sun.Intensity);
        Assert.NotEqual(before, sky.Sun.GameObject.Transform.Rotation);
    }

    [Fact]
    public void Night_twinkles_one_star_at_a_time_and_repeats_with_the_same_seed()
    {
        float[] Run()
        {
            var sky = new Sky(start: 22f, speed: 1f);
            sky.Frames(1);
            int dimmed = sky.Stars.Count(s => s.Color.A < 1f);
            Assert.InRange(dimmed, 0, 1);
            sky.Frames(60 * 3);
            Assert.All(sky.Stars, s => Assert.InRange(s.Color.A, 0.01f, 1f));
            return sky.Stars.Select(s => s.Color.A).ToArray();
        }
        var first = Run();
        Assert.Contains(first, a => a <= 0.5f);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void Adopts_the_rendering_camera_in_its_first_frame_and_follows_it_from_the_next()
    {
        var sky = new Sky(start: 12f, withCamera: false);
        var root = sky.Day.Transform;
        sky.Frames(1);
        Assert.Same(sky.Cam, sky.Day.cameraToFollow);
        // The root is still at the origin although the camera stands at (3, 4, 5): adopting it and
        // following it take separate frames.
        Assert.Equal(Vector3.Zero, root.Position);
        sky.Frames(1);
        Assert.Equal(new Vector3(3, 4, 5), root.Position);
    }
}
