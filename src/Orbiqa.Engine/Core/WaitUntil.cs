using System.Collections;

namespace Orbiqa.Engine.Core;

/// <summary>Wait inside a routine until a condition holds (checked once per frame).</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}
