/*
 * Checks how CameraPicture hands frames from a writing camera to a reading window. The reader
 * passes the version it last took and gets a newer picture, or null if there is none.
 */
using Orbiqa.Cards.Vision;

namespace Orbiqa.Tests.Cards.Vision;

public sealed class CameraPictureTests
{
    /// <summary>
    /// Plays the camera for one frame. Every byte gets the same value, so a single pixel tells
    /// which frame was taken.
    /// </summary>
    static void Write(CameraPicture p, int width, int height, byte value)
    {
        Array.Fill(p.BeginWrite(width, height), value);
        p.EndWrite();
    }

    [Fact]
    public void The_window_gets_the_newest_picture_once_and_keeps_it_while_the_camera_writes_on()
    {
        var p = new CameraPicture();
        Assert.Null(p.TakeNewer(0));
        Write(p, 4, 3, 1);
        Write(p, 4, 3, 2);
        var taken = p.TakeNewer(0)!;
        Assert.Equal(2, taken.Pixels[0]);
        Assert.Null(p.TakeNewer(taken.Version));

        // Frames written while the window still reads its buffer never land in it.
        Write(p, 4, 3, 3);
        Write(p, 4, 3, 4);
        Write(p, 4, 3, 5);
        Assert.All(taken.Pixels, b => Assert.Equal(2, b));
        var next = p.TakeNewer(taken.Version)!;
        Assert.Equal(5, next.Pixels[0]);
    }

    [Fact]
    public void A_new_picture_size_gives_new_buffers_and_new_intrinsics()
    {
        var p = new CameraPicture(90);
        Assert.Equal((CameraPicture.AskedWidth, CameraPicture.AskedHeight), (p.Width, p.Height));
        Write(p, 4, 3, 1);
        Write(p, 8, 2, 7);
        var taken = p.TakeNewer(0)!;
        Assert.Equal((8, 2, 8 * 2 * 4), (taken.Width, taken.Height, taken.Pixels.Length));
        Assert.Equal((8, 2), (p.Width, p.Height));
        // A 90 degree view gives a focal length of half the width, 8 / 2 / tan(45°) = 4, so the
        // intrinsics follow the new size.
        Assert.Equal(4, p.Intrinsics.Fx, 6);
    }
}
