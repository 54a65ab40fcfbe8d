/*
 * Drives the car of the Sun scene to one end of its road and back, one tap at a time, and measures
 * after each tap what the second camera shows. Each tap is followed by one frame of a chosen
 * length, because the way covered per tap grows with the frame time. The check turns the car and
 * three 3D labels into screen positions and boxes, then holds them against the stage, the buttons
 * and one another.
 */
using System.Numerics;
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;
using Orbiqa.Topics.Handling;

namespace Orbiqa.Tests.Topics;

public class SunRoadTests
{
    static readonly string[] Labels = ["car/carSpeed", "road/distanceText", "roadSun/years"];

    /// <summary>A tap on a button whose frame lasts <paramref name="frame"/> seconds, as a slower window would give.</summary>
    static void Tap(AppHarness h, string path, float frame)
    {
        // A path that is not on screen stops the test here by name, instead of tapping nowhere.
        var at = ScreenPoint.Of(h.Object(path)) ?? throw new InvalidOperationException($"'{path}' is not on screen.");
        h.Runtime.Input.Tap(at, PointerButton.Primary);
        h.Runtime.Step(frame);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap: one ending at x 100
    /// and one starting at x 100 pass.
    /// </summary>
    static bool Overlap(UiBounds a, UiBounds b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH, 1 / 60f)]
    [InlineData(sharedLangVar.language.ENGLISH, 1 / 30f)]
    [InlineData(sharedLangVar.language.ARABIC, 1 / 30f)]
    [InlineData(sharedLangVar.language.ARABIC, 1 / 20f)]
    public void The_car_stays_on_the_road_and_every_label_whole_on_the_stage_at_every_step(sharedLangVar.language lang, float frame)
    {
        using var h = new AppHarness(lang);
        h.Load("Sun");
        h.Tap("Canvas/viewBtn");
        h.Frames(1);
        var cam = h.Get<Camera>("cam2");
        Assert.Same(cam, Camera.Rendering);
        var road = h.Object("road");
        // The road starts at its position and runs along world X, yet its length is its Z scale.
        float roadStart = road.Transform.Position.X, roadEnd = roadStart + road.Transform.LossyScale.Z;
        // Enough taps at this frame time to cross the whole way and to try once more at each end.
        int taps = (int)MathF.Ceiling((float)(dragCarInSunScene.SunBound - dragCarInSunScene.EarthBound) / (dragCarInSunScene.CarSpeed * frame)) + 2;

        var buttons = new[] { "Canvas/viewBtn", "Canvas/btn1", "Canvas/btn2" }.Select(b => (b, h.Get<UIRect>(b).Rect)).ToArray();

        void Check(string when)
        {
            var boxes = new List<(string, UiBounds)>();
            var car = h.Object("car").Transform.Position;
            // Keeps the car within 4 units of the road's line in Z and more than 4 units from both
            // ends.
            Assert.True(MathF.Abs(car.Z - road.Transform.Position.Z) < 4 && car.X > roadStart + 4 && car.X < roadEnd - 4,
                $"{when}: the car at {car} is off the road from x {roadStart} to {roadEnd}");
            var onScreen = cam.WorldToScreen(car);
            Assert.True(TopicLayout.Stage.Contains(new Vector2(onScreen.X, onScreen.Y)), $"{when}: the car shows at {onScreen}, outside the stage");
            foreach (var path in Labels)
            {
                var label = h.Get<TextLabel3D>(path);
                var p = cam.WorldToScreen(label.Transform.Position);
                Assert.True(p.Z > cam.Near, $"{when}: {path} is behind the camera");
                float tan = MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
                // At depth p.Z the view is 2 * tan * p.Z units tall. With a 60 degree view, tan is
                // 0.577, so a label of size 2 at depth 20 fills 2 / 23.1 of the view's height.
                float height = label.Size / (2 * tan * p.Z) * cam.ViewRect.Height;
                float width = TextFonts.For(FontId.BuiltIn).Measure(label.Text, height);
                var box = new UiBounds(p.X - width / 2, p.Y - height / 2, width, height);
                Assert.True(height >= 16, $"{when}: {path} is only {height:0} high");
                Assert.True(box.X >= TopicLayout.Stage.X && box.Right <= TopicLayout.Stage.Right && box.Y >= TopicLayout.Stage.Y && box.Bottom <= TopicLayout.Stage.Bottom,
                    $"{when}: {path} '{label.Text}' spans {box}, beyond the stage {TopicLayout.Stage}");
                // The list holds just the labels already measured, so a label is never compared
                // with itself and each pair is compared once.
                foreach (var (other, r) in boxes.Concat(buttons))
                    Assert.False(Overlap(box, r), $"{when}: {path} '{label.Text}' at {box} lies over {other} at {r}");
                boxes.Add((path, box));
            }
        }

        Check("at the start");
        for (int i = 1; i <= taps; i++) { Tap(h, "Canvas/btn1/toSun", frame); Check($"after {i} taps to the Sun"); }
        Assert.True(h.Object("car").Transform.Position.X >= dragCarInSunScene.SunBound, "the car never reached the Sun's end");
        for (int i = 1; i <= taps; i++) { Tap(h, "Canvas/btn2/toEarth", frame); Check($"after {i} taps to the Earth"); }
        Assert.True(h.Object("car").Transform.Position.X <= dragCarInSunScene.EarthBound, "the car never came back to the Earth's end");
    }
}
