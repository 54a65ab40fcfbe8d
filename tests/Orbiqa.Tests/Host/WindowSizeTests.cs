using Orbiqa.Engine;
using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class WindowSizeTests
{
    [Theory]
    [InlineData(ScreenOrientation.Portrait, 1920, 1200, 540, 960)]     // fits at scale 1
    [InlineData(ScreenOrientation.LandscapeLeft, 1920, 1200, 960, 540)]
    [InlineData(ScreenOrientation.Portrait, 1280, 800, 405, 720)]      // 800 x 0.9 = 720 high
    [InlineData(ScreenOrientation.LandscapeLeft, 800, 600, 720, 405)]  // 800 x 0.9 = 720 wide
    [InlineData(ScreenOrientation.Portrait, 0, 0, 540, 960)]           // unknown monitor: scale 1
    public void Window_takes_the_reference_size_shrunk_to_the_monitor(ScreenOrientation o, int mw, int mh, int w, int h)
    {
        var size = WindowSize.For(o, WindowSize.FitScale(o, mw, mh));
        Assert.Equal((w, h), size);
    }

    [Theory]
    [InlineData(ScreenOrientation.Portrait, 1920, 1080, 540, 960)]       // a 1080-line screen: the reference size
    [InlineData(ScreenOrientation.Portrait, 1280, 1024, 518, 922)]       // the CI's screen: shrunk to fit
    [InlineData(ScreenOrientation.Portrait, 3840, 2160, 1080, 1920)]     // 4K: twice the size, same shape
    [InlineData(ScreenOrientation.LandscapeLeft, 3840, 2160, 1920, 1080)]
    [InlineData(ScreenOrientation.Portrait, 2560, 1440, 720, 1280)]
    [InlineData(ScreenOrientation.LandscapeLeft, 2160, 3840, 1944, 1094)] // a tall 4K screen: as wide as fits
    [InlineData(ScreenOrientation.Portrait, 0, 0, 540, 960)]
    public void The_first_window_grows_with_the_screen_and_never_beyond_it(ScreenOrientation o, int mw, int mh, int w, int h)
    {
        var size = WindowSize.For(o, WindowSize.ScaleFor(o, mw, mh));
        Assert.Equal((w, h), size);
        if (mw > 0) Assert.True(size.Width <= mw && size.Height <= mh);
    }

    [Theory]
    [InlineData(0, 0, 1280, 1024, 922, 518, 179, 253)]      // the turned card-scene window on a 1280 x 1024 screen
    [InlineData(1920, 0, 1280, 1024, 518, 922, 2301, 51)]   // a second monitor to the right
    [InlineData(0, 0, 800, 600, 960, 540, 0, 30)]           // wider than the monitor: left edge on it
    public void A_turned_window_is_centred_on_its_monitor(int mx, int my, int mw, int mh, int w, int h, int x, int y)
    {
        Assert.Equal((x, y), WindowSize.CentredOn(mx, my, mw, mh, w, h));
    }
}
