/*
 * Builds the menu's object tree in one pass when the runtime runs the builder that SceneCatalog
 * registers under SceneNames.MainMenu. A spinning Earth and Moon form the 3D backdrop, and a
 * canvas over them holds the controls. All behaviour sits in one manageMain component: it is
 * created before the controls because their click handlers are bound to that instance, and its
 * fields are filled as each control comes into being. The order in Build therefore matters, down
 * to the captions, which need the finished buttons and dialog.
 */
using System.Numerics;
using Orbiqa.App;
using Orbiqa.Art;
using Orbiqa.Art.Sounds;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Captions = Orbiqa.Content.dataBase.appCaptions;
using Orbiqa.Scenes.Layout;

namespace Orbiqa.Scenes;

/// <summary>Wiring of the main menu "theMainView": the hub with the language toggle, two activities, two pages and the safety dialog.</summary>
public static class MainMenuScene
{
    public static void Build(Scene s)
    {
        var cam = SceneKit.Camera(s, "Main Camera", new Vector3(0, 0, 120), Vector3.Zero, 40f);
        cam.Background = Palette.Night;
        SceneKit.Light(s, new Vector3(-60, 40, 80), 1.1f);
        var sky = s.Create("sky");
        sky.AddComponent<MeshRenderer>().Model = "sky";
        // A collider radius of 0 makes SceneKit.Model add no SphereCollider, so neither body here
        // takes taps.
        var earth = SceneKit.Model(s.Create("stage"), "earth", ModelIds.Earth, 1.1f, new Vector3(0, -34, 0), colliderRadius: 0);
        earth.AddComponent<SpinSlowly>().DegreesPerSecond = 10f;
        // Hung under "stage" beside the Earth, not under the Earth, so the Earth's spin doesn't
        // swing the Moon around; its position is relative to the stage.
        var moon = SceneKit.Model(earth.Parent!, "moon", ModelIds.Moon, 0.22f, new Vector3(14, 12, 22), colliderRadius: 0);
        moon.AddComponent<SpinSlowly>().DegreesPerSecond = -6f;

        var audio = s.Create("BtnAudio").AddComponent<AudioSource>();
        audio.Clip = SoundLibrary.Get(SoundNames.Click);

        var canvas = UiKit.Canvas(s);
        var title = UiKit.Label(canvas, "title", Captions.english.appName, 64, TextAnchor.MiddleCenter, Palette.Sun, FontId.Title);
        // Offsets move the element's centre and positive y goes down: 90 high and centred 80 below
        // the top edge, the title spans 35 to 125.
        title.GameObject.Place(Placement.At(Anchor.Top, 480, 90).By(0, 80));
        // The tagline reads in both languages at once, like the language row below it.
        var tagline = UiKit.Label(canvas, "tagline", ArabicShaper.ShapeLine(Captions.arabic.tagline) + "  ·  " + Captions.english.tagline, 18,
            TextAnchor.MiddleCenter, Palette.TextLight, FontId.Arabic);
        tagline.GameObject.Place(Placement.At(Anchor.Top, 500, 30).By(0, 135));

        var menu = s.Create("manageMain").AddComponent<manageMain>();
        menu.BtnAudio = audio;

        // Language row: English on the left, Arabic on the right; on means Arabic.
        var row = UiKit.Group(canvas, "language");
        row.Place(Placement.At(Anchor.Top, 360, 56).By(0, 200));
        var en = UiKit.Label(row, "englishLabel", Captions.english.languageName, 22, TextAnchor.MiddleRight);
        // 65 is half the label's width, which puts its outer edge on the row's edge. In the
        // 360-wide row the labels take 0–130 and 230–360 and the toggle 142–218, leaving 12 on
        // each side of it.
        en.GameObject.Place(Placement.At(Anchor.Left, 130, 40).By(65, 0));
        // This name is the same in both languages, so it is shaped once here and has no entry in
        // the captions, whose Arabic texts are passed unshaped.
        var ar = UiKit.Label(row, "arabicLabel", ArabicShaper.ShapeLine(Captions.arabic.languageName), 22, TextAnchor.MiddleLeft, null, FontId.Arabic);
        ar.GameObject.Place(Placement.At(Anchor.Right, 130, 40).By(-65, 0));
        var toggleObj = UiKit.Panel(row, "m_Toggle", new Color4(1, 1, 1, 0.15f), UiShape.Pill);
        toggleObj.Place(Placement.At(Anchor.Centre, 76, 40));
        menu.m_Toggle = toggleObj.AddComponent<Toggle>();   // starts off, so the language survives a return to the menu

        var questions = UiKit.Button(canvas, "questionGameBtn", "", menu.onQuestionsClick, Palette.Sun, 34, Palette.Ink, FontId.Arabic, "questionGame");
        questions.GameObject.Place(Placement.At(Anchor.Centre, 400, 120).By(0, -10));
        // The game buttons start blank and are not among the captions below; the menu gets their
        // text boxes instead.
        menu.questionGame = questions.GameObject.GetComponentInChildren<TextBox>()!;
        var cards = UiKit.Button(canvas, "cardGameBtn", "", menu.onCardsGameClick, Palette.Sky, 34, Palette.Ink, FontId.Arabic, "cardGame");
        cards.GameObject.Place(Placement.At(Anchor.Centre, 400, 120).By(0, 140));
        menu.cardGame = cards.GameObject.GetComponentInChildren<TextBox>()!;

        var videos = UiKit.Button(canvas, "youtubeBtn", "", menu.onYoutubeClick, Palette.Coral, 20, Palette.TextLight);
        // Offsets of ±105 with a width of 190 leave a gap of 20 between the pair and line their
        // outer edges up with the 400-wide buttons above.
        videos.GameObject.Place(Placement.At(Anchor.Bottom, 190, 56).By(-105, -70));
        var page = UiKit.Button(canvas, "gameDemoBtn", "", menu.onGameDemoClick, Palette.Violet, 20, Palette.TextLight);
        page.GameObject.Place(Placement.At(Anchor.Bottom, 190, 56).By(105, -70));

        // The safety dialog comes up on every visit; it covers the menu until closed.
        var dialog = UiKit.Panel(canvas, "dialg", Palette.Shade, UiShape.Rect, 0);
        dialog.Stretch();
        var card = UiKit.Panel(dialog, "dialgCard", Palette.PanelLight, UiShape.RoundedRect, 24);
        card.Place(Placement.At(Anchor.Centre, 460, 380));
        var heading = UiKit.Label(card, "dialgTitle", "", 30, TextAnchor.MiddleCenter, Palette.Coral, FontId.Title);
        heading.GameObject.Place(Placement.At(Anchor.Top, 400, 50).By(0, 44));
        var msg = UiKit.Label(card, "dialgMsg", "", 21, TextAnchor.UpperCenter, Palette.Ink);
        // The margins keep the message clear of its neighbours: the heading ends 69 below the
        // card's top and the close button reaches 82 above its bottom, leaving a text area of 404
        // by 198.
        msg.GameObject.Stretch(new Insets(28, 86, 28, 96));
        var close = UiKit.Button(card, "closeBtn", "", menu.closeDialog, Palette.Mint, 26, Palette.Ink);
        close.GameObject.Place(Placement.At(Anchor.Bottom, 180, 60).By(0, -52));
        close.IsBackButton = true;
        // Built hidden; the menu holds the reference through which it can be shown.
        dialog.SetActive(false);
        menu.dialg = dialog;
        menu.dialgMsg = msg;

        // Arabic comes before English in each pair. The heading is a plain label with its own
        // English font, so it uses the constructor where the buttons use Of.
        menu.captions = canvas.AddComponent<LanguageCaptions>()
            .Add(LanguageCaption.Of(videos, Captions.arabic.videosButton, Captions.english.videosButton))
            .Add(LanguageCaption.Of(page, Captions.arabic.ourPageButton, Captions.english.ourPageButton))
            .Add(new LanguageCaption(heading, Captions.arabic.safetyTitle, Captions.english.safetyTitle) { EnglishFont = FontId.Title })
            .Add(LanguageCaption.Of(close, Captions.arabic.okButton, Captions.english.okButton));
    }
}
