using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>Writes a fixed caption, already in display form, into the 3D text label of its object when it starts.</summary>
public sealed class setMeshText : Behaviour
{
    public string text = "";

    protected override void Start()
    {
        var label = GetComponent<TextLabel3D>()
            ?? throw new InvalidOperationException($"'{GameObject.Path}' has no 3D text label for its caption.");
        label.Text = text;
    }
}
