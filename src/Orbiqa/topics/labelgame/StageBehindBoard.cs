using Orbiqa.App;
using Orbiqa.Engine;

namespace Orbiqa.Topics.LabelGame;

/// <summary>
/// In Arabic the labelling board stands on the right, where the pages are, and would leave the stage's model showing
/// beside the astronaut on the left. While the board shows, the rendering camera steps sideways so the stage's
/// models appear mirrored, under the board; it steps back when the board goes. Decided when the scene starts, as the
/// board's own mirroring is.
/// </summary>
public sealed class StageBehindBoard : Behaviour
{
    /// <summary>How far the camera steps along its right, in world units, for a model at its framing distance.</summary>
    public float sideways;

    bool _arabic;
    Camera? _moved;
    System.Numerics.Vector3 _by;

    protected override void Awake() => _arabic = !sharedLangVar.IsEnglish;

    protected override void OnEnable()
    {
        if (!_arabic || _moved != null || Camera.Rendering is not { } cam) return;
        _moved = cam;
        _by = cam.Transform.Right * sideways;
        cam.Transform.Position += _by;
    }

    protected override void OnDisable()
    {
        if (_moved == null) return;
        if (_moved.Exists()) _moved.Transform.Position -= _by;
        _moved = null;
    }
}
