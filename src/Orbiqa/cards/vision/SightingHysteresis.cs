using System.Numerics;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// Turns per-frame sightings into the tracker's reports: a card is detected when first seen, tracked when seen
/// again, followed while it moves, and lost only after it has been missing for <see cref="LostAfterFrames"/>
/// frames in a row, so one missed frame never makes a model blink.
/// </summary>
internal sealed class SightingHysteresis
{
    public const int LostAfterFrames = 5;
    /// <summary>Moves shorter than this (units) are eased, so a model stands still on a still card; longer ones jump.</summary>
    public const float SmoothWithin = 1f;
    const float Easing = 0.5f;

    sealed class CardState
    {
        public bool Found, Tracked;
        public int Missing;
        public Vector3 Position;
    }

    readonly Dictionary<string, CardState> _cards = new(StringComparer.Ordinal);
    readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    public IEnumerable<string> FoundCards => _cards.Where(c => c.Value.Found).Select(c => c.Key);

    /// <summary>One processed frame: every card seen in it with its table position; reports go to <paramref name="report"/>.</summary>
    public void Frame(IReadOnlyList<(string card, Vector3 position)> seen, ITrackerReports report)
    {
        _seen.Clear();
        foreach (var (card, position) in seen)
        {
            if (!_seen.Add(card)) continue;
            if (!_cards.TryGetValue(card, out var state)) _cards[card] = state = new CardState();
            state.Missing = 0;
            if (!state.Found)
            {
                state.Found = true; state.Tracked = false; state.Position = position;
                report.Status(card, TrackingStatus.Detected, position);
                continue;
            }
            state.Position = Vector3.Distance(state.Position, position) < SmoothWithin ? Vector3.Lerp(state.Position, position, Easing) : position;
            if (!state.Tracked) { state.Tracked = true; report.Status(card, TrackingStatus.Tracked, state.Position); }
            else report.Move(card, state.Position);
        }
        foreach (var (card, state) in _cards)
        {
            if (!state.Found || _seen.Contains(card)) continue;
            if (++state.Missing < LostAfterFrames) continue;
            state.Found = state.Tracked = false;
            state.Missing = 0;
            report.Status(card, TrackingStatus.NotFound, null);
        }
    }

    /// <summary>Reports every found card lost and forgets them (the camera has stopped).</summary>
    public void LoseAll(ITrackerReports report)
    {
        foreach (var card in FoundCards.ToList()) report.Status(card, TrackingStatus.NotFound, null);
        _cards.Clear();
    }

    /// <summary>Forgets every card without a report: a new scene's targets start lost and must find them anew.</summary>
    public void Forget() => _cards.Clear();
}
