using Orbiqa.Engine;

namespace Orbiqa.Topics.Sky;

/// <summary>
/// In the day-and-night view (its Sun shown), a tap on the Earth goes down to the ground to watch the day pass; a tap
/// on the ground view comes back up. Leaving the day-and-night view leaves the ground view too.
/// </summary>
public sealed class LookFromTheGround : Behaviour
{
    public GameObject sun = null!;
    public GameObject ground = null!;

    protected override void OnTap()
    {
        if (sun.ActiveSelf) ground.SetActive(true);
    }

    protected override void Update()
    {
        if (ground.ActiveSelf && !sun.ActiveSelf) ground.SetActive(false);
    }
}
