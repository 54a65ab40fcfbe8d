using Orbiqa.Art.Cards;
using Orbiqa.Art.Textures;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Orbiqa.Host.Gpu;

/// <summary>Turns the art's pixel buffers into window-library images; each image belongs to the caller, who unloads it.</summary>
internal static class RaylibImages
{
    public static unsafe Image FromRgba8(byte[] rgba, int width, int height)
    {
        var image = Raylib.GenImageColor(width, height, Color.Blank);
        fixed (byte* src = rgba) Buffer.MemoryCopy(src, image.Data, rgba.Length, rgba.Length);
        return image;
    }

    public static Image From(PixelCanvas canvas) => FromRgba8(canvas.ToRgba8(), canvas.Width, canvas.Height);

    /// <summary>The picture with its lines of print rasterised in the app's font.</summary>
    public static Image From(LetteredPicture picture, FontSet fonts)
    {
        var image = FromRgba8(picture.Rgba, picture.Width, picture.Height);
        foreach (var line in picture.Lettering) CardLettering.Print(ref image, fonts, line);
        return image;
    }
}
