using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orbiqa.App;
using Orbiqa.Cards.Vision;
using Orbiqa.Engine;
using Orbiqa.Scenes;

namespace Orbiqa.Bench;

/// <summary>
/// One frame of the card scene looking through a camera, with a new picture handed over every frame: the view
/// matched to the camera and the picture taken for upload must not allocate.
/// </summary>
[MemoryDiagnoser]
public class CameraViewFrameBenchmark
{
    Runtime _runtime = null!;
    CameraPicture _picture = null!;
    long _taken;

    [GlobalSetup]
    public void Setup()
    {
        _picture = new CameraPicture();
        CameraPicture.Current = _picture;
        _runtime = BenchRuntime.Start(SceneNames.CardScene, sharedLangVar.language.ENGLISH);
        var cards = new (string, Vector3)[] { ("sun", new(-20, 0, -6)), ("moon", new(-2, 0, -9)), ("earth", new(17, 0, -4)), ("meteor", new(4, 0, 9)) };
        foreach (var (name, at) in cards) _runtime.Tracker.Report(name, TrackingStatus.Tracked, at);
        for (int i = 0; i < 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => CameraPicture.Current = null;

    [Benchmark]
    public void Frame()
    {
        _picture.BeginWrite(CameraPicture.AskedWidth, CameraPicture.AskedHeight);
        _picture.EndWrite();
        _runtime.Step(BenchRuntime.Step);
        _taken = _picture.TakeNewer(_taken)?.Version ?? _taken;
    }
}
