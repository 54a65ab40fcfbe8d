using System.Numerics;
using System.Runtime.InteropServices;
using OpenCvSharp;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// The camera picture's grey levels in a managed buffer kept between frames, for sampling between pixels
/// without a call into OpenCV per sample.
/// </summary>
internal sealed class GrayFrame
{
    byte[] _pixels = Array.Empty<byte>();

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Copies a one-channel 8-bit picture in.</summary>
    public void Load(Mat gray)
    {
        Width = gray.Width;
        Height = gray.Height;
        int n = Width * Height;
        if (_pixels.Length < n) _pixels = new byte[n];
        if (gray.IsContinuous()) Marshal.Copy(gray.Data, _pixels, 0, n);
        else
            for (int y = 0; y < Height; y++) Marshal.Copy(gray.Ptr(y), _pixels, y * Width, Width);
    }

    public bool Contains(Vector2 p, float margin) =>
        p.X >= margin && p.Y >= margin && p.X <= Width - 1 - margin && p.Y <= Height - 1 - margin;

    /// <summary>The grey level at a point between pixels (bilinear); the caller keeps the point inside.</summary>
    public float At(float x, float y)
    {
        int x0 = (int)x, y0 = (int)y;
        float fx = x - x0, fy = y - y0;
        int i = y0 * Width + x0;
        float top = _pixels[i] + (_pixels[i + 1] - _pixels[i]) * fx;
        float bottom = _pixels[i + Width] + (_pixels[i + Width + 1] - _pixels[i + Width]) * fx;
        return top + (bottom - top) * fy;
    }
}
