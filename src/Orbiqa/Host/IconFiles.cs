using Orbiqa.Engine;
using Orbiqa.Art.Icons;
using Raylib_cs;
using SkiaSharp;

namespace Orbiqa.Host;

/// <summary>The app's icon as PNG files for a package, and on the window.</summary>
public static class IconFiles
{
    /// <summary>Writes orbiqa-SIZE.png for every launcher size into <paramref name="directory"/>; false with the reason logged.</summary>
    public static bool Write(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            foreach (int size in AppIcon.LauncherSizes)
            {
                var pixels = AppIcon.PaintRgba8(size);
                using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
                System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
                using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                using var file = File.Create(Path.Combine(directory, $"orbiqa-{size}.png"));
                data.SaveTo(file);
            }
            Log.Info($"Icons of {string.Join(", ", AppIcon.LauncherSizes)} px written to {directory}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot write the icons to '{directory}': {e.Message}");
            return false;
        }
    }

    /// <summary>Painted off the window's thread while it opens.</summary>
    public static Task<byte[]> PaintForWindow() => Task.Run(() => AppIcon.PaintRgba8(WindowSize));

    /// <summary>Puts the painted icon on the window (its title bar, the task switcher).</summary>
    public static unsafe void SetOnWindow(Task<byte[]> painted)
    {
        byte[] pixels;
        try { pixels = painted.GetAwaiter().GetResult(); }
        catch (Exception e) { Log.Warning($"The window icon could not be painted: {e.Message}"); return; }
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = WindowSize, Height = WindowSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    const int WindowSize = 64;
}
