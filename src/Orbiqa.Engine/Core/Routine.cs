using System.Collections;

namespace Orbiqa.Engine.Core;

/// <summary>A running routine; resumes once per frame on the main thread.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal double WakeAt;
    internal WaitUntil? Until;
    /// <summary>The frame it last ran in; a routine started or resumed in a frame waits for the next one.</summary>
    internal long RanInFrame = -1;
    public Behaviour Owner { get; }
    public bool IsDone { get; internal set; }

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public void Stop() => IsDone = true;

    /// <summary>Runs the finally blocks of a routine that was stopped part-way, so what it holds is released.</summary>
    internal void Unwind()
    {
        while (Stack.Count > 0)
        {
            if (Stack.Pop() is IDisposable d)
            {
                try { d.Dispose(); }
                catch (Exception e) { Log.Error($"{Owner.GetType().Name} routine failed while ending: {e.GetType().Name}: {e.Message}"); }
            }
        }
    }
}
