using System.Numerics;

namespace Orbiqa.Engine;

public enum UiShape { RoundedRect, Rect, Circle, Pill }
