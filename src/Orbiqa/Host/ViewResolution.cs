using System.Diagnostics;
using System.Runtime.InteropServices;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// Sizes the 3D view to the time a frame has. On a software renderer the drawing's own time is measured (the GL is
/// made to finish before the swap, which costs nothing there: the swap waits for it anyway) against a budget that
/// leaves room in a 60 fps frame; on a graphics card only frames that miss 60 fps lower it. ORBIQA_VIEW_SCALE
/// overrides the choice (see <see cref="ViewScaleSetting"/>).
/// </summary>
public sealed partial class ViewResolution
{
    /// <summary>What drawing may take on a software renderer, leaving the rest of 16.7 ms to the app and the swap.</summary>
    public const double SoftwareBudgetMs = 12;
    /// <summary>A graphics card's frame this long has missed its 60 fps.</summary>
    const double MissedFrameMs = 20;

    readonly ViewScaleGovernor? _governor;
    readonly bool _software;
    readonly float _fixed = 1f;
    readonly bool _fixedUiCached, _anySize;
    long _start;
    int _width, _height;

    public ViewResolution(ViewScaleSetting setting, bool software)
    {
        _software = software;
        _anySize = setting.AnySize;
        // Drawn in software, a large window's UI is kept from the start: every pixel it need not draw is one a core is spared.
        if (setting.Adaptive) _governor = software ? new ViewScaleGovernor(SoftwareBudgetMs, keepUi: true) : new ViewScaleGovernor(MissedFrameMs);
        else (_fixed, _fixedUiCached) = (setting.Fixed, setting.UiCached);
        _governor?.Disturbed();
    }

    /// <summary>The setting from ORBIQA_VIEW_SCALE, else adaptive unless the run wants pictures that never depend on the machine.</summary>
    public static ViewScaleSetting Choose(bool adaptiveByDefault)
    {
        var raw = Environment.GetEnvironmentVariable(ViewScaleSetting.Variable);
        var parsed = ViewScaleSetting.Parse(raw);
        if (parsed == null && !string.IsNullOrWhiteSpace(raw))
            Log.Info($"{ViewScaleSetting.Variable}='{raw}' is not 'auto', 'full' or a number from {ViewScaleSetting.Smallest} to 1; ignored");
        return parsed ?? (adaptiveByDefault ? ViewScaleSetting.Auto : ViewScaleSetting.Full);
    }

    public float Scale => _governor == null ? _fixed : Sized ? _governor.Scale : 1f;

    /// <summary>Whether the UI is kept in a picture and redrawn only when it changes.</summary>
    public bool UiCached => _governor == null ? _fixedUiCached : Sized && _governor.UiCached;

    /// <summary>Whether anything may be drawn offscreen in this window.</summary>
    public bool MayDrawOffscreen => _governor != null ? Sized : _fixed < 1f || _fixedUiCached;

    /// <summary>
    /// Below this many pixels (1280 x 720) a software renderer has kept well within the budget on every screen measured,
    /// so a smaller window is always drawn in full: its pictures never depend on how busy the machine is.
    /// </summary>
    const int AdaptiveFromPixels = 1280 * 720;

    bool Sized => _anySize || _width * _height >= AdaptiveFromPixels;

    /// <summary>A new scene or window size: the next frames build what they first draw and are not counted.</summary>
    public void Disturbed() => _governor?.Disturbed();

    public void FrameStarted()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w != _width || h != _height)
        {
            (_width, _height) = (w, h);
            _governor?.Disturbed();
        }
        _start = Stopwatch.GetTimestamp();
    }

    /// <summary>Called with everything of the frame sent, before the swap.</summary>
    public void BeforeSwap()
    {
        if (_governor == null || !_software || !Sized) return;
        Rlgl.DrawRenderBatchActive();
        glFinish();
        Note(Stopwatch.GetElapsedTime(_start).TotalMilliseconds);
    }

    public void AfterSwap()
    {
        if (_governor == null || _software) return;
        Note(Raylib.GetFrameTime() * 1000.0);
    }

    void Note(double ms)
    {
        if (!Sized) return;
        if (_governor!.Add(ms))
            Log.Info($"Frame budget: the 3D view is drawn at {_governor.Scale:0.00} of the window's resolution ({_width} x {_height})" +
                     $"{(_governor.UiCached ? ", the UI redrawn only when it changes" : "")}; {ViewScaleSetting.Variable}=1 keeps everything full");
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();
}
