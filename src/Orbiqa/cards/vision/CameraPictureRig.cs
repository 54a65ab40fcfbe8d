using System.Numerics;
using Orbiqa.Cards.Desk;
using Orbiqa.Engine;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// While a camera sends pictures, the AR view looks through it: the 3D camera takes the real camera's place over
/// the table and its lens, so each card's model stands on the card in the picture, and what would cover the
/// picture (the table, the sky) is hidden. When the camera stops, the view goes back to the card desk as it was.
/// </summary>
internal sealed class CameraPictureRig : Behaviour
{
    /// <summary>Down onto the table, the picture's top towards −z: the frame the tracker reports cards in.</summary>
    static readonly Quaternion LookingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);

    /// <summary>The card scene's desk camera: paused while the picture shows, and it says where the view may be.</summary>
    public DeskCameraRig? desk;
    /// <summary>Where the view may be when there is no desk camera; null for the whole screen.</summary>
    public UiBounds? area;
    public readonly List<GameObject> hiddenWhileLive = new();
    /// <summary>A line over the view until the camera's first picture comes, so a dark view does not look broken.</summary>
    public GameObject? waitingNote;

    Camera? _camera;
    Vector3 _deskPosition;
    Quaternion _deskRotation;
    float _deskFov;
    UiBounds? _deskViewport;
    bool _live;

    /// <summary>The picture shows behind the view this frame, cut as <see cref="Fit"/> says.</summary>
    public bool ShowsPicture => _live;
    public PictureFit Fit { get; private set; }

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void Update()
    {
        if (_camera == null) return;
        bool live = CameraPicture.IsLive;
        if (live && !_live) Enter();
        else if (!live && _live) Leave();
        if (_live) Match(CameraPicture.Current!);
        ShowWaiting(_live && !CameraPicture.Current!.HasPicture);
    }

    void ShowWaiting(bool waiting)
    {
        if (waitingNote == null) return;
        if (waitingNote.ActiveSelf != waiting) waitingNote.SetActive(waiting);
        if (!waiting || _camera!.Viewport is not { } view) return;
        var rect = waitingNote.GetComponent<UIRect>();
        if (rect == null) return;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.Zero);
        (rect.OffsetMin, rect.OffsetMax) = (new Vector2(view.X, view.Y), new Vector2(view.Right, view.Bottom));
    }

    // The desk and the question game's stage share the sky; it must come back when this view is switched off.
    protected override void OnDisable()
    {
        if (_live) Leave();
    }

    void Enter()
    {
        _live = true;
        (_deskPosition, _deskRotation, _deskFov, _deskViewport) = (Transform.Position, Transform.Rotation, _camera!.FieldOfView, _camera.Viewport);
        if (desk != null) desk.Enabled = false;
        foreach (var o in hiddenWhileLive) o.SetActive(false);
    }

    void Leave()
    {
        _live = false;
        ShowWaiting(false);
        (Transform.Position, Transform.Rotation, _camera!.FieldOfView, _camera.Viewport) = (_deskPosition, _deskRotation, _deskFov, _deskViewport);
        if (desk != null) desk.Enabled = true;
        foreach (var o in hiddenWhileLive) o.SetActive(true);
    }

    void Match(CameraPicture picture)
    {
        var free = desk?.FreeView() ?? area ?? new UiBounds(0, 0, Screen.Width, Screen.Height);
        var view = PictureFit.ViewIn(free, picture.Width, picture.Height);
        _camera!.Viewport = view;
        Fit = PictureFit.Cover(picture.Width, picture.Height, view.Width, view.Height, picture.Intrinsics);
        _camera.FieldOfView = Fit.VerticalFovDegrees;
        Transform.Position = new Vector3(0, CameraTableFrame.TableDistanceUnits, 0);
        Transform.Rotation = LookingDown;
    }
}
