/*
 * Names the side of the parent that a strip lies along.
 */
namespace Orbiqa.Scenes.Layout;

public enum Edge { Top, Bottom, Left, Right }
