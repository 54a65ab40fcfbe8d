namespace Orbiqa.Cards.Vision;

/// <summary>
/// The lens' focal length as the cards show it, gathered over frames: each tilted card seen gives a reading, and
/// once their median is sure enough (their scatter over the root of their number) it stands for the lens and keeps
/// being refined. Until then the field of
/// view the app was given is used. A change of picture size is another camera mode, so the readings start again.
/// </summary>
internal sealed class LensEstimate
{
    /// <summary>Readings kept: the newest, so a poor early run is outweighed.</summary>
    public const int Kept = 90;
    /// <summary>Readings before the estimate is trusted.</summary>
    public const int NeededReadings = 10;
    /// <summary>
    /// The median's likely error, as a share of it, must be within this: readings scattered by 5 % settle after
    /// ten, by 10 % after about forty.
    /// </summary>
    public const double MostUncertainty = 0.016;

    readonly double[] _readings = new double[Kept];
    readonly double[] _sorted = new double[Kept];
    int _count, _next, _width, _height;

    /// <summary>The settled focal length in pixels; null until the readings agree.</summary>
    public double? FocalPixels { get; private set; }

    /// <summary>
    /// A given lens this close to the estimate (a share of its focal length) is kept: the readings scatter by a few
    /// hundredths, and a right --camera-fov is better than an estimate a little off, which would move every card's
    /// distance from the lens with it.
    /// </summary>
    public const double AgreeWithin = 0.03;

    /// <summary>The lens for a picture of this size: the settled estimate, or <paramref name="given"/> until then or when it agrees.</summary>
    public CameraIntrinsics For(int width, int height, CameraIntrinsics given)
    {
        if (width != _width || height != _height) Restart(width, height);
        return FocalPixels is { } f && Math.Abs(f - given.Fx) > AgreeWithin * given.Fx ? CameraIntrinsics.FromFocalLength(width, height, f) : given;
    }

    /// <summary>One card's reading, in pixels; readings outside a 20°–150° lens are no lens of a webcam.</summary>
    public void Add(double focal)
    {
        if (_width == 0) return;
        double narrowest = _width / 2.0 / Math.Tan(10 * Math.PI / 180), widest = _width / 2.0 / Math.Tan(75 * Math.PI / 180);
        if (!(focal > widest && focal < narrowest)) return;
        _readings[_next] = focal;
        _next = (_next + 1) % Kept;
        _count = Math.Min(_count + 1, Kept);
        if (_count < NeededReadings) return;
        double median = Median(_readings.AsSpan(0, _count));
        for (int i = 0; i < _count; i++) _sorted[i] = Math.Abs(_readings[i] - median);
        Array.Sort(_sorted, 0, _count);
        // The median's standard error is about 1.25 σ/√n, and σ about 1.48 times the median distance from it.
        double uncertainty = 1.85 * _sorted[_count / 2] / median / Math.Sqrt(_count);
        if (FocalPixels != null || uncertainty <= MostUncertainty) FocalPixels = median;
    }

    double Median(ReadOnlySpan<double> values)
    {
        values.CopyTo(_sorted);
        Array.Sort(_sorted, 0, values.Length);
        int n = values.Length;
        return n % 2 == 1 ? _sorted[n / 2] : (_sorted[n / 2 - 1] + _sorted[n / 2]) / 2;
    }

    void Restart(int width, int height)
    {
        _width = width;
        _height = height;
        _count = _next = 0;
        FocalPixels = null;
    }
}
