using System.Numerics;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;
using Orbiqa.App;
using Orbiqa.Topics.Handling;
using Orbiqa.Topics.Texts;
using Captions = Orbiqa.Content.dataBase.appCaptions;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The Sun scene's second view, far from the first: a road from the Earth in front to the Sun at the far end, the car
/// on it near the Earth, a box by the roadside, three 3D labels (speed over the car, distance on the road, travel
/// time by the Sun) and the two direction buttons. Its objects start hidden; the view switch shows them.
/// </summary>
public static class SunRoadView
{
    // The road runs along +X, the Sun at its far end: the car drives from x = -506 (just past the Earth's end of its
    // run, -505) to about -292.6, where the buttons stop it, and may pass that by one step (40 units at 30 frames a
    // second, 60 at 20), so the asphalt goes on to x = -230.
    static readonly Vector3 Centre = new(-530, 0, 3000);
    // Tipped down only a little, so the horizon sits low enough for the two signs above it, clear of the view button.
    const float RoadLength = 300, EyeHeight = 14, EyeBack = 40, PitchDegrees = 3;
    // The distance and the travel time slide towards the viewer half as fast again as the car drives (up to 500 units
    // at the slowest frames). Far beyond the Sun at first, they are still far ahead when the car has reached it, so
    // they barely drift on screen; the travel time above the distance, both above the horizon.
    const float SignsAhead = 900, YearsAbove = 46, DistanceAbove = 12;
    const float SignHeight = 22, SpeedHeight = 20;
    static readonly Quaternion FacingAlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);

    public static void Build(TopicSceneParts p)
    {
        var sun = (SunDataManager)p.Manager;
        sun.cam1 = p.Camera;
        sun.cam2 = RoadCamera(p.Scene);
        sun.cam2.Enabled = false;

        var start = Centre;
        Vector3 Along(float distance, float side = 0, float up = 0) => start + Vector3.UnitX * distance + Vector3.UnitZ * side + Vector3.UnitY * up;
        var road = p.Scene.Create("road");
        road.Transform.Position = start;
        road.Transform.LocalRotation = FacingAlongX;
        road.Transform.LocalScale = new Vector3(1, 1, RoadLength);
        road.AddComponent<MeshRenderer>().Model = "road";

        var earth = p.Scene.Create("roadEarth");
        TopicStages.PlaceBody(earth, CardCatalogue.Earth, 6, Along(30, -12, 7));
        var farSun = p.Scene.Create("roadSun");
        TopicStages.PlaceBody(farSun, CardCatalogue.Sun, 55, Along(RoadLength + 60, 0, 10));

        sun.car = Model(p.Scene, "car", "car", Along(24), 1.1f);
        sun.car.Transform.LocalRotation = FacingAlongX;
        sun.box = Model(p.Scene, "box", "box", Along(12, 9), 1f);
        // The speed rides beside the car over the box, below the horizon. The distance and the travel time, which
        // belong to the whole way, go one over the other on lines along the road above the eye: sliding along them
        // they stay over the Sun at the road's end, and each keeps its size on screen.
        sun.carSpeed = Label(sun.car, "carSpeed", Vector3.Zero, 2.3f);
        sun.carSpeed.Transform.Position = Along(24, 10, 8);
        var eye = sun.cam2.Transform.Position;
        sun.distanceText = Label(road, "distanceText", Vector3.Zero, 9.5f);
        sun.distanceText.Transform.Position = eye + new Vector3(SignsAhead, DistanceAbove, 0);
        sun.years = Label(farSun, "years", Vector3.Zero, 9.5f);
        sun.years.Transform.Position = eye + new Vector3(SignsAhead, YearsAbove, 0);
        // Dark on the bright Sun.
        sun.distanceText.Color = sun.years.Color = Palette.Ink;
        foreach (var (label, height) in new[] { (sun.carSpeed, SpeedHeight), (sun.distanceText, SignHeight), (sun.years, SignHeight) })
        {
            var keep = label.GameObject.AddComponent<LabelKeepsItsSize>();
            (keep.view, keep.height) = (sun.cam2, height);
        }

        var bottom = TopicLayout.Stage.Bottom - 36;
        var drive = p.Scene.Create("drive").AddComponent<dragCarInSunScene>();
        (drive.car, drive.txt1, drive.txt2) = (sun.car, sun.distanceText.GameObject, sun.years.GameObject);
        sun.btn1 = DirectionButton(p, "btn1", "toSun", bottom, -1, drive.onGoToSunButtonClicked, out sun.toSun);
        sun.btn2 = DirectionButton(p, "btn2", "toEarth", bottom, 1, drive.onGoToEarthButtonClicked, out sun.toEarth);
        foreach (var o in new[] { sun.car, sun.box, sun.btn1, sun.btn2 }) o.SetActive(false);

        var view = UiKit.Button(p.Canvas, "viewBtn", "", sun.onChangCamClicked, Palette.Sun, TopicLayout.ButtonSize, Palette.Ink);
        var caption = view.GameObject.AddComponent<CaptionByView>();
        (caption.second, caption.toSecond, caption.back) = (sun.cam2, LanguageCaption.Of(view, Captions.arabic.sunRoadButton, Captions.english.sunRoadButton),
            LanguageCaption.Of(view, Captions.arabic.sunBackButton, Captions.english.sunBackButton));
        TopicLayout.At(view.GameObject, TopicLayout.ViewButton);
    }

    /// <summary>
    /// A camera behind the road's start, tipped down a little and turned off the road's line so that the road, running
    /// away along +X, meets the horizon over the middle of the stage rather than the middle of the screen.
    /// </summary>
    static Camera RoadCamera(Scene s)
    {
        float tan = MathF.Tan(TopicView.FieldOfView * MathF.PI / 360f);
        float aspect = Screen.LongSide / Screen.ShortSide;
        float stageX = TopicLayout.Stage.Center.X / (Screen.LongSide / 2) - 1;
        float turn = MathF.Atan(-stageX * tan * aspect);
        var cam = s.Create("cam2").AddComponent<Camera>();
        cam.FieldOfView = TopicView.FieldOfView;
        cam.Background = Palette.Night;
        cam.Transform.Position = Centre - Vector3.UnitX * EyeBack + new Vector3(0, EyeHeight, 0);
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -PitchDegrees * MathF.PI / 180f);
        var aim = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, -turn), FacingAlongX);
        cam.Transform.Rotation = Quaternion.Concatenate(pitch, aim);
        return cam;
    }

    static GameObject Model(Scene s, string name, string modelId, Vector3 at, float scale)
    {
        var o = s.Create(name);
        o.Transform.Position = at;
        o.Transform.SetUniformScale(scale);
        o.AddComponent<MeshRenderer>().Model = modelId;
        return o;
    }

    static TextLabel3D Label(GameObject parent, string name, Vector3 localPosition, float size)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = localPosition;
        var label = o.AddComponent<TextLabel3D>();
        label.Size = size;
        label.Color = Palette.TextLight;
        return label;
    }

    static GameObject DirectionButton(TopicSceneParts p, string name, string captionName, float y, int side, Action step, out TextBox caption)
    {
        // The Arabic caption goes in as one shaped line in the face built here; the English setter brings its own.
        var b = UiKit.Button(p.Canvas, name, "", step, side < 0 ? Palette.Sun : Palette.Sky, TopicLayout.ButtonSize, Palette.Ink,
            FontId.Arabic, captionName);
        var centre = TopicLayout.Stage.Center.X + side * 110;
        const float width = 180;
        TopicLayout.At(b.GameObject, new UiBounds(centre - width / 2, y - 24, width, 48));
        caption = b.GetComponentInChildren<TextBox>(includeInactive: true)!;
        UiKit.Rect(caption.GameObject).Stretch(16, 12, 16, 8);
        // The English setter aligns the caption to the left; it should still read in the middle of the button.
        var middle = b.GameObject.AddComponent<CaptionInMiddle>();
        (middle.caption, middle.width) = (caption, width);
        // Each tap moves the car one frame's step; held down it would cross the whole road in a fifth of a second.
        return b.GameObject;
    }
}
