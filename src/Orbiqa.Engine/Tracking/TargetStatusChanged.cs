using System.Numerics;

namespace Orbiqa.Engine;

public delegate void TargetStatusChanged(ImageTarget target, TrackingStatus previous, TrackingStatus current);
