using System.Numerics;
using Orbiqa.Engine;
using Orbiqa.Topics;

namespace Orbiqa.Cards.Desk;

/// <summary>
/// The desk camera comes close to what lies on the table, as a child brings a phone closer: it glides to frame
/// every model in view with a margin (the whole table when it is empty), inside the part of the screen that no
/// panel covers. The wheel zooms and a drag on the empty table pans; both last until a card is laid or taken away.
/// </summary>
public sealed class DeskCameraRig : Behaviour
{
    const float GlideRate = 5f, MinDistance = 18f, MaxDistance = 170f, MinZoom = 0.3f, MaxZoom = 1.6f, ZoomStep = 0.85f;
    const float BodyRadius = 16.67f, CardRadius = 6f;

    public VirtualCardDesk desk = null!;
    /// <summary>What the camera frames: each card's target and anything standing beside the cards.</summary>
    public readonly List<GameObject> content = new();
    /// <summary>UI panels along the screen's edges; while shown, the view keeps clear of them.</summary>
    public readonly List<GameObject> panels = new();

    readonly List<ViewBall> _balls = new();
    Camera _camera = null!;
    Quaternion _rotation;
    Vector3 _lookAt, _pan;
    float _distance, _zoom = 1;
    int _cardsSeen = -1;
    bool _placed;

    public float Zoom => _zoom;
    public Vector3 LookAt => _lookAt;

    protected override void Start()
    {
        _camera = GetComponent<Camera>()!;
        _rotation = Transform.Rotation;
    }

    protected override void Update()
    {
        if (_camera == null) return;
        _camera.Viewport = FreeView();
        var cards = CardsSeen();
        if (cards != _cardsSeen)
        {
            // A card laid or taken away: the child wants to see the new set, so the own zoom and pan end.
            _cardsSeen = cards;
            _zoom = 1;
            _pan = Vector3.Zero;
        }
        CollectBalls(cards);
        var view = _camera.ViewRect;
        var (lookAt, distance) = ViewFraming.Fit(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_balls), _rotation,
            _camera.FieldOfView, view.Width / view.Height);
        lookAt = ClampToTable(lookAt + _pan);
        distance = Math.Clamp(distance * _zoom, MinDistance, MaxDistance);
        if (!_placed)
        {
            (_lookAt, _distance, _placed) = (lookAt, distance, true);
        }
        else if (!PointerAxes.IsPressed)
        {
            // Held still while a card is carried, so the table does not slide away under it.
            float k = 1 - MathF.Exp(-GlideRate * Time.DeltaTime);
            _lookAt = Vector3.Lerp(_lookAt, lookAt, k);
            _distance += (distance - _distance) * k;
        }
        Transform.Position = _lookAt - Vector3.Transform(-Vector3.UnitZ, _rotation) * _distance;
    }

    /// <summary>The wheel: towards the screen comes closer.</summary>
    protected override void OnScroll(PointerEvent e) => _zoom = Math.Clamp(_zoom * MathF.Pow(ZoomStep, e.ScrollDelta), MinZoom, MaxZoom);

    /// <summary>Slides the view so the table point under the pointer stays under it.</summary>
    public void PanBy(Vector2 from, Vector2 to)
    {
        if (_camera == null || VirtualCardDesk.PlanePointAt(_camera, from) is not { } a || VirtualCardDesk.PlanePointAt(_camera, to) is not { } b) return;
        var shift = (a - b) with { Y = 0 };
        var moved = ClampToTable(_lookAt + shift);
        shift = moved - _lookAt;
        _pan += shift;
        _lookAt = moved;
        Transform.Position += shift;
    }

    Vector3 ClampToTable(Vector3 p)
    {
        var half = new Vector3(desk.TableSize.X / 2, 0, desk.TableSize.Y / 2);
        var c = desk.TableCentre;
        return new Vector3(Math.Clamp(p.X, c.X - half.X, c.X + half.X), p.Y, Math.Clamp(p.Z, c.Z - half.Z, c.Z + half.Z));
    }

    // Panels hug the screen's edges: full-width bands cut the top or bottom, others the side they touch.
    public UiBounds FreeView()
    {
        var screen = UiLayout.ScreenRect;
        float left = screen.X, top = screen.Y, right = screen.Right, bottom = screen.Bottom;
        for (int i = 0; i < panels.Count; i++)
        {
            var p = panels[i];
            if (!p.ActiveInHierarchy) continue;
            var r = UiLayout.RectOf(p);
            if (r.Width >= screen.Width * 0.9f)
            {
                if (r.Y + r.Height / 2 < screen.Height / 2) top = MathF.Max(top, r.Bottom);
                else bottom = MathF.Min(bottom, r.Y);
            }
            else if (r.X <= screen.X + 1) left = MathF.Max(left, r.Right);
            else if (r.Right >= screen.Right - 1) right = MathF.Min(right, r.X);
        }
        return new UiBounds(left, top, MathF.Max(1, right - left), MathF.Max(1, bottom - top));
    }

    /// <summary>Which cards are in view, as one number: 0 for none.</summary>
    int CardsSeen()
    {
        int seen = 0;
        bool any = false;
        foreach (var card in desk.Cards.Values)
        {
            if (card.Target == null || !CardTrackingHandler.IsFound(card.Target.Status)) continue;
            seen = seen * 31 + card.Name.GetHashCode(StringComparison.Ordinal);
            any = true;
        }
        return any ? seen | 1 : 0;
    }

    void CollectBalls(int cards)
    {
        _balls.Clear();
        if (cards != 0)
            for (int i = 0; i < content.Count; i++)
            {
                var root = content[i];
                if (!root.ActiveInHierarchy) continue;
                if (root.GetComponent<ImageTarget>() is { } target && CardTrackingHandler.IsFound(target.Status))
                    _balls.Add(new ViewBall(root.Transform.Position, CardRadius));
                Collect(root, root.Transform.Position, orbiting: false);
            }
        if (_balls.Count > 0) return;
        // Nothing on the table: the whole table top.
        var c = desk.TableCentre;
        float hx = desk.TableSize.X / 2, hz = desk.TableSize.Y / 2;
        _balls.Add(new ViewBall(c + new Vector3(-hx, 0, -hz), 0));
        _balls.Add(new ViewBall(c + new Vector3(hx, 0, -hz), 0));
        _balls.Add(new ViewBall(c + new Vector3(-hx, 0, hz), 0));
        _balls.Add(new ViewBall(c + new Vector3(hx, 0, hz), 0));
    }

    /// <summary>The four far points of a copy's flat circle about its card, each with the copy's size.</summary>
    void AddOrbit(Vector3 centre, Vector3 at, float radius)
    {
        var offset = at - centre;
        float reach = new Vector2(offset.X, offset.Z).Length();
        var level = centre with { Y = at.Y };
        _balls.Add(new ViewBall(level + new Vector3(reach, 0, 0), radius));
        _balls.Add(new ViewBall(level - new Vector3(reach, 0, 0), radius));
        _balls.Add(new ViewBall(level + new Vector3(0, 0, reach), radius));
        _balls.Add(new ViewBall(level - new Vector3(0, 0, reach), radius));
    }

    // A copy circling its card is framed by its whole circle, so the view does not sway with it.
    void Collect(GameObject o, Vector3 rootPosition, bool orbiting)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is OrbitAnimation) orbiting = true;
            else if (components[i] is MeshRenderer { Enabled: true } r && !string.IsNullOrEmpty(r.Model))
            {
                var m = o.Transform.LocalToWorld;
                float radius = BodyRadius * new Vector3(m.M11, m.M12, m.M13).Length();
                var at = o.Transform.Position;
                if (!orbiting) _balls.Add(new ViewBall(at, radius));
                else AddOrbit(rootPosition, at, radius);
            }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) Collect(children[i], rootPosition, orbiting);
    }
}
