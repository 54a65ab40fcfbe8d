using System.Numerics;
using Orbiqa.App;
using Orbiqa.Art.Sounds;
using Orbiqa.Cards;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Topics;
using Db = Orbiqa.Content.dataBase;

namespace Orbiqa.Scenes;

/// <summary>
/// Wiring of the card scene "SolarMain": the camera over the card desk, one model per card standing on its
/// card's target, the orbit copies, season decorations, distance lines, the hint bar, topic list and tap note.
/// </summary>
public static class SolarMainScene
{
    [SceneBuilder(SceneCatalog.CardScene)]
    public static void Build(Scene s)
    {
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        RegisterStaticState();
        var cam = SceneKit.Camera(s, "ARCamera", new Vector3(0, 95, 80), new Vector3(0, 0, 8), 45f);
        cam.Background = Palette.Night;
        SceneKit.Light(s, new Vector3(-50, 90, 60), 1.1f);
        s.Create("sky").AddComponent<MeshRenderer>().Model = "sky";

        var canvas = UiKit.Canvas(s);
        var desk = CardDeskBuilder.Build(s, canvas, DeskLayout.Landscape);
        GameObject Target(string card) => desk.Cards[card].Target!.GameObject;

        var audio = s.Create("audio");
        var manager = s.Create("SolarManeger").AddComponent<SolarManeger>();
        manager.arStart = Sound(audio, "arStart", SoundNames.WelcomeArabic);
        manager.enStart = Sound(audio, "enStart", SoundNames.WelcomeEnglish);
        manager.BGmusic = Sound(audio, "BGmusic", SoundNames.BackgroundMusic);
        manager.BGmusic.Loop = true;
        manager.BtnAudio = Sound(audio, "BtnAudio", SoundNames.Click);
        var router = s.Create("On3DClick").AddComponent<On3DClick>();
        router.click3DAudio = Sound(audio, "click3DAudio", SoundNames.Click);

        WireModels(manager, Target);
        WireOrbitCopies(manager, Target);
        WireSeasons(manager, Target("earth"));
        WireLines(s, manager);
        var sunTap = manager.Sun.AddComponent<onSunClick>();
        sunTap.planets.AddRange(new[] { manager.MercuryChield, manager.VenusChield, manager.EarthChield, manager.MarsChield,
            manager.JupiterChield, manager.SaturnChield, manager.UranusChield, manager.NeptuneChield });

        BuildUi(canvas, manager, s.Create("MainSceneDataManager").AddComponent<MainSceneDataManager>());
    }

    static AudioSource Sound(GameObject parent, string name, string clip)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get(clip);
        return source;
    }

    static GameObject Model<TTap>(Func<string, GameObject> target, string card, string name) where TTap : Behaviour, new()
    {
        var model = CardModels.Create(target(card), card, name);
        model.AddComponent<TTap>();
        model.SetActive(false);
        return model;
    }

    static void WireModels(SolarManeger m, Func<string, GameObject> t)
    {
        m.Sun = CardModels.Create(t("sun"), "sun", "Sun");
        m.Sun.SetActive(false);
        m.Mercury = Model<onMercuryClicked>(t, "mercury", "Mercury");
        m.Venus = Model<onVenusClicked>(t, "venus", "Venus");
        m.Earth = Model<EarthClick>(t, "earth", "Earth");
        m.Moon = Model<onMoonClick>(t, "moon", "Moon");
        m.Mars = Model<onMarsClicked>(t, "mars", "Mars");
        m.Jupiter = Model<onJupiterClicked>(t, "jupiter", "Jupiter");
        m.Saturn = Model<onSaturnClicked>(t, "saturn", "Saturn");
        m.Uranus = Model<onUranusClicked>(t, "uranus", "Uranus");
        m.Neptune = Model<onNeptuneClicked>(t, "neptune", "Neptune");
        m.solar = Model<SolarClick>(t, "solar", "solar");
        m.luner = Model<onLunerClick>(t, "luner", "luner");
        m.Logo = CardModels.Create(t("card"), "card", "Logo");
        m.Logo.SetActive(false);
        m.Rocket = Model<onRocketClick>(t, "rocket", "Rocket");
        m.Satellite = Model<onSatelliteClick>(t, "satellite", "Satellite");
        m.Astronaut = Model<onRocketClick>(t, "astronaut", "Astronaut");
        m.Meteor = Model<onMeteorClick>(t, "meteor", "Meteor");
        m.ShootingStar = Model<onShootingStarClick>(t, "shootingStar", "ShootingStar");
    }

    /// <summary>Orbit copies hang under the centre's card at a radius that keeps them in view around it.</summary>
    static TOrbit Copy<TOrbit>(GameObject centreCard, string name, string modelId, float radius, float scale, float speed)
        where TOrbit : OrbitAnimation, new()
    {
        var copy = CardModels.Body(centreCard, name, modelId, scale);
        copy.Transform.LocalPosition = new Vector3(radius, 0, 0);
        copy.SetActive(false);
        var orbit = copy.AddComponent<TOrbit>();
        orbit.speed = speed;
        return orbit;
    }

    static void WireOrbitCopies(SolarManeger m, Func<string, GameObject> t)
    {
        var sun = t("sun");
        var centre = m.Sun.Transform;
        var mercury = Copy<SunMercuryAnimation>(sun, "MercuryChield", "mercury", 10, 0.1f, 24);
        (mercury.SunTransform, mercury.OriginalMercury, m.MercuryChield) = (centre, m.Mercury, mercury.GameObject);
        var venus = Copy<SunVenusAnimation>(sun, "VenusChield", "venus", 14, 0.14f, 18);
        (venus.SunTransform, venus.OriginalVenus, m.VenusChield) = (centre, m.Venus, venus.GameObject);
        var earth = Copy<SunEarthAnimation>(sun, "EarthChield", "earth", 18, 0.15f, 14);
        (earth.SunTransform, earth.OriginalEarth, m.EarthChield) = (centre, m.Earth, earth.GameObject);
        var mars = Copy<SunMarsAnimation>(sun, "MarsChield", "mars", 22, 0.12f, 11);
        (mars.SunTransform, mars.OriginalMars, m.MarsChield) = (centre, m.Mars, mars.GameObject);
        var jupiter = Copy<SunJupiterAnimation>(sun, "JupiterChield", "jupiter", 27, 0.26f, 7);
        (jupiter.SunTransform, jupiter.OriginalJupiter, m.JupiterChield) = (centre, m.Jupiter, jupiter.GameObject);
        var saturn = Copy<SunSaturnAnimation>(sun, "SaturnChield", "saturn", 32, 0.22f, 5);
        (saturn.SunTransform, saturn.OriginalSaturn, m.SaturnChield) = (centre, m.Saturn, saturn.GameObject);
        var uranus = Copy<SunUranusAnimation>(sun, "UranusChield", "uranus", 36, 0.18f, 4);
        (uranus.SunTransform, uranus.OriginalUranus, m.UranusChield) = (centre, m.Uranus, uranus.GameObject);
        var neptune = Copy<SunNeptuneAnimation>(sun, "NeptuneChield", "neptune", 40, 0.18f, 3);
        (neptune.SunTransform, neptune.OriginalNeptune, m.NeptuneChield) = (centre, m.Neptune, neptune.GameObject);
        var moon = Copy<EarthMoonAnimation>(t("earth"), "MoonChield", "moon", 9, 0.1f, 20);
        (moon.EarthTransform, moon.OriginalMoon, m.MoonChield) = (m.Earth.Transform, m.Moon, moon.GameObject);
    }

    // Season decorations around the Earth's card: a ground wider than the card, a tree beside it, the effect over it.
    const float SeasonSpread = 0.95f, SeasonSize = 0.85f;

    /// <summary>Three decorations per season around the Earth's card: ground, tree, falling effect.</summary>
    static void WireSeasons(SolarManeger m, GameObject earthCard)
    {
        GameObject[] Set<TTap>(string prefix) where TTap : Behaviour, new()
        {
            var parts = new List<GameObject>();
            foreach (var (id, position, scale) in CardModels.SeasonLayout(prefix))
            {
                var part = CardModels.Part(earthCard, id, id, position * SeasonSpread, scale * SeasonSize);
                part.SetActive(false);
                parts.Add(part);
            }
            var tree = parts[1];
            var hit = tree.AddComponent<SphereCollider>();
            (hit.Center, hit.Radius) = (new Vector3(0, 8f, 0), 8f);
            tree.AddComponent<TTap>();
            return parts.ToArray();
        }
        var spring = Set<onSpringClicked>("spring");
        (m.spring_plane, m.spring_tree, m.spring_effect) = (spring[0], spring[1], spring[2]);
        var summer = Set<onSummerClick>("summer");
        (m.summer_plane, m.summer_tree, m.summer_effect) = (summer[0], summer[1], summer[2]);
        var autumn = Set<onAutumnClick>("autemn");
        (m.autemn_plane, m.autemn_tree, m.autemn_effect) = (autumn[0], autumn[1], autumn[2]);
        var winter = Set<onWinterClicked>("winter");
        (m.winter_plane, m.winter_tree, m.winter_effect) = (winter[0], winter[1], winter[2]);
    }

    /// <summary>Seven Earth–planet lines, joining the drawn bodies' centres; the controller shows them in pairs.</summary>
    static void WireLines(Scene s, SolarManeger m)
    {
        var lines = s.Create("lines");
        GameObject Line(string name, GameObject planet)
        {
            var o = lines.CreateChild(name);
            var line = o.AddComponent<drawLine>();
            line.lineRender = o.AddComponent<LineRenderer>();
            line.start = m.Earth.FindChild("body") ?? m.Earth;
            line.end = planet.FindChild("body") ?? planet;
            o.AddComponent<DistanceScript>();
            o.SetActive(false);
            return o;
        }
        m.earthJupiterLine = Line("earthJupiterLine", m.Jupiter);
        m.earthNeptuneLine = Line("earthNeptuneLine", m.Neptune);
        m.earthUranusLine = Line("earthUranusLine", m.Uranus);
        m.earthSaturnLine = Line("earthSaturnLine", m.Saturn);
        m.earthMarsLine = Line("earthMarsLine", m.Mars);
        m.earthVenusLine = Line("earthVenusLine", m.Venus);
        m.earthMercuryLine = Line("earthMercuryLine", m.Mercury);
    }

    // ---- UI: the top bar with the hint line, the topic list, the tap note ----

    static void BuildUi(GameObject canvas, SolarManeger m, MainSceneDataManager texts)
    {
        var nav = UiKit.Panel(canvas, "nav", Palette.PanelDark, UiShape.Rect, 0);
        UiKit.Rect(nav).Band(0, 0, 0).OffsetMax = new Vector2(0, 56);
        var note = UiKit.Label(nav, "note", "", 22, TextAnchor.MiddleCenter, Palette.TextLight, FontId.Arabic);
        note.GameObject.Stretch(80, 4, 130, 4);
        texts.title = note;

        var back = UiKit.Button(nav, "returnBtn", "⟵", m.onReturnClick, Palette.Coral, 30, Palette.TextLight);
        back.GameObject.Place(0f, 0.5f, 60, 44, 38, 0);
        back.IsBackButton = true;
        var listButton = UiKit.Button(nav, "listBtn", "☰  " + Caption("Topics", "المواضيع"), m.onListClick, Palette.Sun, 18, Palette.Ink, FontId.Arabic);
        listButton.GameObject.Place(1f, 0.5f, 112, 44, -62, 0);

        m.List = TopicList(canvas, m);
        m.clickNote = ClickNote(canvas, texts);
    }

    static GameObject TopicList(GameObject canvas, SolarManeger m)
    {
        var list = UiKit.Panel(canvas, "List", Palette.PanelDark, UiShape.RoundedRect, 16);
        list.Place(1f, 0f, 288, 340, -152, 236);
        var grid = list.AddComponent<LayoutGroup>();
        grid.Direction = LayoutDirection.Grid;
        grid.CellSize = new Vector2(132, 32);
        grid.Spacing = 5;
        grid.Padding = new Vector4(8);
        (string name, Action click, string english, string arabic, Color4 colour)[] topics =
        {
            ("SunBtn", m.onSunBtnClick, Db.Sun.english.title, Db.Sun.arabic.title, Palette.Sun),
            ("SolarSystemBtn", m.onSolarSystemBtnClick, Db.solarSystem.english.title, Db.solarSystem.arabic.title, Palette.Sun),
            ("MercuryBtn", m.onMercuryBtnClick, Db.Mercury.english.title, Db.Mercury.arabic.title, Palette.Sky),
            ("VenusBtn", m.onVenusBtnClick, Db.Venus.english.title, Db.Venus.arabic.title, Palette.Sky),
            ("EarthBtn", m.onEarthBtnClick, Db.Earth.english.title, Db.Earth.arabic.title, Palette.Sky),
            ("MoonBtn", m.onMoonBtnClick, Db.Moon.english.title, Db.Moon.arabic.title, Palette.Sky),
            ("MarsBtn", m.onMarsBtnClick, Db.Mars.english.title, Db.Mars.arabic.title, Palette.Sky),
            ("JupiterBtn", m.onJupiterBtnClick, Db.Jupiter.english.title, Db.Jupiter.arabic.title, Palette.Sky),
            ("SaturnBtn", m.onSaturnBtnClick, Db.Saturn.english.title, Db.Saturn.arabic.title, Palette.Sky),
            ("UranusBtn", m.onUranusBtnClick, Db.Uranus.english.title, Db.Uranus.arabic.title, Palette.Sky),
            ("NeptuneBtn", m.onNeptuneBtnClick, Db.Neptune.english.title, Db.Neptune.arabic.title, Palette.Sky),
            ("SpringBtn", m.onSpringBtnClick, Db.spring.english.title, Db.spring.arabic.title, Palette.Mint),
            ("SummerBtn", m.onSummerBtnClick, Db.summer.english.title, Db.summer.arabic.title, Palette.Mint),
            ("AutemnBtn", m.onAutemnBtnClick, Db.autemn.english.title, Db.autemn.arabic.title, Palette.Mint),
            ("WinterBtn", m.onWinterBtnClick, Db.Winter.english.title, Db.Winter.arabic.title, Palette.Mint),
            ("SolarBtn", m.onSolarBtnClick, Db.SolarEclipes.english.title, Db.SolarEclipes.arabic.title, Palette.Violet),
            ("LunerBtn", m.onLunerBtnClick, Db.lunerEclipes.english.title, Db.lunerEclipes.arabic.title, Palette.Violet),
        };
        foreach (var (name, click, english, arabic, colour) in topics)
        {
            var button = UiKit.Button(list, name, Caption(english, arabic), click, colour, 15, Palette.Ink, FontId.Arabic);
            UiKit.Rect(button.GameObject);
        }
        return list;
    }

    static GameObject ClickNote(GameObject canvas, MainSceneDataManager texts)
    {
        var bubble = UiKit.Panel(canvas, "clickNote", Palette.PanelLight, UiShape.Pill, 24);
        bubble.Place(0.5f, 0f, 300, 48, 0, 86);
        bubble.GetComponent<Image>()!.Outline = Palette.Sun;
        bubble.GetComponent<Image>()!.RaycastTarget = false;
        var text = UiKit.Label(bubble, "Text", "", 22, TextAnchor.MiddleCenter, Palette.Ink, FontId.Arabic);
        text.GameObject.Stretch(16, 4, 16, 4);
        texts.clickNote = text;
        bubble.SetActive(false);
        return bubble;
    }

    static string Caption(string english, string arabic) =>
        sharedLangVar.lang == sharedLangVar.language.ENGLISH ? english : ArabicShaper.ShapeLine(arabic);

    static void RegisterStaticState()
    {
        foreach (var (name, read) in SolarManeger.Flags) StaticState.Register("SolarManeger." + name, () => read());
        StaticState.Register("SunMercuryAnimation.isOn", () => SunMercuryAnimation.isOn);
        StaticState.Register("SunVenusAnimation.isOn", () => SunVenusAnimation.isOn);
        StaticState.Register("SunEarthAnimation.isOn", () => SunEarthAnimation.isOn);
        StaticState.Register("SunMarsAnimation.isOn", () => SunMarsAnimation.isOn);
        StaticState.Register("SunJupiterAnimation.isOn", () => SunJupiterAnimation.isOn);
        StaticState.Register("SunSaturnAnimation.isOn", () => SunSaturnAnimation.isOn);
        StaticState.Register("SunUranusAnimation.isOn", () => SunUranusAnimation.isOn);
        StaticState.Register("SunNeptuneAnimation.isOn", () => SunNeptuneAnimation.isOn);
        StaticState.Register("EarthMoonAnimation.isOn", () => EarthMoonAnimation.isOn);
        StaticState.Register("onSunClick.solarSys", () => onSunClick.solarSys);
    }
}
