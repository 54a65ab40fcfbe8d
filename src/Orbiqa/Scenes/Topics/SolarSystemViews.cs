using System.Numerics;
using Orbiqa.App;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;
using Orbiqa.Topics.Handling;
using Captions = Orbiqa.Content.dataBase.appCaptions;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The solar-system scene's two cameras (the stage view and a view from high above, swapped by the view button) and
/// a row of card buttons under the stage that jump the stage camera to a body: the Sun's button goes back to the
/// whole system, each planet's to a close view that follows the planet round its orbit.
/// </summary>
public static class SolarSystemViews
{
    const float CloseShare = 0.3f;
    static readonly CardRow[] Bodies =
    [
        CardCatalogue.Sun, CardCatalogue.Mercury, CardCatalogue.Venus, CardCatalogue.Earth, CardCatalogue.Mars,
        CardCatalogue.Jupiter, CardCatalogue.Saturn, CardCatalogue.Uranus, CardCatalogue.Neptune,
    ];

    public static void Build(TopicSceneParts p)
    {
        var cam1 = p.Camera;
        var overview = cam1.Transform.Position;
        // High above, looking down at a slant, with every ring between the view button and the card row.
        var cam2 = SceneKit.Camera(p.Scene, "cam2", new Vector3(overview.X + 5, 106, 40), new Vector3(overview.X + 5, 0, -10), TopicView.FieldOfView);
        cam2.Background = Palette.Night;
        var views = p.Scene.Create("views").AddComponent<changeCamPosSolarSysScene>();
        (views.cam1, views.cam2) = (cam1, cam2);
        var view = UiKit.Button(p.Canvas, "viewBtn", "", views.onChangCamClicked, Palette.Sun, TopicLayout.ButtonSize, Palette.Ink);
        var caption = view.GameObject.AddComponent<CaptionByView>();
        (caption.second, caption.toSecond, caption.back) = (cam2, LanguageCaption.Of(view, Captions.arabic.solarViewButton, Captions.english.solarViewButton),
            LanguageCaption.Of(view, Captions.arabic.solarSideButton, Captions.english.solarSideButton));
        TopicLayout.At(view.GameObject, TopicLayout.ViewButton);

        var jumps = p.Scene.Create("viewpoints").AddComponent<changebetweenCams>();
        jumps.mainCam = cam1;
        jumps.camSun = Viewpoint(p.Scene, "camSun", null, overview);
        jumps.camSun.Transform.Rotation = cam1.Transform.Rotation;
        // A close view keeps the stage camera's direction, a share of its distance from the planet.
        var close = (overview - Vector3.Zero) * CloseShare;
        GameObject Near(CardRow body) => Viewpoint(p.Scene, "cam" + body.EnglishCaption, Body(p.Stage, body), close);
        (jumps.camMercury, jumps.camVenus, jumps.camEarth) = (Near(CardCatalogue.Mercury), Near(CardCatalogue.Venus), Near(CardCatalogue.Earth));
        (jumps.camMars, jumps.camJupiter, jumps.camSaturn) = (Near(CardCatalogue.Mars), Near(CardCatalogue.Jupiter), Near(CardCatalogue.Saturn));
        (jumps.camUranus, jumps.camNeptune) = (Near(CardCatalogue.Uranus), Near(CardCatalogue.Neptune));
        // No Moon stands in this scene: its viewpoint is the Earth's.
        jumps.camMoon = jumps.camEarth;

        Action[] go = [jumps.SunCam, jumps.MercuryCam, jumps.VenusCam, jumps.EarthCam, jumps.MarsCam, jumps.JupiterCam,
            jumps.SaturnCam, jumps.UranusCam, jumps.NeptuneCam];
        var row = UiKit.Group(p.Canvas, "bodies");
        var rowBounds = TopicLayout.SolarCardRow;
        TopicLayout.At(row, rowBounds);
        const float gap = TopicLayout.SolarCardGap;
        float pitch = (rowBounds.Width + gap) / Bodies.Length;
        var name = UiKit.Label(p.Canvas, "bodyName", "", TopicLayout.ButtonSize + 2, TextAnchor.MiddleCenter, Palette.TextLight, FontId.Arabic);
        TopicLayout.At(name.GameObject, TopicLayout.SolarBodyName);
        name.Shadow = Palette.Night;
        var naming = name.GameObject.AddComponent<ChosenBodyName>();
        (naming.label, naming.arabic, naming.english) = (name, Bodies.Select(b => b.ArabicCaption).ToArray(), Bodies.Select(b => b.EnglishCaption).ToArray());
        for (int i = 0; i < Bodies.Length; i++)
        {
            var b = UiKit.Panel(row, Bodies[i].Name, Color4.White, UiShape.RoundedRect, 6);
            TopicLayout.At(b, new UiBounds(i * pitch, 0, pitch - gap, rowBounds.Height));
            b.GetComponent<Image>()!.Texture = "card:" + Bodies[i].Name;
            var button = b.AddComponent<Button>();
            button.OnClick.AddListener(go[i], Bodies[i].Name + "Cam");
            int body = i;
            button.OnClick.AddListener(() => naming.Show(body), "ShowName");
        }
    }

    static GameObject? Body(TopicStage stage, CardRow card)
    {
        var model = stage.Root.FindDescendant(card.SceneModel?.Name ?? card.Name);
        return model?.FindChild("body") ?? model;
    }

    static GameObject Viewpoint(Scene s, string name, GameObject? target, Vector3 offset)
    {
        var o = s.Create(name);
        o.Transform.Position = (target?.Transform.Position ?? Vector3.Zero) + offset;
        if (target != null)
        {
            var stay = o.AddComponent<StayBeside>();
            (stay.target, stay.offset) = (target, offset);
        }
        return o;
    }
}
