namespace Orbiqa.Cards.Vision;

/// <summary>A pinhole camera: focal lengths and image centre in pixels, from the picture size and its field of view.</summary>
internal readonly record struct CameraIntrinsics(double Fx, double Fy, double Cx, double Cy)
{
    /// <summary>Most webcams see about 60° across; a different lens is set with --camera-fov.</summary>
    public const double DefaultHorizontalFovDegrees = 60;

    public static CameraIntrinsics FromFov(int width, int height, double horizontalFovDegrees = DefaultHorizontalFovDegrees)
    {
        double f = width / 2.0 / Math.Tan(horizontalFovDegrees * Math.PI / 360.0);
        return new CameraIntrinsics(f, f, width / 2.0, height / 2.0);
    }
}
