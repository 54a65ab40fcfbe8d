using System.Numerics;
using Orbiqa.App;
using Orbiqa.Art;
using Orbiqa.Art.Pictures;
using Orbiqa.Art.Sounds;
using Orbiqa.Engine;
using Orbiqa.Scenes.Layout;
using Orbiqa.Topics.LabelGame;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// Builds a labelling game on a game panel: the picture with a slot beside each thing to name, the tray "choices"
/// with the answer labels, the good-job voice, the astronaut Nauta beside the panel, and the restart behaviour.
/// </summary>
public static class LabelGameKit
{
    public static readonly Vector2 PictureSize = new(540, 360);
    public static readonly Vector2 LabelSize = PictureSize * LabelPicture.SlotSize;
    public const float LabelFontSize = 19f, TraySpacing = 10f, Margin = 16f, Frame = 8f;
    static readonly Color4 SlotFill = new(1f, 1f, 1f, 0.13f), SlotOutline = new(1f, 0.86f, 0.35f, 0.95f);
    static readonly Color4 LabelColour = Color4.FromBytes(255, 214, 102);

    // A board on the left holds the picture and the tray on its right; Nauta stands in the clear column right of the
    // board, where no UI covers the 3D view. In Arabic all of it is mirrored, the board starting at the right.
    static readonly Vector2 CardSize = PictureSize + new Vector2(2 * Frame, 2 * Frame);
    static readonly float TrayWidth = LabelSize.X + 24, BoardWidth = Margin + CardSize.X + Margin + TrayWidth + Margin;
    static readonly Placement PictureCard = Placement.At(Anchor.Left, CardSize.X, CardSize.Y).By(Margin + CardSize.X / 2, 0);
    /// <summary>Where Nauta stands on screen, in the column right of the board, in UI units from the top-left.</summary>
    static readonly Vector2 NautaSpot = new((BoardWidth + Screen.LongSide) / 2, Screen.ShortSide - 120f);
    const float NautaHeight = 190f;

    /// <summary>What the scene's text manager and tests need: the answer labels' text boxes in list order, the slots and Nauta.</summary>
    public sealed record Built(TextBox[] Answers, GameObject[] Slots, GameObject Tray, GameObject Nauta);

    /// <param name="gamePanel">The panel the tab bar shows; the picture and tray fill its left and right.</param>
    /// <param name="camera">The camera Nauta stands in front of.</param>
    public static Built Build(GameObject gamePanel, LabelGame game, Camera camera, LanguageCaptions captions)
    {
        var board = UiKit.Panel(gamePanel, "labelGame", Palette.PanelDark, UiShape.RoundedRect, 22);
        board.Place(Strip.Along(Edge.Left, BoardWidth));
        board.GetComponent<Image>()!.Outline = Palette.Sun.WithAlpha(0.6f);
        board.AddComponent<MirrorInArabic>();
        var sides = board.AddComponent<RightToLeftPlacements>();
        var card = UiKit.Panel(board, "pictureCard", Palette.Night, UiShape.RoundedRect, 20);
        sides.Add(card, PictureCard);
        card.GetComponent<Image>()!.RaycastTarget = false;
        var picture = UiKit.Panel(card, "picture", Color4.White, UiShape.RoundedRect, 18);
        picture.Place(Placement.At(Anchor.Centre, PictureSize.X, PictureSize.Y));
        var pictureImage = picture.GetComponent<Image>()!;
        pictureImage.Texture = "art:" + game.Picture.Texture;
        pictureImage.RaycastTarget = false;

        // A board whose slots have an order reads from the right in Arabic: the mirrored picture, the slots mirrored with it.
        RightToLeftPlacements? mirrored = null;
        if (game.RightToLeft is { } fromRight)
        {
            picture.AddComponent<TextureInArabic>().arabic = "art:" + fromRight.Texture;
            mirrored = picture.AddComponent<RightToLeftPlacements>();
        }
        var slots = new GameObject[game.Picture.Count];
        for (int i = 0; i < slots.Length; i++) slots[i] = Slot(picture, game, i, mirrored);

        var tray = UiKit.Panel(board, dragDropSlot.TrayName, Palette.Night, UiShape.RoundedRect, 20);
        int count = game.LabelNames.Count;
        float trayHeight = count * LabelSize.Y + (count - 1) * TraySpacing + 24;
        var trayAt = Placement.At(Anchor.Right, TrayWidth, trayHeight).By(-Margin - TrayWidth / 2, 0);
        sides.Add(tray, trayAt);
        tray.GetComponent<Image>()!.RaycastTarget = false;
        var layout = tray.AddComponent<LayoutGroup>();
        layout.Direction = LayoutDirection.Vertical;
        layout.Spacing = TraySpacing;
        layout.Padding = new Vector4(12, 12, 12, 12);
        layout.CellSize = LabelSize;

        var answers = new TextBox[count];
        for (int i = 0; i < count; i++) answers[i] = Label(tray, game.LabelNames[i], i);

        GoodJobVoice(gamePanel);
        var praise = gamePanel.AddComponent<RoundPraise>();
        (praise.banner, praise.slots) = (PraiseBanner(card, captions), slots.Length);
        var nauta = Nauta(camera, NautaSpot);
        gamePanel.AddComponent<ShowAlongside>().targets = [nauta];
        gamePanel.AddComponent<StageBehindBoard>().sideways = TopicView.MirrorStep;
        game.AddRestart(gamePanel);
        return new Built(answers, slots, tray, nauta);
    }

    static GameObject Slot(GameObject picture, LabelGame game, int i, RightToLeftPlacements? mirrored)
    {
        var slot = UiKit.Panel(picture, "slot" + (i + 1), SlotFill, UiShape.RoundedRect, 14);
        var at = game.Picture.Slots[i];
        var place = Placement.At(new Anchor(at.X, at.Y), LabelSize.X, LabelSize.Y);
        if (mirrored != null) mirrored.Add(slot, place);
        else slot.Place(place);
        slot.GetComponent<Image>()!.Outline = SlotOutline;
        slot.Tag = LabelGame.Tag(i);
        slot.AddComponent<dragDropSlot>();
        return slot;
    }

    // A label object named for the restart's lookups, carrying the tag of its slot; its text box is named after the
    // answer field that fills it.
    static TextBox Label(GameObject tray, string name, int i)
    {
        var label = UiKit.Panel(tray, name, LabelColour, UiShape.RoundedRect, 14);
        UiKit.Rect(label).Place(new Vector2(0.5f, 0.5f), LabelSize);
        label.Tag = LabelGame.Tag(i);
        label.AddComponent<CanvasGroup>();
        label.AddComponent<dragHandlerSolar>();
        var text = UiKit.Label(label, LabelGame.Tag(i), "", LabelFontSize, TextAnchor.MiddleCenter, Palette.Ink);
        text.GameObject.Stretch(Insets.Sides(6, 2));
        return text;
    }

    /// <summary>Stars and the quiz's praise on a card over the middle of the picture; it lets every tap through.</summary>
    static GameObject PraiseBanner(GameObject pictureCard, LanguageCaptions captions)
    {
        var banner = UiKit.Panel(pictureCard, "wellDone", Palette.PanelLight, UiShape.RoundedRect, 24);
        banner.Place(Placement.At(Anchor.Centre, 330, 150));
        var image = banner.GetComponent<Image>()!;
        (image.Outline, image.RaycastTarget) = (Palette.Sun, false);
        var stars = UiKit.Label(banner, "stars", "★ ★ ★", 40, TextAnchor.MiddleCenter, Palette.Sun, FontId.Title);
        stars.GameObject.Place(Placement.At(Anchor.Top, 300, 54).By(0, 36));
        var words = UiKit.Label(banner, "praise", "", 44, TextAnchor.MiddleCenter, Palette.Coral);
        words.GameObject.Place(Placement.At(Anchor.Top, 300, 64).By(0, 100));
        captions.Add(new(words, Content.dataBase.appCaptions.arabic.praise, Content.dataBase.appCaptions.english.praise)
            { EnglishFont = FontId.Title, ArabicFont = FontId.Title });
        banner.SetActive(false);
        return banner;
    }

    // The voice a finished round plays, on the panel, found by its name (the same in both languages).
    static void GoodJobVoice(GameObject gamePanel)
    {
        var voice = gamePanel.CreateChild(dragDropSlot.GoodJobName);
        voice.AddComponent<AudioSource>().Clip = SoundLibrary.Get(SoundNames.LabelGameGoodJob);
    }

    /// <summary>Nauta stands in front of the camera, in the corner below the tray, facing the child.</summary>
    static GameObject Nauta(Camera camera, Vector2 screen)
    {
        var nauta = camera.GameObject.CreateChild(dragDropSlot.AstronautName);
        const float distance = 60f, modelHeight = 28f;
        float halfHeight = distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float halfWidth = halfHeight * Screen.LongSide / Screen.ShortSide;
        nauta.Transform.LocalPosition = new Vector3(
            (screen.X / Screen.LongSide * 2 - 1) * halfWidth, (1 - screen.Y / Screen.ShortSide * 2) * halfHeight, -distance);
        nauta.Transform.SetUniformScale(NautaHeight / Screen.ShortSide * 2 * halfHeight / modelHeight);
        nauta.Transform.LocalRotation = Transform.AxisAngle(Vector3.UnitY, -18f);
        nauta.AddComponent<MeshRenderer>().Model = ModelIds.Nauta;
        nauta.AddComponent<MirrorInArabic>();
        NautaMotions.Bind(nauta.AddComponent<Animator>());
        nauta.SetActive(false);
        return nauta;
    }
}
