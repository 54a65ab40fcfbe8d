using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>
/// A tap on a planet opens its layers view: the cut-away model replaces the whole planet, swings open, and 2.5 s
/// later the layer names appear, unless the view was closed by then.
/// </summary>
public abstract class PlanetLayersClick : Behaviour
{
    public const string OpenParameter = "animateEarth";
    public const float NamesDelay = 2.5f, OpenSeconds = 1f;

    public GameObject names = null!;

    /// <summary>The cut-away model.</summary>
    protected abstract GameObject CutAway { get; }
    /// <summary>The whole planet that the cut-away model replaces.</summary>
    protected abstract GameObject WholePlanet();
    /// <summary>Fills the layer-name labels in the current language.</summary>
    protected abstract void SetLayerNames();

    protected override void OnTap()
    {
        var cutAway = CutAway;
        cutAway.SetActive(true);
        WholePlanet().SetActive(false);
        Invoke(nameof(showNames), NamesDelay);
        OpeningAnimator(cutAway).SetBool(OpenParameter, true);
        Invoke(nameof(callCancelAnimation), OpenSeconds);
    }

    public void showNames()
    {
        if (!CutAway.ActiveSelf) return;
        names.SetActive(true);
        SetLayerNames();
    }

    public void callCancelAnimation() => OpeningAnimator(CutAway).SetBool(OpenParameter, false);

    internal static Animator OpeningAnimator(GameObject cutAway) =>
        cutAway.GetComponent<Animator>() ?? throw new InvalidOperationException($"The cut-away model {cutAway.Path} has no animator.");
}
