using System.Numerics;
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes;

namespace Orbiqa.Tests.Support;

/// <summary>
/// Runs the real app headless with a fixed time step: every scene of the build registered,
/// a private data directory, a seeded random source and Arabic as at launch.
/// </summary>
public sealed class AppHarness : IDisposable
{
    public const float Step = 1f / 60f;
    readonly string _dataDir;
    readonly string? _oldDataDir;

    public AppHarness(sharedLangVar.language lang = sharedLangVar.language.ARABIC, int seed = 1234)
    {
        Runtime = new Runtime();
        SceneCatalog.RegisterAll(Runtime);
        sharedLangVar.lang = lang;
        Rng.Seed(seed);
        Log.ToConsole = false;
        AppFonts.LoadMetrics();
        Log.ClearRecent();
        Orbiqa.Cards.Vision.CameraPicture.Current = null;
        _oldDataDir = AppPlatform.PersistentDataPath;
        _dataDir = Path.Combine(Path.GetTempPath(), "orbiqa-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        AppPlatform.PersistentDataPath = _dataDir;
    }

    public Runtime Runtime { get; }
    public string DataDirectory => _dataDir;
    public Scene Scene => Runtime.ActiveScene ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>Loads a scene and runs one frame, so every behaviour has started.</summary>
    public AppHarness Load(string scene)
    {
        Runtime.LoadNow(scene);
        Frames(1);
        return this;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Step(Step);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Step - 1e-4f));

    public GameObject Object(string path) =>
        Scene.Find(path, activeOnly: false) ?? throw new InvalidOperationException($"No object '{path}' in scene '{Scene.Name}'.");

    public T Get<T>(string path) where T : class =>
        Object(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}.");

    /// <summary>Taps where the object shows on screen, then runs a frame; a hidden object gets nothing, as for a user.</summary>
    public void Tap(string path, PointerButton button = PointerButton.Primary)
    {
        var at = ScreenPoint.Of(Object(path)) ?? throw new InvalidOperationException($"'{path}' is not on screen.");
        Runtime.Input.Tap(at, button);
        Frames(1);
    }

    /// <summary>Drags from one point to another in small steps, then runs a frame.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Runtime.Input.PointerDown(from);
        for (int i = 1; i <= steps; i++) Runtime.Input.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        Runtime.Input.PointerUp(to);
        Frames(1);
    }

    /// <summary>A tracker report, delivered in the next frame's tracker step.</summary>
    public void Card(string name, TrackingStatus status, Vector3? position = null)
    {
        Runtime.Tracker.Report(name, status, position);
        Frames(1);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        Orbiqa.Cards.Vision.CameraPicture.Current = null;
        if (_oldDataDir != null) AppPlatform.PersistentDataPath = _oldDataDir;
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
