using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>
/// An orbit copy: while shown it circles its centre about the up axis of what it hangs under (a card that may lie
/// tilted in a camera's picture; the world's vertical when it hangs nowhere), keeping the same face to it, and
/// hides the card's own model so one moving body is seen. Each kind keeps a class-wide running flag.
/// </summary>
public abstract class OrbitAnimation : Behaviour
{
    /// <summary>The turning rate: 2 × speed degrees per second.</summary>
    public float speed;

    protected abstract Transform Centre { get; set; }
    protected abstract GameObject HiddenModel { get; set; }
    protected abstract bool Running { get; set; }

    /// <summary>Sets the body to circle and the card's own model to hide while this copy is shown.</summary>
    public void Follow(Transform centre, GameObject hiddenModel)
    {
        Centre = centre;
        HiddenModel = hiddenModel;
    }

    protected override void OnEnable()
    {
        Running = true;
        HiddenModel.SetActive(false);
    }

    protected override void OnDisable()
    {
        Running = false;
        HiddenModel.SetActive(true);
    }

    // The flag is per class: hiding any copy of a kind stops every copy of that kind.
    protected override void Update()
    {
        if (Running) Transform.RotateAround(Centre.Position, Transform.Parent?.Up ?? Vector3.UnitY, 2 * Time.DeltaTime * speed);
    }
}
