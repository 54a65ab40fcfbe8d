using System.Numerics;

namespace Orbiqa.Engine;

public enum LayoutDirection { Vertical, Horizontal, Grid }
