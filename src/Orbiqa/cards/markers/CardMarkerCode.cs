using Orbiqa.Cards.Catalogue;

namespace Orbiqa.Cards.Markers;

/// <summary>
/// The square code printed on each card: a 5 × 5 grid of cells inside a black border, one code per card of the
/// deck. The codes are chosen so that every code differs from every other in any of its four turns, and from its
/// own turns, in many cells, so a few misread cells never turn one card into another.
/// </summary>
internal static class CardMarkerCode
{
    public const int Cells = 5;
    /// <summary>Cells across the whole marker, its black border included.</summary>
    public const int CellsWithBorder = Cells + 2;
    /// <summary>Misread cells a reading may have and still count.</summary>
    public const int MaxCorrection = 2;

    static readonly uint[] Codes = Choose(CardCatalogue.Deck.Count);
    static readonly string[] Names = CardCatalogue.Deck.Select(c => c.Name).ToArray();

    public static int Count => Codes.Length;

    /// <summary>The least number of differing cells between any two codes in any turns, and between a code and its own turns.</summary>
    public static int MinimumDistance { get; } = MeasureMinimumDistance();

    public static string CardName(int id) => Names[id];

    public static int IdOf(string cardName) => Array.IndexOf(Names, cardName);

    /// <summary>The cell at row <paramref name="row"/>, column <paramref name="col"/> of the upright code: true is black.</summary>
    public static bool Cell(int id, int row, int col) => (Codes[id] >> (row * Cells + col) & 1) != 0;

    /// <summary>
    /// Reads cells as seen (row-major, true = black) back to a card: its id and how many quarter turns clockwise the
    /// seen grid is from upright; false when no code is within <paramref name="maxWrong"/> cells (at most
    /// <see cref="MaxCorrection"/>).
    /// </summary>
    public static bool TryDecode(uint seen, out int id, out int turns, int maxWrong = MaxCorrection)
    {
        id = -1; turns = 0;
        int best = int.MaxValue;
        for (int r = 0; r < 4; r++)
        {
            uint upright = seen;
            for (int i = 0; i < r; i++) upright = TurnAnticlockwise(upright);
            for (int c = 0; c < Codes.Length; c++)
            {
                int d = System.Numerics.BitOperations.PopCount(upright ^ Codes[c]);
                if (d < best) { best = d; id = c; turns = r; }
            }
        }
        if (best <= Math.Min(maxWrong, MaxCorrection)) return true;
        id = -1;
        return false;
    }

    /// <summary>The grid turned a quarter clockwise: the left column becomes the top row.</summary>
    public static uint TurnClockwise(uint code)
    {
        uint result = 0;
        for (int row = 0; row < Cells; row++)
            for (int col = 0; col < Cells; col++)
                if ((code >> (row * Cells + col) & 1) != 0)
                    result |= 1u << (col * Cells + (Cells - 1 - row));
        return result;
    }

    static uint TurnAnticlockwise(uint code) => TurnClockwise(TurnClockwise(TurnClockwise(code)));

    // Greedy pick from a fixed pseudo-random sequence: the same codes in every build, as far apart as 22 codes allow.
    static uint[] Choose(int count)
    {
        for (int wanted = 12; wanted > 3; wanted--)
        {
            var chosen = new List<uint>();
            uint state = 0x6F726269;
            for (int tries = 0; tries < 200_000 && chosen.Count < count; tries++)
            {
                state = state * 1664525u + 1013904223u;
                uint code = (state >> 5) & ((1u << (Cells * Cells)) - 1);
                int ones = System.Numerics.BitOperations.PopCount(code);
                if (ones < 9 || ones > 16) continue;
                if (SelfDistance(code) < wanted) continue;
                if (chosen.All(other => Distance(code, other) >= wanted)) chosen.Add(code);
            }
            if (chosen.Count == count) return chosen.ToArray();
        }
        throw new InvalidOperationException("no marker codes could be chosen");
    }

    static int SelfDistance(uint code)
    {
        int best = int.MaxValue;
        uint t = code;
        for (int r = 1; r < 4; r++)
        {
            t = TurnClockwise(t);
            best = Math.Min(best, System.Numerics.BitOperations.PopCount(code ^ t));
        }
        return best;
    }

    static int Distance(uint a, uint b)
    {
        int best = int.MaxValue;
        for (int r = 0; r < 4; r++, b = TurnClockwise(b))
            best = Math.Min(best, System.Numerics.BitOperations.PopCount(a ^ b));
        return best;
    }

    static int MeasureMinimumDistance()
    {
        int best = int.MaxValue;
        for (int i = 0; i < Codes.Length; i++)
        {
            best = Math.Min(best, SelfDistance(Codes[i]));
            for (int j = i + 1; j < Codes.Length; j++) best = Math.Min(best, Distance(Codes[i], Codes[j]));
        }
        return best;
    }

    /// <summary>The upright code as a row-major bit set, for painting and for tests.</summary>
    public static uint Bits(int id) => Codes[id];
}
