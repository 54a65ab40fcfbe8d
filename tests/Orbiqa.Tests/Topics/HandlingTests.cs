/*
 * Checks the components that turn models, move cameras and drive the car, each added by its test
 * to a plain scene. The constructor registers and loads that scene through AppHarness, with one
 * earth model at the origin and a camera looking at it; xUnit creates the class anew for each
 * test, so no component carries over. Pointer tests send input and step frames, while button tests
 * call the handlers directly and read the transforms or Camera.Rendering.
 */
using System.Numerics;
using Orbiqa.Engine;
using Orbiqa.Scenes;
using Orbiqa.Tests.Support;
using Orbiqa.Topics.Handling;

namespace Orbiqa.Tests.Topics;

public class HandlingTests : IDisposable
{
    readonly AppHarness _h = new();
    GameObject _model = null!;
    Camera _cam = null!;

    public HandlingTests()
    {
        _h.Runtime.RegisterScene("handling", s =>
        {
            Screen.Orientation = ScreenOrientation.LandscapeLeft;
            _cam = SceneKit.Camera(s, "cam", new Vector3(0, 0, 60), Vector3.Zero);
            _model = SceneKit.Model(s.Create("stage"), "planet", "earth", 1f, Vector3.Zero);
        });
        _h.Load("handling");
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The middle of the view, where the model at the origin appears, so a press here lands on it.
    /// </summary>
    static readonly Vector2 Centre = new(480, 270);

    // A press on the model, then pointer movement in UI units: 10 units is one step on the named axes.
    void DragOnModel(Vector2 move)
    {
        _h.Runtime.Input.PointerDown(Centre);
        // Press, move and release each get a frame of their own, so the components see them as
        // separate events in that order.
        _h.Frames(1);
        _h.Runtime.Input.PointerMove(Centre + move);
        _h.Frames(1);
        _h.Runtime.Input.PointerUp(Centre + move);
        _h.Frames(1);
    }

    /// <summary>
    /// Signed angle in degrees, from -180 to 180, by which q turns the probe about the axis. The
    /// probe must be perpendicular to the axis. If q takes Z to X, the cross product is +Y, Atan2
    /// gives 90 about Y and the result is -90.
    /// </summary>
    static float Angle(Quaternion q, Vector3 axis, Vector3 probe)
    {
        var turned = Vector3.Transform(probe, q);
        var a = MathF.Atan2(Vector3.Dot(Vector3.Cross(probe, turned), axis), Vector3.Dot(probe, turned)) * 180f / MathF.PI;
        return -a; // the engine's angles turn clockwise seen from the axis' positive end
    }

    [Fact]
    public void One_step_right_on_mouse_x_turns_a_rotatable_object_minus_twenty_degrees_about_the_vertical()
    {
        _model.AddComponent<RotatableObject>();
        _h.Frames(1);

        DragOnModel(new Vector2(10, 0));

        Assert.Equal(-20f, Angle(_model.Transform.Rotation, Vector3.UnitY, Vector3.UnitZ), 2);
    }

    [Fact]
    public void Rotatable_on_xaxis_ignores_up_and_down_but_rotatable_object_tilts_with_it()
    {
        var spin = _model.AddComponent<rotatableOnXaxis>();
        _h.Frames(1);
        DragOnModel(new Vector2(0, -10));
        Assert.Equal(Quaternion.Identity, _model.Transform.Rotation);

        // Switched off so that the tilt measured next comes from RotatableObject alone.
        spin.Enabled = false;
        _model.AddComponent<RotatableObject>();
        _h.Frames(1);
        DragOnModel(new Vector2(0, -10));
        Assert.Equal(20f, Angle(_model.Transform.Rotation, Vector3.UnitX, Vector3.UnitY), 2);
    }

    [Fact]
    public void Dragging_elsewhere_does_not_turn_the_model()
    {
        _model.AddComponent<RotatableObject>();
        _h.Frames(1);
        // The press begins far from the model, so the movement belongs to no drag of it.
        _h.Drag(new Vector2(60, 60), new Vector2(200, 60));
        Assert.Equal(Quaternion.Identity, _model.Transform.Rotation);
    }

    [Fact]
    public void Roatate_camera_tilts_up_and_turns_right_with_the_pointer()
    {
        var look = _cam.GameObject.AddComponent<RoatateCamera>();
        _h.Runtime.Input.PointerMove(new Vector2(500, 200));
        // Lets the first pointer jump take effect before the angles are read, so only the next
        // move is measured: ten units, one step, on each axis.
        _h.Frames(2);
        var before = _cam.Transform.EulerAngles;
        _h.Runtime.Input.PointerMove(new Vector2(510, 190));
        _h.Frames(1);
        var after = _cam.Transform.EulerAngles;
        Assert.Equal(Wrap(before.X - look.senstivity), after.X, 2);
        Assert.Equal(Wrap(before.Y + look.senstivity), after.Y, 2);
    }

    /// <summary>
    /// Brings an angle into 0 up to 360, as the compared Euler angles are. The remainder keeps the
    /// sign in C#, so -1 stays -1, becomes 359 after adding 360, and the second remainder leaves it
    /// there.
    /// </summary>
    static float Wrap(float d) => (d % 360 + 360) % 360;

    [Fact]
    public void Only_the_sun_viewpoint_takes_its_direction_and_the_earth_button_goes_to_the_earth()
    {
        var views = _h.Scene.Create("views").AddComponent<changebetweenCams>();
        GameObject Point(string name, Vector3 at, float yaw)
        {
            var o = _h.Scene.Create(name);
            o.Transform.Position = at;
            o.Transform.Rotation = Transform.AxisAngle(Vector3.UnitY, yaw);
            return o;
        }
        views.mainCam = _cam;
        (views.camSun, views.camMars, views.camEarth) = (Point("s", new(1, 2, 3), 40), Point("m", new(9, 8, 7), 80), Point("e", new(5, 5, 5), 10));
        // None of the viewpoints has this rotation, so a copied direction would show. SunCam has
        // to come last because it changes the rotation the other two checks compare with.
        var startRotation = _cam.Transform.Rotation;

        views.MarsCam();
        Assert.Equal(new Vector3(9, 8, 7), _cam.Transform.Position);
        Assert.Equal(startRotation, _cam.Transform.Rotation);

        views.EarthCam();
        Assert.Equal(new Vector3(5, 5, 5), _cam.Transform.Position);
        Assert.Equal(startRotation, _cam.Transform.Rotation);

        views.SunCam();
        Assert.Equal(new Vector3(1, 2, 3), _cam.Transform.Position);
        Assert.Equal(views.camSun.Transform.Rotation, _cam.Transform.Rotation);
    }

    [Fact]
    public void The_solar_system_scene_starts_on_the_first_camera_and_swaps_at_each_tap()
    {
        var second = _h.Scene.Create("cam2").AddComponent<Camera>();
        var views = _h.Scene.Create("views").AddComponent<changeCamPosSolarSysScene>();
        (views.cam1, views.cam2) = (_cam, second);
        // The component needs a frame to put the first camera in charge before the swaps are
        // tested.
        _h.Frames(1);
        Assert.Same(_cam, Camera.Rendering);

        views.onChangCamClicked();
        Assert.Same(second, Camera.Rendering);
        views.onChangCamClicked();
        Assert.Same(_cam, Camera.Rendering);
    }

    // The car starts where the case puts it; each button press is one frame's step.
    [Theory]
    [InlineData(-505f, "earth", false)]
    [InlineData(-504.9f, "earth", true)]
    [InlineData(-292.6f, "sun", true)] // the single nearest to -292.6 lies just below it
    [InlineData(-292.5f, "sun", false)]
    [InlineData(-400f, "sun", true)]
    public void The_car_moves_only_inside_its_road(float startX, string button, bool moves)
    {
        var road = _h.Scene.Create("road").AddComponent<dragCarInSunScene>();
        (road.car, road.txt1, road.txt2) = (_h.Scene.Create("car"), _h.Scene.Create("t1"), _h.Scene.Create("t2"));
        road.car.Transform.Position = new Vector3(startX, 3, 4);
        _h.Frames(1);

        if (button == "sun") road.onGoToSunButtonClicked();
        else road.onGoToEarthButtonClicked();

        // The handlers scale by the time of the last frame, so the step is computed from the same
        // DeltaTime; toward the Earth it is negative.
        float step = Time.DeltaTime * dragCarInSunScene.CarSpeed * (button == "sun" ? 1 : -1);
        Assert.Equal(moves ? startX + step : startX, road.car.Transform.Position.X, 3);
        Assert.Equal(new Vector2(3, 4), new Vector2(road.car.Transform.Position.Y, road.car.Transform.Position.Z));
        // The captions move against the car and one and a half times as far: a car step of 10
        // shifts them by -15.
        Assert.Equal(moves ? -step * 1.5f : 0f, road.txt1.Transform.Position.X, 3);
        Assert.Equal(road.txt1.Transform.Position, road.txt2.Transform.Position);
    }

    [Fact]
    public void A_frame_time_of_zero_moves_nothing()
    {
        var road = _h.Scene.Create("road").AddComponent<dragCarInSunScene>();
        (road.car, road.txt1, road.txt2) = (_h.Scene.Create("car"), _h.Scene.Create("t1"), _h.Scene.Create("t2"));
        // -400 lies inside both limits, so neither button is refused and only the zero frame time
        // can hold the car still.
        road.car.Transform.Position = new Vector3(-400, 0, 0);
        _h.Runtime.Step(0f);
        road.onGoToSunButtonClicked();
        road.onGoToEarthButtonClicked();
        Assert.Equal(-400f, road.car.Transform.Position.X);
        Assert.Equal(0f, road.txt1.Transform.Position.X);
    }
}
