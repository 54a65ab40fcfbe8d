using Orbiqa.Engine;

namespace Orbiqa.Cards;

/// <summary>
/// Sits on a card's target object and turns the tracker's status changes into card found / lost events:
/// shows or hides everything under the target and tells the loaded AR scene's controller which card changed.
/// It knows no card names; the controllers decide what a card means.
/// </summary>
public sealed class CardTrackingHandler : Behaviour
{
    ImageTarget? mTrackableBehaviour;

    /// <summary>The name of the card as the tracker reports it, e.g. "earth".</summary>
    public string CardName => mTrackableBehaviour?.TargetName ?? "";

    protected override void Start()
    {
        mTrackableBehaviour = GetComponent<ImageTarget>();
        mTrackableBehaviour?.Register(OnTrackableStateChanged);
    }

    /// <summary>Every reported change runs the steps again, also a change within the found group (detected → tracked).</summary>
    public void OnTrackableStateChanged(ImageTarget target, TrackingStatus previousStatus, TrackingStatus newStatus)
    {
        if (IsFound(newStatus)) OnTrackingFound();
        else OnTrackingLost();
    }

    /// <summary>Detected, tracked and extended-tracked count as found; every other value, unknown ones too, as lost.</summary>
    public static bool IsFound(TrackingStatus status) =>
        status is TrackingStatus.Detected or TrackingStatus.Tracked or TrackingStatus.ExtendedTracked;

    void OnTrackingFound()
    {
        SetShown(true);
        NotifyControllers(true);
        Log.Info("Trackable " + CardName + " found");
    }

    void OnTrackingLost()
    {
        SetShown(false);
        NotifyControllers(false);
        Log.Info("Trackable " + CardName + " lost");
    }

    // Objects stay active: which models under a target are shown is the controllers' decision.
    void SetShown(bool shown)
    {
        foreach (var r in GetComponentsInChildren<Renderer>(includeInactive: true)) r.Enabled = shown;
        foreach (var c in GetComponentsInChildren<Collider>(includeInactive: true)) c.Enabled = shown;
    }

    void NotifyControllers(bool status)
    {
        if (LoadedScene.Holds(Quiz.QuestionManeger.Instance)) Quiz.QuestionManeger.Instance!.UpdateStatusOfQuestionCard(CardName, status);
        if (LoadedScene.Holds(SolarManeger.Instance)) SolarManeger.Instance!.UpdateStatusOfCard(CardName, status);
    }
}
