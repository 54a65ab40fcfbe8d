using System.Numerics;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// Turns per-frame sightings into the tracker's reports: a card is detected when first seen, tracked when seen
/// again, followed while it moves, and lost only after it has been missing for <see cref="LostAfterFrames"/>
/// frames in a row, so one missed frame never makes a model blink. Its place is smoothed by a predicting filter
/// (<see cref="CardMotionFilter"/>), and how it lies with a dead band, so a model on a still card neither slides nor
/// rocks and one on a moving card keeps up with it.
/// </summary>
internal sealed class SightingHysteresis
{
    public const int LostAfterFrames = 5;
    /// <summary>Turns smaller than this (degrees) are the camera's noise: the model keeps its turn.</summary>
    public const float StillWithinDegrees = 1.5f;
    /// <summary>
    /// Turns up to this (degrees) are eased. A bigger one is followed once the next frame sees it too: a small card's
    /// pose can flip for one frame between the two ways a flat square may lie, and the model must not rock with it.
    /// </summary>
    public const float SmoothWithinDegrees = 30f;
    const float Easing = 0.5f;

    sealed class CardState
    {
        public bool Found, Tracked;
        public int Missing;
        public Vector3 Position;
        public readonly CardMotionFilter Place = new();
        public Quaternion Rotation;
        public Quaternion? BigTurn;
    }

    readonly Dictionary<string, CardState> _cards = new(StringComparer.Ordinal);
    readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    public IEnumerable<string> FoundCards => _cards.Where(c => c.Value.Found).Select(c => c.Key);

    /// <summary>One processed frame: every card seen in it, as it lies on the table; reports go to <paramref name="report"/>.</summary>
    public void Frame(IReadOnlyList<CardOnTable> seen, ITrackerReports report)
    {
        _seen.Clear();
        foreach (var (card, position, rotation) in seen)
        {
            if (!_seen.Add(card)) continue;
            if (!_cards.TryGetValue(card, out var state)) _cards[card] = state = new CardState();
            state.Missing = 0;
            if (!state.Found)
            {
                state.Found = true; state.Tracked = false; state.Position = position; state.Rotation = rotation; state.BigTurn = null;
                state.Place.Reset(position);
                report.Status(card, TrackingStatus.Detected, position, rotation);
                continue;
            }
            state.Position = state.Place.Step(position);
            Turn(state, rotation);
            if (!state.Tracked) { state.Tracked = true; report.Status(card, TrackingStatus.Tracked, state.Position, state.Rotation); }
            else report.Move(card, state.Position, state.Rotation);
        }
        foreach (var (card, state) in _cards)
        {
            if (!state.Found || _seen.Contains(card)) continue;
            if (++state.Missing < LostAfterFrames) continue;
            state.Found = state.Tracked = false;
            state.Missing = 0;
            report.Status(card, TrackingStatus.NotFound, null, null);
        }
    }

    static void Turn(CardState state, Quaternion seen)
    {
        float degrees = DegreesBetween(state.Rotation, seen);
        var big = state.BigTurn;
        state.BigTurn = null;
        if (degrees < StillWithinDegrees) return;
        if (degrees < SmoothWithinDegrees) state.Rotation = Quaternion.Normalize(Quaternion.Slerp(state.Rotation, seen, Easing));
        else if (big is { } before && DegreesBetween(before, seen) < SmoothWithinDegrees) state.Rotation = seen;
        else state.BigTurn = seen;
    }

    /// <summary>The smallest turn that takes one rotation to the other, in degrees.</summary>
    public static float DegreesBetween(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b)))) * (180 / MathF.PI);

    /// <summary>Reports every found card lost and forgets them (the camera has stopped).</summary>
    public void LoseAll(ITrackerReports report)
    {
        foreach (var card in FoundCards.ToList()) report.Status(card, TrackingStatus.NotFound, null, null);
        _cards.Clear();
    }

    /// <summary>Forgets every card without a report: a new scene's targets start lost and must find them anew.</summary>
    public void Forget() => _cards.Clear();
}
