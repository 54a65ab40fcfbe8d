/*
 * Runs CameraTrackerSource from camera frames to the scene's objects, with a fake IFrameSource in
 * place of a device. UnpluggedCamera repeats one drawn picture of the Earth card and then refuses
 * to read, which makes the source stop. The test keeps running app frames until the log reports
 * the card and later until the source says Stopped, then checks what was logged and shown.
 */
using OpenCvSharp;
using Orbiqa.App;
using Orbiqa.Art.Cards;
using Orbiqa.Cards.Vision;
using Orbiqa.Engine;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Cards.Vision;

public sealed class CameraTrackerSourceTests
{
    /// <summary>A live camera that shows the printed Earth card for a number of frames, then stops as if unplugged.</summary>
    sealed class UnpluggedCamera(int frames) : IFrameSource
    {
        readonly Mat _picture = EarthOnTable();
        int _given;
        public int Given => Volatile.Read(ref _given);
        public string Description => "test camera";
        public bool IsRecording => false;
        public double FramesPerSecond => 30;
        public bool Read(Mat frame)
        {
            // False after the last frame, together with a Rewind that also refuses, is how the
            // source learns that the camera has ended.
            if (_given >= frames) return false;
            Thread.Sleep(5);
            // The reader gets a copy, so whatever it does to its frame leaves the picture intact
            // for the next read.
            _picture.CopyTo(frame);
            Interlocked.Increment(ref _given);
            return true;
        }
        public bool Rewind() => false;
        public void Dispose() => _picture.Dispose();

        static Mat EarthOnTable()
        {
            var face = PrintedCardFace.Face("earth", 400, 560);
            using var rgba = Mat.FromPixelData(560, 400, MatType.CV_8UC4, face.Rgba);
            using var card = new Mat();
            Cv2.CvtColor(rgba, card, ColorConversionCodes.RGBA2BGR);
            using var small = new Mat();
            // Both sides shrink by 0.325 (400 to 130, 560 to 182), which keeps the card's
            // proportions and so the marker square.
            Cv2.Resize(card, small, new Size(130, 182), interpolation: InterpolationFlags.Area);
            var frame = new Mat(480, 640, MatType.CV_8UC3, new Scalar(110, 100, 90));
            // The indexed rectangle is a view into the frame, so the copy lands in the frame
            // itself. A left edge of 255 centres the 130-pixel card across 640.
            small.CopyTo(frame[new Rect(255, 150, 130, 182)]);
            return frame;
        }
    }

    [Fact]
    public void A_camera_card_is_found_on_the_main_thread_and_lost_once_when_the_camera_stops()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH);
        h.Load("SolarMain");
        var camera = new UnpluggedCamera(frames: 20);
        using var source = new CameraTrackerSource(camera);
        h.Runtime.Tracker.AddSource(source);

        // Frames have to run inside the wait, since the scene only moves on with them. The count
        // bounds the wait if the card is never found.
        for (int i = 0; i < 600 && !Log.Contains("Trackable earth found"); i++) { h.Frames(1); Thread.Sleep(2); }
        Assert.True(Log.Contains("Trackable earth found"), "the Earth card was never found");
        Assert.True(h.Object("earth/Earth").ActiveInHierarchy);
        // The picture reaches the window as RGBA: the table's BGR (110, 100, 90) reads (90, 100, 110).
        var picture = source.Picture.TakeNewer(0)!;
        Assert.Equal((640, 480), (picture.Width, picture.Height));
        // The first pixel lies in the table's corner, well outside the card, which begins at (255,
        // 150).
        Assert.Equal(new byte[] { 90, 100, 110, 255 }, picture.Pixels[..4]);

        for (int i = 0; i < 600 && !source.Stopped; i++) { h.Frames(1); Thread.Sleep(2); }
        Assert.True(source.Stopped);
        // Several frames pass after the stop so that a message repeated on each frame would break
        // the single-entry check below.
        h.Frames(3);
        Assert.Single(Log.Recent, l => l.Contains("The camera stopped (test camera"));
        Assert.Contains("info: Trackable earth lost", Log.Recent);
        Assert.False(h.Object("earth/Earth").ActiveInHierarchy);
        // The card desk stays, so the scene goes on with it.
        Assert.Contains(h.Runtime.Tracker.Sources, s => s is Orbiqa.Cards.Desk.VirtualCardDesk);
    }
}
