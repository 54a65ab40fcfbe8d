using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A marker on distance objects; it has nothing to do when shown or on any frame.</summary>
public sealed class DistanceScript : Behaviour
{
}
