using System.Collections;

namespace Orbiqa.Engine.Core;

/// <summary>Wait inside a routine for app seconds.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
