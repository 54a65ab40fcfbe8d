/*
 * Defines the handler shape that ImageTarget calls with the old status first, then the new one.
 */
using System.Numerics;

namespace Orbiqa.Engine.Tracking;

public delegate void TargetStatusChanged(ImageTarget target, TrackingStatus previous, TrackingStatus current);
