namespace Orbiqa.Engine.Tests.Support;

/// <summary>A fresh runtime with a fixed time step; puts the process-wide platform settings back afterwards.</summary>
public sealed class EngineHarness : IDisposable
{
    /// <summary>An exact binary fraction, so app time adds up without rounding.</summary>
    public const float Step = 0.125f;

    public EngineHarness()
    {
        Log.ToConsole = false;
        Log.ClearRecent();
        Runtime = new Runtime();
    }

    public Runtime Runtime { get; }
    public Scene Scene => Runtime.ActiveScene ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>Registers a scene and loads it at once.</summary>
    public Scene Load(string name, Action<Scene> build)
    {
        Runtime.RegisterScene(name, build);
        Runtime.LoadNow(name);
        return Scene;
    }

    public void Frames(int count, float deltaTime = Step)
    {
        for (int i = 0; i < count; i++) Runtime.Step(deltaTime);
    }

    /// <summary>Steps until app time reaches the given second (fixed step).</summary>
    public void RunUntil(double seconds)
    {
        while (Time.Now + Step / 2 < seconds) Runtime.Step(Step);
    }

    public void Dispose()
    {
        Log.ToConsole = true;
    }
}
