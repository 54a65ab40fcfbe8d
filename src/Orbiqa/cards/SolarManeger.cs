using Orbiqa.App;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;
using Ar = Orbiqa.Content.dataBase.mainScene.arabic;
using En = Orbiqa.Content.dataBase.mainScene.english;

namespace Orbiqa.Cards;

/// <summary>
/// The card scene's controller: one class-wide flag per card in view, and the reaction to every card found or
/// lost (models, hint line, tap note, season and Sun rules). Its frame update and buttons are in the other parts
/// of this class.
/// </summary>
public sealed partial class SolarManeger : Behaviour
{
    public static SolarManeger? Instance;

    // One flag per card; class-wide, so they outlive the scene until the tracker's first reports reset them.
    public static bool isSunOn, isMercuryOn, isVenusOn, isEarthOn, isMoonOn, isMarsOn, isJupiterOn, isSaturnOn, isUranusOn, neptune;
    public static bool isSpringOn, isSummerOn, isAutumnOn, isWinterOn, isSolarOn, isLunarOn;
    public static bool isLogoOn, isRocketOn, isSatelliteOn, isAstronautOn, isMeteorOn, isShootingStarOn;

    public GameObject Sun = null!, Mercury = null!, Venus = null!, Earth = null!, Moon = null!, Mars = null!;
    public GameObject Jupiter = null!, Saturn = null!, Uranus = null!, Neptune = null!;
    public GameObject solar = null!, luner = null!, Logo = null!, Rocket = null!, Satellite = null!;
    public GameObject Astronaut = null!, Meteor = null!, ShootingStar = null!;

    public GameObject MoonChield = null!, EarthChield = null!, MercuryChield = null!, VenusChield = null!, MarsChield = null!;
    public GameObject JupiterChield = null!, SaturnChield = null!, UranusChield = null!, NeptuneChield = null!;

    public GameObject spring_effect = null!, spring_plane = null!, spring_tree = null!;
    public GameObject summer_effect = null!, summer_plane = null!, summer_tree = null!;
    public GameObject autemn_effect = null!, autemn_plane = null!, autemn_tree = null!;
    public GameObject winter_effect = null!, winter_plane = null!, winter_tree = null!;

    public GameObject clickNote = null!;
    public AudioSource arStart = null!, enStart = null!, BGmusic = null!, BtnAudio = null!;

    // The controller must be reachable before any tracking handler starts: the first lost reports come then.
    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var narration = sharedLangVar.lang == sharedLangVar.language.ENGLISH ? enStart : arStart;
        narration.Play();
        Invoke(nameof(playBGmusic), narration.Clip?.Length ?? 0f);
    }

    public void playBGmusic() => BGmusic.Play();

    public void hideClickNote() => clickNote.SetActive(false);

    public void UpdateStatusOfCard(string CardName, bool status)
    {
        var card = CardCatalogue.Find(CardName);
        if (status && card?.Season == null) ShowClickNote();
        if (card == null) return;

        if (card == CardCatalogue.Earth) EarthChanged(status);
        else if (card == CardCatalogue.Sun) SunChanged(status);
        else if (card == CardCatalogue.Solar) SolarChanged(status);
        else if (card == CardCatalogue.Luner) LunerChanged(status);
        else if (card.Season != null) SeasonChanged(status, card, card.Season);
        else
        {
            card.Flag.Value = status;
            ShowModel(card, status);
            if (status) ShowHint(HintWhileOrbiting(card));
        }
    }

    // While a card's copy circles its centre, the copy stands for the card: a found report (a tracker reports a
    // card again as it settles, detected then tracked) must not bring back a second body.
    void ShowModel(CardRow card, bool status) =>
        card.SceneModel!.Of(this).SetActive(status && card.Orbit?.Running.Value != true);

    static BilingualText HintWhileOrbiting(CardRow card) =>
        card == CardCatalogue.Moon && card.Orbit!.Running.Value ? MoonOrbitHint : card.Hint;

    static readonly BilingualText MoonOrbitHint = new(Ar.moonRotate, En.moonRotate);

    static void ShowHint(BilingualText hint) => MainSceneDataManager.setHintText(hint.Arabic, hint.English);

    // A pending hide is left alone, so the note goes 1.5 s after the first of several found events.
    void ShowClickNote()
    {
        clickNote.SetActive(true);
        MainSceneDataManager.setClickText(Ar.clickNote, En.clickNote);
        Invoke(nameof(hideClickNote), 1.5f);
    }

    void EarthChanged(bool status)
    {
        bool wasInView = isEarthOn;
        isEarthOn = status;
        ShowModel(CardCatalogue.Earth, status);
        if (!status) return;
        // Found anew, the Earth stops the Moon's orbit (the frame update may start it again); a repeated report
        // of an Earth already in view changes nothing the child can see.
        if (!wasInView) MoonChield.SetActive(false);
        ShowHint(CardCatalogue.Moon.Orbit!.Running.Value ? MoonOrbitHint : CardCatalogue.Earth.Hint);
    }

    void SunChanged(bool status)
    {
        if (status) ShowHint(CardCatalogue.Sun.Hint);
        isSunOn = status;
        Sun.SetActive(status);
        Log.Info("sun is " + (status ? "True" : "False"));
        if (status) return;
        // The planets that circled the Sun must be shown again by their own cards; the Earth card keeps its flag.
        foreach (var card in CardCatalogue.SunOrbits)
        {
            card.Orbit!.Copy.Of(this).SetActive(false);
            if (card != CardCatalogue.Earth) card.Flag.Value = false;
        }
    }

    void SolarChanged(bool status)
    {
        isSolarOn = status;
        solar.SetActive(status);
        foreach (var part in solar.Children) part.SetActive(status);
        if (status) ShowHint(CardCatalogue.Solar.Hint);
    }

    void LunerChanged(bool status)
    {
        isLunarOn = status;
        luner.SetActive(status);
        foreach (var part in luner.Children)
        {
            part.SetActive(status);
            foreach (var inner in part.Children) inner.SetActive(status);
        }
        if (status) ShowHint(CardCatalogue.Luner.Hint);
    }

    // A season needs the Earth card in view when the season card is found; nothing re-checks it later.
    void SeasonChanged(bool status, CardRow card, SeasonDecor decor)
    {
        card.Flag.Value = status;
        if (!status)
        {
            ShowDecorations(decor, false);
            MainSceneDataManager.setHintText(Ar.title, En.title);
            return;
        }
        if (isEarthOn)
        {
            ShowDecorations(decor, true);
            ShowHint(card.Hint);
        }
        else ShowHint(decor.Condition);
    }

    void ShowDecorations(SeasonDecor decor, bool shown)
    {
        decor.Effect.Of(this).SetActive(shown);
        decor.Plane.Of(this).SetActive(shown);
        decor.Tree.Of(this).SetActive(shown);
    }
}
