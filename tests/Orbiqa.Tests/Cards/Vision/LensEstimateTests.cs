/*
 * Checks that CardTracker can work out the field of view of the camera from the pictures alone.
 * Each case renders one tilted card through a lens of known angle with CameraPictureFixture, then
 * steps the tracker through that same picture while telling it the default lens. After enough
 * frames the tracker's LensFovDegrees must come close to the angle used for rendering, not the
 * told one.
 */
using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;
using Xunit.Abstractions;

namespace Orbiqa.Tests.Cards.Vision;

public sealed class LensEstimateTests(ITestOutputHelper output)
{
    /// <summary>
    /// The lens handed to the tracker in each case, at the default field of view. It has the
    /// picture's size of 640 by 480, so just the angle is wrong.
    /// </summary>
    static readonly CameraIntrinsics Told = CameraIntrinsics.FromFov(640, 480);

    static CameraIntrinsics Lens(double fov) => CameraIntrinsics.FromFov(640, 480, fov);

    // A card tilted away from a lens other than the one the tracker is told.
    [Theory]
    [InlineData(45, 35, 20, 200)]
    [InlineData(80, 30, -40, 170)]
    [InlineData(90, 40, 100, 150)]
    [InlineData(60, 25, 0, 220)]
    public void A_tilted_card_tells_the_lens_it_is_seen_through(double fov, float tilt, float turn, float pixelsTall)
    {
        var lens = Lens(fov);
        // A pinhole camera shows a height H at distance Z as Fy * H / Z pixels, so Z = Fy * H /
        // pixelsTall puts an upright card at the wanted size. Using the rendering lens's own Fy
        // keeps that size comparable between wide and narrow lenses; the tilt then shortens the
        // card in the picture.
        var card = new CardInView("saturn", new Vector3(-3, 2, (float)(lens.Fy * PrintedCardLayout.HeightUnits / pixelsTall)), turn, tilt);
        using var picture = CameraPictureFixture.Picture(lens, card);
        using var tracker = new CardTracker();
        // Two frames more than NeededReadings, so the estimate need not be ready on the very frame
        // that brings the last reading.
        for (int f = 0; f < LensEstimate.NeededReadings + 2; f++)
        {
            // The card has to be found in each frame, even though the told lens is wrong; a frame
            // without it could give no reading of the lens.
            Assert.Single(tracker.Step(picture, Told));
            output.WriteLine($"{f}: {tracker.LensFovDegrees}");
        }
        // Null here means that no estimate was reached within the frames given.
        Assert.NotNull(tracker.LensFovDegrees);
        Assert.InRange(tracker.LensFovDegrees!.Value, fov - 1.5, fov + 1.5);
    }
}
