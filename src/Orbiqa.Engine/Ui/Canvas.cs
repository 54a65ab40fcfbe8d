namespace Orbiqa.Engine.Ui;

/// <summary>Root of a UI tree; covers the whole screen. Higher sort orders draw on top and get the pointer first.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
}
