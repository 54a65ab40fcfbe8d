using Orbiqa.Art.Cache;
using Orbiqa.Art.Sounds;
using Orbiqa.Host.Gpu;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// The desktop window: draws the loaded scene (3D view with the UI over it, letterboxed to the screen's
/// orientation), feeds mouse and keys to the runtime, and mirrors sound to the device when there is one.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    const float MaxFrameSeconds = 0.1f;
    const int TrimEveryFrames = 600;
    static readonly Color BarColor = new(6, 8, 18, 255);

    readonly FontSet _fontSet;
    readonly ArtLibrary _art;
    readonly HostFonts _hostFonts;
    readonly RaylibAudioBackend? _audio;
    readonly TextLayoutCache _layouts = new();
    readonly ScenePainter _scenePainter;
    readonly UiPainter _uiPainter;
    readonly MouseInput _mouse = new(hookWindow: true);
    readonly XTestClicker _clicker = new();
    readonly ViewResolution _resolution;
    Scene? _drawnScene;
    bool _disposed, _warmedUp, _warmedUpOffscreen, _trimPending;
    int _framesSinceTrim;

    RaylibHost(HostOptions options, FontSet fonts, ArtLibrary art, RaylibAudioBackend? audio, bool software)
    {
        _resolution = new ViewResolution(ViewResolution.Choose(options.AdaptiveView), software);
        _fontSet = fonts;
        _art = art;
        _audio = audio;
        _hostFonts = new HostFonts(fonts, options.FontPath, options.BoldFontPath);
        _scenePainter = new ScenePainter(art, _hostFonts, _layouts);
        _uiPainter = new UiPainter(_hostFonts, _layouts, new UiTextureResolver(art));
    }

    /// <exception cref="WindowUnavailableException">No window can be opened (no display, no OpenGL 3.3).</exception>
    public static RaylibHost Create(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        bool multisampled;
        // The window library warns for every large Arabic glyph; our own checks report what matters.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        PictureCache.Folder ??= PictureCache.DefaultFolder();
        // The glyphs are rasterised and the cached atlases read on workers while the window opens.
        var fontsLoading = FontSet.BeginLoad(options.FontPath, options.BoldFontPath, HostFonts.BaseSize);
        var icon = IconFiles.PaintForWindow();
        using (DisplayHold.Acquire()) multisampled = OpenWindow(options);
        FitToMonitor();
        IconFiles.SetOnWindow(icon);
        Raylib.SetWindowMinSize(270, 270);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.TargetFps > 0) Raylib.SetTargetFPS(options.TargetFps);
        var renderer = GlProbe.RendererName();
        Log.Info($"GL: {renderer}; multisampling {(multisampled ? "on" : "off")}");
        if (multisampled && GlProbe.IsSoftware(renderer) && Environment.GetEnvironmentVariable(GlProbe.MultisamplingVariable) != "1")
            Log.Info($"GL: software rendering with multisampling halves the frame rate; {GlProbe.MultisamplingVariable}=0 turns it off");

        var audio = OpenSound();
        // Made while the fonts and pictures get ready, so the first sounds a scene plays are waiting for it; without a
        // sound device nothing is heard, and the cores go to the start instead.
        if (audio != null) _ = SoundLibrary.MakeAllInBackground();
        // Off the start's path: a folder left by another build can hold thousands of files.
        _ = Task.Run(() => { PictureCache.RemoveOtherBuilds(TimeSpan.FromHours(1)); PictureCache.Prune(); });
        var fonts = fontsLoading.Finish();
        SplashScreen.Draw(fonts);
        var art = new ArtLibrary(fonts);
        var host = new RaylibHost(options, fonts, art, audio, GlProbe.IsSoftware(renderer)) { RendererName = renderer, Multisampled = multisampled };
        if (audio != null) AudioSystem.Backend = audio;
        Application.UrlOpener = BrowserLauncher.Open;
        Screen.OrientationChanged += host.OnOrientationChanged;
        return host;
    }

    /// <summary>Opens the window; true when it has smooth (multisampled) edges.</summary>
    static bool OpenWindow(HostOptions options)
    {
        var flags = ConfigFlags.ResizableWindow;
        bool multisampled = GlProbe.WantMultisampling();
        if (multisampled) flags |= ConfigFlags.Msaa4xHint;
        if (options.Vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (w, h) = WindowSize.For(Screen.Orientation, 1f);
        Raylib.InitWindow(w, h, options.Title);
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("No window can be opened: the display needs OpenGL 3.3. " + DisplayHold.StartFromTheDesktop);
        return multisampled;
    }

    /// <summary>The GL's name for itself, e.g. "llvmpipe (LLVM 19.1.7, 256 bits)".</summary>
    public string RendererName { get; private init; } = "unknown";

    /// <summary>Whether the window was opened with smooth (multisampled) edges.</summary>
    public bool Multisampled { get; private init; }

    /// <summary>The user closed the window. Esc never closes it: it means "back".</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    public float FrameSeconds => Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameSeconds);

    public void PumpInput(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullScreen();
        _mouse.Pump(runtime, CurrentLetterbox());
    }

    /// <summary>
    /// A click that presses and releases at once through the window system, at a point in UI units; false when the
    /// system cannot fake input.
    /// </summary>
    public bool QuickClick(System.Numerics.Vector2 ui, bool secondary) =>
        _clicker.QuickClick(CurrentLetterbox().ToWindow(ui), secondary);

    public void Render(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var scene = runtime.ActiveScene;
        if (!ReferenceEquals(scene, _drawnScene))
        {
            _layouts.Clear();
            _uiPainter.Forget();
            _drawnScene = scene;
            _resolution.Disturbed();
            _trimPending = true;
        }
        _audio?.Update();
        var box = CurrentLetterbox();
        _resolution.FrameStarted();
        Raylib.BeginDrawing();
        bool first = !_warmedUp;
        if (first)
        {
            _warmedUp = true;
            // Cleared straight after: a failure here costs only the head start.
            try { ShaderWarmUp.Run(_art, _hostFonts); }
            catch (Exception e) { Log.Error($"Warming up the drawing failed: {e.GetType().Name}: {e.Message}"); }
        }
        if (!_warmedUpOffscreen && (_resolution.MayDrawOffscreen || _resolution.Scale < 1f || _resolution.UiCached))
        {
            // In the first frame of a large window (or the one it grew large in), before the frames are measured.
            _warmedUpOffscreen = true;
            try { ShaderWarmUp.RunOffscreen(_art, _hostFonts); }
            catch (Exception e) { Log.Error($"Warming up the offscreen drawing failed: {e.GetType().Name}: {e.Message}"); }
        }
        Raylib.ClearBackground(BarColor);
        _art.TakeCounts();
        if (scene != null)
        {
            _uiPainter.Prepare(scene);
            _scenePainter.ViewScale = _resolution.Scale;
            _scenePainter.Draw(scene, box, (float)Time.Now, skipView: _uiPainter.HidesScene);
            _uiPainter.Draw(box, Time.Now, Time.DeltaTime, _mouse.Held, kept: _resolution.UiCached);
        }
        LastFrameArt = _art.TakeCounts();
        ViewScale = _scenePainter.ViewScale;
        _resolution.BeforeSwap();
        Raylib.EndDrawing();
        _resolution.AfterSwap();
        if (first) _art.PaintOnDemandPicturesAhead();
        // Once a scene's first frame has built what it shows, what building it freed goes back to the system; and now
        // and then after, for what cards and panels brought in later freed (a trim takes a millisecond or two).
        if (_trimPending || ++_framesSinceTrim >= TrimEveryFrames)
        {
            _trimPending = false;
            _framesSinceTrim = 0;
            NativeHeap.Trim();
        }
    }

    /// <summary>The 3D view's share of the window's width and height in the last frame.</summary>
    public float ViewScale { get; private set; } = 1f;

    /// <summary>Whether the last frame's UI was kept, drawn into its picture or drawn straight.</summary>
    public UiCache.Use LastUi => _uiPainter.LastUse;

    /// <summary>The 3D parts the last frame drew and their triangles (for the frame benchmark).</summary>
    public (int Draws, int Triangles) LastFrameArt { get; private set; }

    /// <summary>Writes the last drawn frame as a PNG, creating its directory.</summary>
    public void SaveScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot create the folder for the screenshot '{path}': {e.Message}");
            return;
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path)) Log.Info($"Screenshot saved to {path}");
            else Log.Error($"The screenshot could not be written to '{path}'.");
        }
        finally { Raylib.UnloadImage(image); }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Screen.OrientationChanged -= OnOrientationChanged;
        if (ReferenceEquals(AudioSystem.Backend, _audio)) AudioSystem.Backend = null;
        if (Application.UrlOpener == BrowserLauncher.Open) Application.UrlOpener = null;
        _clicker.Dispose();
        _layouts.Clear();
        _uiPainter.Dispose();
        _scenePainter.Dispose();
        _art.Dispose();
        _fontSet.Dispose();
        if (_audio != null)
        {
            _audio.Dispose();
            Raylib.CloseAudioDevice();
        }
        Raylib.CloseWindow();
    }


    static Letterbox CurrentLetterbox() =>
        Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.Width, Screen.Height);

    static RaylibAudioBackend? OpenSound()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Info("No sound device; running silent");
        return null;
    }

    /// <summary>Sizes the first window for the monitor it opens on: larger on a larger screen, never beyond it.</summary>
    static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        float scale = WindowSize.ScaleFor(Screen.Orientation, mw, mh);
        if (scale == 1f) return;
        var (w, h) = WindowSize.For(Screen.Orientation, scale);
        Raylib.SetWindowSize(w, h);
        if (scale < 1f) return; // a shrunk window still lies on the screen where it opened
        var origin = Raylib.GetMonitorPosition(monitor);
        var (x, y) = WindowSize.CentredOn((int)origin.X, (int)origin.Y, mw, mh, w, h);
        Raylib.SetWindowPosition(x, y);
    }

    /// <summary>F11: the whole screen without borders, and back to the window as it was.</summary>
    static void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Log.Info($"Full screen {(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "on" : "off")}");
    }

    /// <summary>
    /// Turning the device turns the window: width and height swap, the scale stays, and the turned window is
    /// centred on its monitor so no edge of it hangs off the screen.
    /// </summary>
    void OnOrientationChanged(ScreenOrientation orientation)
    {
        if (_disposed) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        bool portraitWindow = h >= w;
        bool wantPortrait = orientation == ScreenOrientation.Portrait;
        if (portraitWindow == wantPortrait) return;
        Raylib.SetWindowSize(h, w);
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (x, y) = WindowSize.CentredOn((int)origin.X, (int)origin.Y, mw, mh, h, w);
        Raylib.SetWindowPosition(x, y);
        var placed = Raylib.GetWindowPosition();
        Log.Info($"Window turned to {h} x {w} at {placed.X:0}, {placed.Y:0} on a {mw} x {mh} monitor at {origin.X:0}, {origin.Y:0}");
    }
}
