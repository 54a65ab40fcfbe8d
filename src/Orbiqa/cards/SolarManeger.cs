using Orbiqa.App;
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
    protected internal override void Awake() => Instance = this;

    protected internal override void Start()
    {
        var narration = sharedLangVar.lang == sharedLangVar.language.ENGLISH ? enStart : arStart;
        narration.Play();
        Invoke(nameof(playBGmusic), narration.Clip?.Length ?? 0f);
    }

    public void playBGmusic() => BGmusic.Play();

    public void hideClickNote() => clickNote.SetActive(false);

    public void UpdateStatusOfCard(string CardName, bool status)
    {
        if (status && !IsSeason(CardName)) ShowClickNote();
        if (string.IsNullOrEmpty(CardName)) return;

        if (PlainCards.TryGetValue(CardName, out var card))
        {
            card.SetFlag(status);
            card.Model(this).SetActive(status);
            if (status) MainSceneDataManager.setHintText(card.Arabic, card.English);
            return;
        }
        switch (CardName)
        {
            case "earth": EarthChanged(status); break;
            case "sun": SunChanged(status); break;
            case "solar": SolarChanged(status); break;
            case "luner": LunerChanged(status); break;
            case "spring": SeasonChanged(status, v => isSpringOn = v, Ar.spring, En.spring, Ar.spring_condition, En.spring_condition, spring_effect, spring_plane, spring_tree); break;
            case "summer": SeasonChanged(status, v => isSummerOn = v, Ar.summer, En.summer, Ar.summer_condition, En.summer_condition, summer_effect, summer_plane, summer_tree); break;
            case "autumn": SeasonChanged(status, v => isAutumnOn = v, Ar.autumn, En.autumn, Ar.autumn_condition, En.autumn_condition, autemn_effect, autemn_plane, autemn_tree); break;
            case "winter": SeasonChanged(status, v => isWinterOn = v, Ar.winter, En.winter, Ar.winter_condition, En.winter_condition, winter_effect, winter_plane, winter_tree); break;
        }
    }

    static bool IsSeason(string? name) => name is "spring" or "winter" or "summer" or "autumn";

    // A pending hide is left alone, so the note goes 1.5 s after the first of several found events.
    void ShowClickNote()
    {
        clickNote.SetActive(true);
        MainSceneDataManager.setClickText(Ar.clickNote, En.clickNote);
        Invoke(nameof(hideClickNote), 1.5f);
    }

    void EarthChanged(bool status)
    {
        isEarthOn = status;
        Earth.SetActive(status);
        if (!status) return;
        MoonChield.SetActive(false);
        MainSceneDataManager.setHintText(Ar.earth, En.earth);
    }

    void SunChanged(bool status)
    {
        if (status) MainSceneDataManager.setHintText(Ar.sun, En.sun);
        isSunOn = status;
        Sun.SetActive(status);
        Log.Info("sun is " + (status ? "True" : "False"));
        if (status) return;
        // The planets that circled the Sun must be shown again by their own cards.
        EarthChield.SetActive(false);
        MercuryChield.SetActive(false); isMercuryOn = false;
        VenusChield.SetActive(false); isVenusOn = false;
        MarsChield.SetActive(false); isMarsOn = false;
        JupiterChield.SetActive(false); isJupiterOn = false;
        SaturnChield.SetActive(false); isSaturnOn = false;
        UranusChield.SetActive(false); isUranusOn = false;
        NeptuneChield.SetActive(false); neptune = false;
    }

    void SolarChanged(bool status)
    {
        isSolarOn = status;
        solar.SetActive(status);
        foreach (var part in solar.Children) part.SetActive(status);
        if (status) MainSceneDataManager.setHintText(Ar.solar, En.solar);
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
        if (status) MainSceneDataManager.setHintText(Ar.Luner, En.Luner);
    }

    // A season needs the Earth card in view when the season card is found; nothing re-checks it later.
    void SeasonChanged(bool status, Action<bool> setFlag, string arabicHint, string englishHint,
        string arabicCondition, string englishCondition, GameObject effect, GameObject plane, GameObject tree)
    {
        setFlag(status);
        if (!status)
        {
            effect.SetActive(false);
            plane.SetActive(false);
            tree.SetActive(false);
            MainSceneDataManager.setHintText(Ar.title, En.title);
            return;
        }
        if (isEarthOn)
        {
            effect.SetActive(true);
            plane.SetActive(true);
            tree.SetActive(true);
            MainSceneDataManager.setHintText(arabicHint, englishHint);
        }
        else MainSceneDataManager.setHintText(arabicCondition, englishCondition);
    }
}
