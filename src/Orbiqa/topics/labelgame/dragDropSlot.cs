using Orbiqa.Engine;

namespace Orbiqa.Topics.LabelGame;

/// <summary>
/// A slot of the labelling picture: it takes a dragged label with its own tag when it is empty, and the slot that
/// takes the round's last label makes the astronaut jump and the good-job voice play.
/// </summary>
public sealed class dragDropSlot : Behaviour
{
    public const string TrayName = "choices", GoodJobName = "en_good-job", AstronautName = "Nauta", JumpParameter = "astroJump";

    public AudioSource audio = null!;
    /// <summary>Labels in the tray when this slot started: the accepted labels that complete a round.</summary>
    public int childcount;

    /// <summary>The label the slot holds, or null.</summary>
    public GameObject? item => GameObject.Children.Count > 0 ? GameObject.Children[0] : null;

    protected override void Start()
    {
        audio = GameObject.FindShown(GoodJobName).GetComponent<AudioSource>()
            ?? throw new InvalidOperationException($"'{GoodJobName}' has no sound source.");
        childcount = GameObject.FindShown(TrayName).Children.Count;
    }

    protected override void OnDrop(PointerEvent e)
    {
        var dragged = dragHandlerSolar.itemBeingDragged;
        // Only the label the pointer is carrying right now counts, never one left over from another drag or scene.
        if (dragged == null || dragged.IsDestroyed || dragged != e.Dragged || item != null) return;
        if (!string.Equals(dragged.Tag, GameObject.Tag, StringComparison.Ordinal)) return;
        // The label keeps its place on screen: it stays where it was let go.
        dragged.SetParent(GameObject);
        dragHandlerSolar.finishedObj++;
        if (dragHandlerSolar.finishedObj != childcount) return;
        AstronautAnimator().SetBool(JumpParameter, true);
        Invoke(nameof(playGoodJobAudio), 0.7f);
        Invoke(nameof(StopAstro), 1f);
    }

    public void playGoodJobAudio() => audio.Play();

    public void StopAstro() => AstronautAnimator().SetBool(JumpParameter, false);

    static Animator AstronautAnimator() =>
        GameObject.FindShown(AstronautName).GetComponent<Animator>() ?? throw new InvalidOperationException($"'{AstronautName}' has no animator.");
}
