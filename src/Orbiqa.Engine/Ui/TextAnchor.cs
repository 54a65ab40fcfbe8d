using System.Numerics;

namespace Orbiqa.Engine.Ui;

/// <summary>The nine ways a text sits in its box.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
