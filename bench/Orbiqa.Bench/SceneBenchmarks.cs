using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orbiqa.App;
using Orbiqa.Art.Sounds;
using Orbiqa.Engine;
using Orbiqa.Scenes;

namespace Orbiqa.Bench;

/// <summary>How long a scene change takes headless (the target is under a tenth of a second).</summary>
[MemoryDiagnoser]
public class SceneLoadBenchmark
{
    Runtime _runtime = null!;

    [Params("theMainView", "SolarMain", "questionsGame", "Sun", "solarSystem", "moonAndEarth", "lunerEclipes", "shooting star")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        AppPlatform.PersistentDataPath = Path.Combine(Path.GetTempPath(), "orbiqa-bench");
        foreach (var name in SoundNames.All) SoundLibrary.Get(name);   // clips are made once per process, at first use
        _runtime = BenchRuntime.Start(Scene);
    }

    /// <summary>Build, wake and run the first frame of the scene, replacing the previous one.</summary>
    [Benchmark]
    public void LoadAndFirstFrame()
    {
        _runtime.LoadNow(Scene);
        _runtime.Step(1f / 60f);
    }
}

/// <summary>One frame of the card scene with pairs in view (the busiest frame update), in each language.</summary>
[MemoryDiagnoser]
public class CardSceneFrameBenchmark
{
    Runtime _runtime = null!;

    [Params(sharedLangVar.language.ARABIC, sharedLangVar.language.ENGLISH)]
    public sharedLangVar.language Language { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = BenchRuntime.Start(SceneNames.CardScene, Language);
        var cards = new (string, Vector3)[]
        {
            ("sun", new(-40, 0, 0)), ("mercury", new(-26, 0, 0)), ("earth", new(0, 0, 0)),
            ("moon", new(11, 0, 0)), ("jupiter", new(24, 0, 10)), ("mars", new(36, 0, -10)),
        };
        foreach (var (name, at) in cards) _runtime.Tracker.Report(name, TrackingStatus.Tracked, at);
        for (int i = 0; i < 120; i++) _runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _runtime.Step(1f / 60f);
}

/// <summary>One frame of a topic scene with its longest page open, in each language: the page keeps its layout without allocating.</summary>
[MemoryDiagnoser]
public class TopicSceneFrameBenchmark
{
    Runtime _runtime = null!;

    [Params(sharedLangVar.language.ARABIC, sharedLangVar.language.ENGLISH)]
    public sharedLangVar.language Language { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = BenchRuntime.Start(SceneNames.Sun, Language);
        _runtime.ActiveScene!.Find("Canvas/starPanel", activeOnly: false)!.SetActive(false);
        _runtime.ActiveScene!.Find("Canvas/infoPanel", activeOnly: false)!.SetActive(true);
        for (int i = 0; i < 60; i++) _runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _runtime.Step(1f / 60f);
}
