using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Automation;

/// <summary>A script line that cannot be understood; the run stops with its line number.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(string file, int line, string message) : base($"{file}:{line}: {message}")
    {
        Line = line;
    }

    public int Line { get; }
}
