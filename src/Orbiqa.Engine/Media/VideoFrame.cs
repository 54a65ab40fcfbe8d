namespace Orbiqa.Engine.Media;

/// <summary>One decoded picture, RGBA rows top to bottom; the buffers are reused, so a frame is only read until it is given back.</summary>
public sealed class VideoFrame
{
    public VideoFrame(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    /// <summary>Counts up with every frame the decoder finishes.</summary>
    public long Number { get; set; }
}
