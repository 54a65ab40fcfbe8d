namespace Orbiqa.Cards.Vision;

/// <summary>
/// A pinhole camera: focal lengths and image centre in pixels, from the picture size and its field of view. Pixel
/// (0, 0)'s middle is the origin, so the lens' centre is the middle of the middle pixels, ((w − 1)/2, (h − 1)/2).
/// </summary>
internal readonly record struct CameraIntrinsics(double Fx, double Fy, double Cx, double Cy)
{
    /// <summary>Most webcams see about 60° across; a different lens is set with --camera-fov.</summary>
    public const double DefaultHorizontalFovDegrees = 60;

    public static CameraIntrinsics FromFov(int width, int height, double horizontalFovDegrees = DefaultHorizontalFovDegrees)
    {
        double f = width / 2.0 / Math.Tan(horizontalFovDegrees * Math.PI / 360.0);
        return FromFocalLength(width, height, f);
    }

    public static CameraIntrinsics FromFocalLength(int width, int height, double focalPixels) =>
        new(focalPixels, focalPixels, (width - 1) / 2.0, (height - 1) / 2.0);

    /// <summary>The field of view across a picture <paramref name="width"/> pixels wide, in degrees.</summary>
    public double HorizontalFovDegrees(int width) => 2 * Math.Atan(width / 2.0 / Fx) * 180 / Math.PI;
}
