/*
 * Writes awkward camera input into a temporary folder and checks what the frame readers make of
 * it. The helpers supply the files: MakeFifo creates a named pipe, Encoded a valid picture, and
 * PngClaiming a tiny picture with a false size. Refusals are observed through Log.Recent, which is
 * static state, so the constructor clears it and silences the console, and Dispose puts the
 * console setting back. The pipes come from the mkfifo program, which must be on the path.
 */
using System.Buffers.Binary;
using OpenCvSharp;
using Orbiqa.Engine;
using Orbiqa.Host.Capture;

namespace Orbiqa.Tests.Host.Capture;

/// <summary>
/// What --camera-file reads is looked at before it is opened: pipes and devices are refused, a picture claiming a
/// size no camera gives is never decoded, and large frames are scaled down as they are read.
/// </summary>
public sealed class CameraInputLimitsTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance for each test case, so each gets a folder of its own.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orbiqa-frames-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting from before it
    /// is switched off.
    /// </summary>
    readonly bool _toConsole = Log.ToConsole;

    public CameraInputLimitsTests()
    {
        Directory.CreateDirectory(_dir);
        Log.ToConsole = false;
        Log.ClearRecent();
    }

    public void Dispose()
    {
        Log.ToConsole = _toConsole;
        Directory.Delete(_dir, recursive: true);
    }

    static void MakeFifo(string path)
    {
        using var mk = System.Diagnostics.Process.Start("mkfifo", [path])!;
        mk.WaitForExit();
        Assert.Equal(0, mk.ExitCode);
    }

    static byte[] Encoded(string ext, int width, int height)
    {
        // Mat takes rows before columns, so height comes first here, unlike in the helper's own
        // parameters.
        using var image = new Mat(height, width, MatType.CV_8UC3, new Scalar(40, 120, 200));
        Cv2.ImEncode(ext, image, out var bytes);
        return bytes;
    }

    /// <summary>A small PNG whose header claims another size: what a crafted or damaged file gives.</summary>
    static byte[] PngClaiming(int width, int height)
    {
        // A PNG has an 8-byte signature, then a 4-byte chunk length and the 4-byte IHDR tag, which
        // puts the width at byte 16 and the height at 20, both big-endian. The pixel data stays 8
        // x 8 and the chunk's checksum is not recomputed.
        var png = Encoded(".png", 8, 8);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), (uint)height);
        return png;
    }

    [Theory]
    [InlineData(".png", 640, 360)]
    [InlineData(".jpg", 1280, 720)]
    public void The_header_gives_the_pictures_size(string ext, int width, int height)
    {
        Assert.Equal((width, height), FrameFileHeader.SizeOf(Encoded(ext, width, height)));
    }

    [Fact]
    public void A_folder_leaves_out_pipes_and_pictures_too_large_to_decode_and_reads_the_rest()
    {
        MakeFifo(Path.Combine(_dir, "0-pipe.png"));
        // Decoded at three bytes a pixel, 16000 x 16000 would need 768 MB, though the file itself
        // is tiny.
        File.WriteAllBytes(Path.Combine(_dir, "1-huge.png"), PngClaiming(16000, 16000));
        File.WriteAllBytes(Path.Combine(_dir, "2-good.png"), Encoded(".png", 64, 48));

        using var source = FolderFrameSource.Open(_dir, out var why);

        Assert.NotNull(source);
        using var frame = new Mat();
        Assert.True(source!.Read(frame));
        Assert.Equal((64, 48), (frame.Width, frame.Height));
        // The end after one frame shows that neither refused file yielded a frame of its own.
        Assert.False(source.Read(frame));
        Assert.Contains(Log.Recent, l => l.Contains("0-pipe.png") && l.Contains("named pipe"));
        Assert.Contains(Log.Recent, l => l.Contains("1-huge.png") && l.Contains("16000 x 16000"));
    }

    [Fact]
    public void A_pipe_given_as_the_camera_file_is_refused_without_opening_it()
    {
        var pipe = Path.Combine(_dir, "clip.mp4");
        MakeFifo(pipe);

        // Opening a pipe for reading blocks until something writes to it, and nothing does here.
        // Running it as a task with a time limit turns such a hang into a failed assertion.
        var opening = Task.Run(() => CameraSetup.TryOpen(0, pipe, 60));

        Assert.True(opening.Wait(10_000), "opening the pipe blocked");
        Assert.Null(opening.Result);
        Assert.Contains(Log.Recent, l => l.Contains("named pipe"));
    }

    [Theory]
    [InlineData(640, 480, 640, 480)]
    [InlineData(3840, 2160, 1920, 1080)]
    [InlineData(7680, 4320, 1920, 1080)]
    [InlineData(1000, 4000, 480, 1920)]
    public void Large_frames_are_scaled_down_as_they_are_read(int width, int height, int keptWidth, int keptHeight)
    {
        File.WriteAllBytes(Path.Combine(_dir, "frame.jpg"), Encoded(".jpg", width, height));
        // In the cases below, the longer side ends at 1920 at most and the shape is kept: 1000 x
        // 4000 shrinks by 1920 / 4000 = 0.48 to 480 x 1920, while 640 x 480 passes unchanged.
        using var source = new FrameSizeCap(FolderFrameSource.Open(_dir, out _)!);

        using var frame = new Mat();
        Assert.True(source.Read(frame));

        Assert.Equal((keptWidth, keptHeight), (frame.Width, frame.Height));
    }
}
