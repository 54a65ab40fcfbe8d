using Orbiqa.Engine;

namespace Orbiqa.Topics.Handling;

/// <summary>
/// Keeps a 3D label the same height on screen however near or far it is from the rendering camera, so a sign that
/// slides towards the viewer or rides away on the car stays readable and whole.
/// </summary>
public sealed class LabelKeepsItsSize : Behaviour
{
    /// <summary>The camera the label is seen through.</summary>
    public Camera view = null!;
    /// <summary>The label's letter size on screen, in UI units.</summary>
    public float height = 22;

    TextLabel3D? _label;

    protected override void Start()
    {
        _label = GetComponent<TextLabel3D>();
        Fit();
    }

    protected override void Update() => Fit();

    void Fit()
    {
        if (_label == null || view is not { } cam) return;
        float depth = cam.WorldToScreen(Transform.Position).Z;
        if (depth <= cam.Near) return;
        float tan = MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        _label.Size = height * 2 * tan * depth / cam.ViewRect.Height;
    }
}
