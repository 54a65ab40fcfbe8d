using System.Numerics;
using Orbiqa.Cards;
using Orbiqa.Engine;

namespace Orbiqa.Cards.Desk;

/// <summary>
/// The table in front of the camera and the deck beside it, as a tracker source: a card laid on the table is
/// seen (detected, then tracked on the next frame, as a camera tracker reports it); moved, it is followed;
/// covered or taken away, it is lost. Cards that another source reports are shown lying where it saw them.
/// </summary>
public sealed class VirtualCardDesk : Behaviour, ITrackerSource
{
    public const float LyingHeight = 0.05f;

    /// <summary>The table top's centre and its size on the X and Z axes (scene units); the top is at y = 0.</summary>
    public Vector3 TableCentre;
    public Vector2 TableSize = new(140, 70);

    readonly Dictionary<string, DeskCard> _cards = new(StringComparer.Ordinal);
    readonly List<(string name, TrackingStatus status, Vector3? position)> _thisPoll = new(), _nextPoll = new();

    public IReadOnlyDictionary<string, DeskCard> Cards => _cards;

    public void Add(DeskCard card) => _cards[card.Name] = card;

    protected override void Awake()
    {
        if (Orbiqa.App.AppSettings.DeskSeesCards) Runtime.Current?.Tracker.AddSource(this);
    }
    protected override void OnDestroy() => Runtime.Current?.Tracker.RemoveSource(this);

    // ---- what the deck and the table cards ask for ----

    public bool IsOnTable(string name) => _cards.TryGetValue(name, out var c) && c.OnTable;

    /// <summary>Lays a card from the deck where the pointer is, if that is a free spot of the table.</summary>
    public bool TryPlace(string name, Vector2 screen)
    {
        if (!_cards.TryGetValue(name, out var card) || card.OnTable) return false;
        if (!TablePointAt(screen, out var spot)) return false;
        card.OnTable = true;
        card.Face.Covered = false;
        card.Thumbnail.Color = DeskCard.InUseTint;
        Lay(card, spot);
        See(card, spot);
        return true;
    }

    /// <summary>Slides a card on the table; the tracker follows it without a new status.</summary>
    public void Move(string name, Vector3 spot)
    {
        if (!_cards.TryGetValue(name, out var card) || !card.OnTable) return;
        Lay(card, spot);
        Runtime.Current?.Tracker.MoveTarget(name, spot, Quaternion.Identity);
    }

    /// <summary>Takes a card off the table, back to the deck.</summary>
    public void Remove(string name)
    {
        if (!_cards.TryGetValue(name, out var card) || !card.OnTable) return;
        card.OnTable = false;
        card.Face.Covered = false;
        card.TableCard.SetActive(false);
        card.Thumbnail.Color = DeskCard.FreeTint;
        Queue(_thisPoll, name, TrackingStatus.NotFound, null);
    }

    /// <summary>A hand over the card hides it from the tracker; lifted, the card is seen again.</summary>
    public void ToggleCover(string name)
    {
        if (!_cards.TryGetValue(name, out var card) || !card.OnTable) return;
        card.Face.Covered = !card.Face.Covered;
        if (card.Face.Covered) Queue(_thisPoll, name, TrackingStatus.NotFound, null);
        else See(card, card.TableCard.Transform.Position with { Y = 0 });
    }

    /// <summary>
    /// The table point under a screen point: only where no UI element takes the pointer and the rendering
    /// camera's ray meets the table top within its bounds.
    /// </summary>
    public bool TablePointAt(Vector2 screen, out Vector3 spot)
    {
        spot = default;
        var scene = Runtime.Current?.ActiveScene;
        var cam = Camera.Rendering;
        if (scene == null || cam == null || UiLayout.HitTest(scene, screen) != null) return false;
        if (PlanePointAt(cam, screen) is not { } p || !IsOverTable(p)) return false;
        spot = p;
        return true;
    }

    public static Vector3? PlanePointAt(Camera cam, Vector2 screen) => cam.ScreenPointToRay(screen).HitPlaneY(0);

    public bool IsOverTable(Vector3 p) =>
        MathF.Abs(p.X - TableCentre.X) <= TableSize.X / 2 && MathF.Abs(p.Z - TableCentre.Z) <= TableSize.Y / 2;

    static void Lay(DeskCard card, Vector3 spot)
    {
        card.TableCard.Transform.Position = spot with { Y = LyingHeight };
        card.TableCard.SetActive(true);
    }

    void See(DeskCard card, Vector3 spot)
    {
        Queue(_thisPoll, card.Name, TrackingStatus.Detected, spot);
        Queue(_nextPoll, card.Name, TrackingStatus.Tracked, null);
    }

    static void Queue(List<(string, TrackingStatus, Vector3?)> list, string name, TrackingStatus status, Vector3? position) =>
        list.Add((name, status, position));

    // ---- tracker source ----

    public void Poll(Tracker tracker)
    {
        // Desk cards lie flat and unturned, also where a camera left a target turned.
        foreach (var (name, status, position) in _thisPoll) tracker.Report(name, status, position, position is null ? null : Quaternion.Identity);
        _thisPoll.Clear();
        _thisPoll.AddRange(_nextPoll);
        _nextPoll.Clear();
    }

    // Cards seen by another source (a script) lie where that source saw them; in a camera's picture the real card is there.
    protected override void Update()
    {
        bool picture = Vision.CameraPicture.IsLive;
        foreach (var card in _cards.Values)
        {
            if (card.OnTable || card.Target == null) continue;
            bool seen = !picture && CardTrackingHandler.IsFound(card.Target.Status);
            if (seen) card.TableCard.Transform.Position = card.Target.Transform.Position with { Y = LyingHeight };
            if (card.TableCard.ActiveSelf != seen) card.TableCard.SetActive(seen);
        }
    }
}
