using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>Marks a dialog object of a topic scene; it has no behaviour of its own.</summary>
public sealed class arDialog : Behaviour
{
}
