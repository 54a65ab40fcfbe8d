using Orbiqa.Engine;

namespace Orbiqa.Topics.LabelGame;

/// <summary>
/// A short "Well done!" over the board when a round is complete, like the quiz's finished panel: shown when the count
/// of placed labels reaches the number of slots, hidden a few seconds later and whenever the board goes.
/// </summary>
public sealed class RoundPraise : Behaviour
{
    public const float ShownFor = 3f;
    public GameObject banner = null!;
    public int slots;

    bool _praised;

    protected override void OnEnable()
    {
        _praised = false;
        banner.SetActive(false);
    }

    protected override void Update()
    {
        int placed = dragHandlerSolar.finishedObj;
        if (placed == 0) _praised = false;
        if (_praised || slots <= 0 || placed != slots) return;
        _praised = true;
        banner.SetActive(true);
        CancelInvoke(nameof(HideBanner));
        Invoke(nameof(HideBanner), ShownFor);
    }

    public void HideBanner()
    {
        if (banner.Exists()) banner.SetActive(false);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(HideBanner));
        if (banner.Exists()) banner.SetActive(false);
    }
}
