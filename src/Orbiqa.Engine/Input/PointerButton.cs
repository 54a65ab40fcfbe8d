using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Orbiqa.Engine;

public enum PointerButton { Primary, Secondary }
