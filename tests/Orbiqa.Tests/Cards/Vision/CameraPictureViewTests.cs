/*
 * Checks the AR views when their picture comes from a camera. The tests publish a CameraPicture in
 * the static CameraPicture.Current, run frames so that the scene takes it up, and then look at the
 * rendering camera, its CameraPictureRig and the objects the scene shows or hides. One compares
 * where a card's target lands with where the picture shows the card; the others cover stopping,
 * tapping, waiting for the first picture and changing cameras. Current is shared by the whole
 * process, so each test sets its own picture before the frames that depend on it.
 */
using System.Numerics;
using Orbiqa.App;
using Orbiqa.Cards.Vision;
using Orbiqa.Engine;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Cards.Vision;

/// <summary>The AR views looking through a camera: the picture behind, and each card's target where the picture shows the card.</summary>
public sealed class CameraPictureViewTests
{
    /// <summary>
    /// BeginWrite and EndWrite with nothing between them complete one picture of the given size,
    /// which is enough here because the tests read its shape and lens and not its pixels. The
    /// picture is returned so that a test can ask for its Intrinsics or stop it.
    /// </summary>
    static CameraPicture Live(int width, int height, double fov = CameraIntrinsics.DefaultHorizontalFovDegrees)
    {
        var picture = new CameraPicture(fov);
        picture.BeginWrite(width, height);
        picture.EndWrite();
        CameraPicture.Current = picture;
        return picture;
    }

    [Theory]
    // scene, list shown, picture size, horizontal FOV, card centre in camera space, turn, tilt
    [InlineData("SolarMain", true, 640, 480, 60, 0f, 0f, 60f, 0f, 0f)]
    [InlineData("SolarMain", true, 640, 480, 60, -14f, 8f, 55f, 30f, 25f)]
    [InlineData("SolarMain", false, 640, 480, 60, 16f, -6f, 64f, 200f, -40f)]
    [InlineData("SolarMain", false, 1280, 720, 75, 9f, 5f, 48f, 90f, 15f)]
    [InlineData("questionsGame", false, 640, 480, 60, -10f, -4f, 60f, 10f, 0f)]
    [InlineData("questionsGame", false, 1280, 720, 90, 12f, 3f, 70f, 300f, 35f)]
    public void A_card_seen_by_the_camera_has_its_target_where_the_picture_shows_it(
        string scene, bool listShown, int width, int height, double fov, float x, float y, float z, float turn, float tilt)
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH);
        var picture = Live(width, height, fov);
        h.Load(scene);
        // Tapping the button hides the list, so the view gets another shape and the same picture
        // has to be fitted to it differently.
        if (scene == "SolarMain" && !listShown) h.Tap("Canvas/nav/listBtn");
        h.Frames(2);

        var k = picture.Intrinsics;
        var centre = new Vector3(x, y, z);
        // The centre is not handed over directly: marker corners are projected from the pose and
        // the estimator recovers the centre from them. An error in the estimator, in the table
        // frame or in the view's camera therefore shows up as a miss below.
        Assert.True(CardPoseEstimator.TryCardCentre(MarkerView.Seen(k, centre, turn, tilt), k, out var found));
        h.Card("earth", TrackingStatus.Tracked, CameraTableFrame.ToTable(found));
        h.Frames(1);

        var cam = Camera.Rendering!;
        Assert.True(cam.GetComponent<CameraPictureRig>()!.ShowsPicture);
        // The painter covers the view with the picture at its own shape, centred; the 3D camera must agree.
        var view = cam.ViewRect;
        // The larger ratio makes the picture cover the view both ways. A 640 by 480 picture in a
        // 1000 by 600 view gives max(1.5625, 1.25) = 1.5625, so the full width shows but only 600
        // / 1.5625 = 384 of the 480 rows.
        float scale = MathF.Max(view.Width / width, view.Height / height);
        var pixel = MarkerView.Pixel(k, centre);
        // The card's offset from the picture's middle is scaled and laid off from the view's
        // middle. At a scale of 1.5, a card 100 picture pixels right of the middle is expected 150
        // screen pixels right of the view's centre.
        var expected = new Vector2(view.X + view.Width / 2, view.Y + view.Height / 2) + (pixel - new Vector2(width / 2f, height / 2f)) * scale;
        var projected = cam.WorldToScreen(h.Runtime.Tracker.FindTarget("earth")!.Transform.Position);
        // Dividing by the scale turns screen pixels back into picture pixels, so the limit of 2
        // means the same for every view and picture size.
        float missPixels = Vector2.Distance(expected, new Vector2(projected.X, projected.Y)) / scale;
        Assert.True(missPixels < 2f, $"the target lands {missPixels:0.0} picture pixels from the card");
        // The view keeps the picture's shape within the cut it allows, so a card near the edge is not cut away.
        float cut = (view.Width / view.Height) / (width / (float)height);
        // The cut is the view's shape over the picture's: 1 when they agree, above 1 when top and
        // bottom are lost, below 1 when the sides are. A 16:9 view of a 4:3 picture gives 1.33.
        // The reciprocal as lower bound allows the same loss either way.
        Assert.InRange(cut, 1 / PictureFit.MostCut - 1e-3f, PictureFit.MostCut + 1e-3f);
    }

    [Fact]
    public void In_the_picture_the_model_stands_on_the_card_without_the_table_and_the_desk_comes_back_when_the_camera_stops()
    {
        using var c = new Orbiqa.Tests.Cards.CardScene();
        var desk = Camera.Rendering!;
        // Rotation and field of view are read before the picture is published, because the picture
        // view changes the same camera and these are the values it must put back.
        var deskRotation = desk.Transform.Rotation;
        float deskFov = desk.FieldOfView;
        var picture = Live(640, 480);
        c.H.Frames(1);
        c.Show("earth", 3, 2);
        c.H.Frames(2);

        Assert.True(c.IsDrawn("earth/Earth"));
        Assert.False(c.Obj("table").ActiveInHierarchy);
        Assert.False(c.Obj("sky").ActiveInHierarchy);
        // The real card is in the picture: the desk draws no card of its own there.
        Assert.False(c.Obj("desk/earth").ActiveInHierarchy);
        // Camera depth runs down the table's Y axis, so a view that agrees with the picture looks
        // straight down.
        Assert.Equal(-Vector3.UnitY, desk.Transform.Forward, new Vector3Near(1e-4f));

        picture.Stop();
        c.H.Frames(2);
        Assert.False(desk.GetComponent<CameraPictureRig>()!.ShowsPicture);
        Assert.True(c.Obj("table").ActiveInHierarchy);
        Assert.True(c.Obj("sky").ActiveInHierarchy);
        Assert.True(c.IsDrawn("desk/earth"));
        // The comparison has no tolerance: the desk must get back the very values it had, not ones
        // worked out again.
        Assert.Equal(deskFov, desk.FieldOfView);
        Assert.Equal(deskRotation, desk.Transform.Rotation);
        Assert.True(c.H.Get<Orbiqa.Cards.Desk.DeskCameraRig>("ARCamera").Enabled);
    }

    [Fact]
    public void A_model_standing_on_a_card_in_the_picture_opens_its_topic_when_tapped()
    {
        using var c = new Orbiqa.Tests.Cards.CardScene();
        Live(640, 480);
        c.H.Frames(1);
        c.Show("mars", 22, 12);
        c.H.Frames(1);
        c.H.Tap("mars/Mars");
        Assert.Equal("Mars", c.H.Scene.Name);
    }

    [Theory]
    [InlineData("SolarMain", sharedLangVar.language.ENGLISH)]
    [InlineData("questionsGame", sharedLangVar.language.ARABIC)]
    public void Until_the_first_picture_comes_the_view_says_it_waits_for_the_camera(string scene, sharedLangVar.language lang)
    {
        using var h = new AppHarness(lang);
        // Nothing has been written to this picture yet, so Current is set while there is still no
        // image to show. That is the state in which the note must appear.
        var picture = new CameraPicture();
        CameraPicture.Current = picture;
        h.Load(scene);
        h.Frames(2);

        var note = h.Get<TextBox>("cameraWaiting");
        Assert.True(note.GameObject.ActiveInHierarchy);
        var english = Orbiqa.Content.dataBase.appCaptions.english.cameraWaiting;
        // Another language needs only some text that differs from the English, so a caption that
        // falls back to English fails while the translation can be reworded freely.
        if (lang == sharedLangVar.language.ENGLISH) Assert.Equal(english, note.Value);
        else Assert.True(note.Value.Length > 0 && note.Value != english);
        // Over the camera's view, not over the panels round it.
        var view = Camera.Rendering!.Viewport!.Value;
        var box = UiLayout.RectOf(note.GameObject);
        // The four edges of each rectangle are packed into one vector, so a single distance bounds
        // them all: no edge can be more than 0.01 off.
        Assert.InRange(Vector4.Distance(new Vector4(view.X, view.Y, view.Right, view.Bottom), new Vector4(box.X, box.Y, box.Right, box.Bottom)), 0f, 0.01f);

        picture.BeginWrite(640, 480);
        picture.EndWrite();
        h.Frames(1);
        Assert.False(note.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_question_game_gives_the_sky_back_to_its_model_view()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH);
        Live(640, 480);
        h.Load("questionsGame");
        h.Frames(1);
        Assert.False(h.Object("sky").ActiveInHierarchy);
        // The model view after a right answer has its own backdrop, the sky, and no picture.
        h.Object("cam_card").SetActive(false);
        h.Object("cam_3d").SetActive(true);
        h.Frames(1);
        Assert.True(h.Object("sky").ActiveInHierarchy);
        // Going back matters as much as going there: the sky must be hidden again by the change of
        // camera, not just once when the scene loads.
        h.Object("cam_3d").SetActive(false);
        h.Object("cam_card").SetActive(true);
        h.Frames(1);
        Assert.False(h.Object("sky").ActiveInHierarchy);
    }

    sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must have equal hashes, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
