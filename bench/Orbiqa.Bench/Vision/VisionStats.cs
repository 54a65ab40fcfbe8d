using System.Numerics;

namespace Orbiqa.Bench.Vision;

/// <summary>What one way of finding cards scored over the benchmark's frames, per card-height band.</summary>
internal sealed class VisionStats(string name)
{
    public static readonly (int min, int max)[] Bands = { (40, 100), (100, 150), (150, 250), (250, 400) };

    sealed class Band
    {
        public int Cards, FoundWithin3;
        public readonly List<float> Errors = new(), Sideways = new(), Turns = new();
        public readonly List<double> Times = new();
    }

    readonly Band[] _bands = Bands.Select(_ => new Band()).ToArray();
    readonly List<double> _times = new();

    public string Name => name;
    public int WrongIds, Phantoms;

    public static int BandOf(float height)
    {
        for (int b = 0; b < Bands.Length; b++) if (height >= Bands[b].min && height < Bands[b].max) return b;
        return -1;
    }

    public void Frame(double ms, IEnumerable<float> heightsInView)
    {
        _times.Add(ms);
        // A frame's time counts in the band of every card it shows, so each band's time is that of frames with such cards.
        foreach (int b in heightsInView.Select(BandOf).Where(b => b >= 0).Distinct()) _bands[b].Times.Add(ms);
    }

    /// <summary>A found card's place and turn against the truth; turns take the card's own axes into camera space.</summary>
    public void Error(float height, Vector3 found, Vector3 truth, Quaternion foundTurn, Quaternion truthTurn)
    {
        int b = BandOf(height);
        if (b < 0) return;
        _bands[b].Turns.Add(Orbiqa.Cards.Vision.SightingHysteresis.DegreesBetween(foundTurn, truthTurn));
        _bands[b].Errors.Add(Vector3.Distance(found, truth));
        // Across the picture only; the rest of the error is in the distance from the lens.
        _bands[b].Sideways.Add(Vector2.Distance(new Vector2(found.X, found.Z), new Vector2(truth.X, truth.Z)));
    }

    public void Card(float height, bool foundWithin3)
    {
        int b = BandOf(height);
        if (b < 0) return;
        _bands[b].Cards++;
        if (foundWithin3) _bands[b].FoundWithin3++;
    }

    public void Print(TextWriter o)
    {
        o.WriteLine($"{name}:");
        o.WriteLine("| card height (px) | cards | found within 3 frames | error median / p95 (units) | across the picture, median / p95 | turn error median / p95 (°) | ms median / p95 |");
        o.WriteLine("|---|---|---|---|---|---|---|");
        for (int b = 0; b < Bands.Length; b++)
        {
            var s = _bands[b];
            o.WriteLine($"| {Bands[b].min}–{Bands[b].max} | {s.Cards} | {(s.Cards == 0 ? 0 : 100.0 * s.FoundWithin3 / s.Cards):0.0} % | " +
                        $"{Pair(s.Errors)} | {Pair(s.Sideways)} | {Pair(s.Turns)} | {Pair(s.Times)} |");
        }
        int big = _bands.Skip(1).Sum(b => b.Cards), bigFound = _bands.Skip(1).Sum(b => b.FoundWithin3);
        var bigErrors = _bands.Skip(1).SelectMany(b => b.Errors).ToList();
        var bigTurns = _bands.Skip(1).SelectMany(b => b.Turns).ToList();
        o.WriteLine($"cards of 100 px and up: found within 3 frames {(big == 0 ? 0 : 100.0 * bigFound / big):0.0} % ({bigFound} of {big}), " +
                    $"error {Pair(bigErrors)}, turn error {Pair(bigTurns)} °; all frames ({_times.Count}): wrong ids {WrongIds}, phantoms {Phantoms}, ms {Pair(_times)}");
    }

    static string Pair(List<float> values) => Pair(values.Select(v => (double)v).ToList());

    static string Pair(List<double> values)
    {
        if (values.Count == 0) return "-";
        var sorted = values.OrderBy(v => v).ToList();
        return $"{Percentile(sorted, 0.5):0.00} / {Percentile(sorted, 0.95):0.00}";
    }

    static double Percentile(List<double> sorted, double p) => sorted[Math.Clamp((int)Math.Round(p * (sorted.Count - 1)), 0, sorted.Count - 1)];
}
