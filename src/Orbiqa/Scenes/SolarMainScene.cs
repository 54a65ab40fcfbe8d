using System.Numerics;
using Orbiqa.App;
using Orbiqa.Art.Sounds;
using Orbiqa.Cards;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Cards.Desk;
using Orbiqa.Cards.Vision;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Topics;
using Captions = Orbiqa.Content.dataBase.appCaptions;
using Db = Orbiqa.Content.dataBase;
using Orbiqa.Scenes.Layout;

namespace Orbiqa.Scenes;

/// <summary>
/// Wiring of the card scene "SolarMain": the camera over the card desk, one model per card standing on its
/// card's target, the orbit copies, season decorations, distance lines, the hint bar, topic list and tap note.
/// </summary>
public static class SolarMainScene
{
    public static void Build(Scene s)
    {
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        // Held at a slant over the table, as a phone is; the desk camera then comes close to what lies there.
        var cam = SceneKit.Camera(s, "ARCamera", new Vector3(0, 60, 80), new Vector3(0, 0, 8), 45f);
        cam.Background = Palette.Night;
        SceneKit.Light(s, new Vector3(-50, 90, 60), 1.1f);
        s.Create("sky").AddComponent<MeshRenderer>().Model = "sky";

        var canvas = UiKit.Canvas(s);
        var layout = DeskLayout.Landscape;
        var desk = CardDeskBuilder.Build(s, canvas, layout);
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
        WireSeasons(s, manager, Target(CardCatalogue.Earth.Name));
        WireLines(s, manager);
        var sunTap = manager.Sun.GetComponent<onSunClick>()!;
        foreach (var card in CardCatalogue.SunOrbits) sunTap.planets.Add(card.Orbit!.Copy.Of(manager));

        BuildUi(canvas, manager, s.Create("MainSceneDataManager").AddComponent<MainSceneDataManager>(),
            layout.DeckHeight(CardCatalogue.Deck.Count, Screen.Width));
        WireCamera(s, cam, desk, canvas, manager);
    }

    /// <summary>The camera frames what lies on the table inside the part of the screen that no panel covers.</summary>
    static void WireCamera(Scene s, Camera cam, VirtualCardDesk desk, GameObject canvas, SolarManeger m)
    {
        var rig = cam.GameObject.AddComponent<DeskCameraRig>();
        rig.desk = desk;
        foreach (var card in desk.Cards.Values) rig.content.Add(card.Target!.GameObject);
        rig.content.Add(s.Find("seasons", activeOnly: false)!);
        rig.panels.Add(canvas.FindChild("nav")!);
        rig.panels.Add(canvas.FindChild("deck")!);
        rig.panels.Add(m.List);

        // The table top takes what no card or model takes: a drag there pans.
        var top = s.Find("table", activeOnly: false)!.CreateChild("top");
        top.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        top.AddComponent<BoxCollider>().Size = new Vector3(desk.TableSize.X, 1, desk.TableSize.Y);
        top.AddComponent<TablePan>().rig = rig;

        var live = cam.GameObject.AddComponent<CameraPictureRig>();
        live.desk = rig;
        live.hiddenWhileLive.Add(s.Find("table", activeOnly: false)!);
        live.hiddenWhileLive.Add(s.Find("sky", activeOnly: false)!);
        CameraWaitingNote.Wire(live, canvas, canvas.GetComponent<LanguageCaptions>()!);
    }

    static AudioSource Sound(GameObject parent, string name, string clip)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get(clip);
        return source;
    }

    /// <summary>Every card's model on its card's target, hidden until the card is found, with its tap target.</summary>
    static void WireModels(SolarManeger m, Func<string, GameObject> target)
    {
        foreach (var card in CardCatalogue.Deck)
        {
            if (card.SceneModel is not { } field) continue;
            var model = CardModels.Create(target(card.Name), card.Name, field.Name);
            card.AddTap?.Invoke(model);
            model.SetActive(false);
            field.Of(m) = model;
        }
    }

    /// <summary>Orbit copies hang under the centre's card at a radius that keeps them in view around it.</summary>
    static void WireOrbitCopies(SolarManeger m, Func<string, GameObject> target)
    {
        foreach (var card in CardCatalogue.Deck)
        {
            if (card.Orbit is not { } orbit) continue;
            var copy = CardModels.Body(target(orbit.CentreCard), orbit.Copy.Name, card.Model.Id, orbit.CopyScale);
            copy.Transform.LocalPosition = new Vector3(orbit.Radius, 0, 0);
            copy.SetActive(false);
            var animation = orbit.AddOrbit(copy);
            animation.speed = orbit.Speed;
            animation.Follow(CardCatalogue.Find(orbit.CentreCard)!.SceneModel!.Of(m).Transform, card.SceneModel!.Of(m));
            orbit.Copy.Of(m) = copy;
        }
    }

    // Season decorations around the Earth's card: a ground wider than the card, a tree beside it, the effect over it.
    const float SeasonSpread = 0.95f, SeasonSize = 0.85f;
    const float GroundLift = VirtualCardDesk.LyingHeight / 2;

    /// <summary>
    /// Three decorations per season around the Earth's card: ground, tree, falling effect; the tree takes taps.
    /// They follow the Earth's card but do not hang under its target, so losing the Earth leaves them shown.
    /// </summary>
    static void WireSeasons(Scene s, SolarManeger m, GameObject earthCard)
    {
        var holder = s.Create("seasons");
        holder.AddComponent<FollowCardTarget>().target = earthCard.GetComponent<ImageTarget>()!;
        foreach (var card in CardCatalogue.Deck)
        {
            if (card.Season is not { } decor) continue;
            var parts = new List<GameObject>();
            foreach (var (id, position, scale) in CardModels.SeasonLayout(card.Model.Id))
            {
                var place = position * SeasonSpread;
                // The ground lies just over the table top, under the card, so the two never fight for the same pixels.
                if (id.EndsWith("_plane", StringComparison.Ordinal)) place.Y += GroundLift;
                var part = CardModels.Part(holder, id, id, place, scale * SeasonSize);
                part.SetActive(false);
                parts.Add(part);
            }
            var tree = parts[1];
            var hit = tree.AddComponent<SphereCollider>();
            (hit.Center, hit.Radius) = (new Vector3(0, 8f, 0), 8f);
            card.AddTap?.Invoke(tree);
            (decor.Plane.Of(m), decor.Tree.Of(m), decor.Effect.Of(m)) = (parts[0], parts[1], parts[2]);
        }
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
        foreach (var card in CardCatalogue.EarthLines)
            card.Line!.Line.Of(m) = Line(card.Line.Line.Name, card.SceneModel!.Of(m));
    }

    // ---- UI: the top bar with the hint line, the topic list, the tap note ----

    const float NavHeight = 56, ListWidth = 272;

    static void BuildUi(GameObject canvas, SolarManeger m, MainSceneDataManager texts, float deckHeight)
    {
        var captions = canvas.AddComponent<LanguageCaptions>();
        var nav = UiKit.Panel(canvas, "nav", Palette.PanelDark, UiShape.Rect, 0);
        nav.Place(Strip.Along(Edge.Top, NavHeight));
        var note = UiKit.Label(nav, "note", "", 22, TextAnchor.MiddleCenter, Palette.TextLight, FontId.Arabic);
        note.GameObject.Stretch(new Insets(80, 4, 130, 4));
        texts.title = note;

        var back = UiKit.Button(nav, "returnBtn", "⟵", m.onReturnClick, Palette.Coral, 30, Palette.TextLight);
        back.GameObject.Place(Placement.At(Anchor.Left, 60, 44).By(38, 0));
        back.IsBackButton = true;
        var listButton = UiKit.Button(nav, "listBtn", "", m.onListClick, Palette.Sun, 18, Palette.Ink, FontId.Arabic);
        captions.Add(LanguageCaption.Of(listButton, Captions.arabic.topicsButton, Captions.english.topicsButton)
            with { Prefix = "☰  ", EnglishFont = FontId.Arabic });
        listButton.GameObject.Place(Placement.At(Anchor.Right, 112, 44).By(-62, 0));

        m.List = TopicList(canvas, m, captions, NavHeight, deckHeight);
        m.clickNote = ClickNote(canvas, texts);
    }

    /// <summary>
    /// The topic list is a column beside the table, between the top bar and the deck (at the right in English, at
    /// the left in Arabic, its rows starting at the reader's side); the 3D view narrows while it is open.
    /// </summary>
    static GameObject TopicList(GameObject canvas, SolarManeger m, LanguageCaptions captions, float top, float bottom)
    {
        var list = UiKit.Panel(canvas, "List", Palette.PanelDark, UiShape.Rect, 0);
        list.Place(Strip.Along(Edge.Right, ListWidth).Between(top, bottom));
        list.AddComponent<MirrorInArabic>();
        var grid = list.AddComponent<LayoutGroup>();
        grid.Direction = LayoutDirection.Grid;
        grid.CellSize = new Vector2(124, 32);
        grid.Spacing = 4;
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
            var button = UiKit.Button(list, name, "", click, colour, 15, Palette.Ink, FontId.Arabic);
            UiKit.Rect(button.GameObject);
            captions.Add(LanguageCaption.Of(button, arabic, english) with { EnglishFont = FontId.Arabic });
        }
        return list;
    }

    static GameObject ClickNote(GameObject canvas, MainSceneDataManager texts)
    {
        var bubble = UiKit.Panel(canvas, "clickNote", Palette.PanelLight, UiShape.Pill, 24);
        bubble.Place(Placement.At(Anchor.Top, 300, 48).By(0, 86));
        bubble.GetComponent<Image>()!.Outline = Palette.Sun;
        bubble.GetComponent<Image>()!.RaycastTarget = false;
        var text = UiKit.Label(bubble, "Text", "", 22, TextAnchor.MiddleCenter, Palette.Ink, FontId.Arabic);
        text.GameObject.Stretch(Insets.Sides(16, 4));
        texts.clickNote = text;
        bubble.SetActive(false);
        return bubble;
    }
}
