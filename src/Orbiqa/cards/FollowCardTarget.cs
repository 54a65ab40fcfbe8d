using Orbiqa.Engine;

namespace Orbiqa.Cards;

/// <summary>
/// Keeps what stands beside a card (the season decorations beside the Earth) where the card is while it is in
/// view, without hanging under the card's target: when the card is lost they stay where they were, shown.
/// </summary>
public sealed class FollowCardTarget : Behaviour
{
    public ImageTarget target = null!;

    protected override void Update()
    {
        if (target == null || target.GameObject.IsDestroyed || !CardTrackingHandler.IsFound(target.Status)) return;
        Transform.Position = target.Transform.Position;
        Transform.Rotation = target.Transform.Rotation;
    }
}
