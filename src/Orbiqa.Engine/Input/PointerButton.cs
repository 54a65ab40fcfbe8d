/*
 * Separates the primary pointer button, which can drag, from the secondary.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Orbiqa.Engine.Input;

public enum PointerButton { Primary, Secondary }
