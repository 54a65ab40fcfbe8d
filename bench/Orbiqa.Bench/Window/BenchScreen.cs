using Orbiqa.Automation;
using Orbiqa.Scenes;

namespace Orbiqa.Bench.Window;

/// <summary>One screen the frame benchmark measures: the scene to load, what the child does first, and its target.</summary>
public sealed record BenchScreen(string Name, string Scene, string Script, double TargetRatio)
{
    /// <summary>The short name the JSON report gives it ("menu", "desk 22 cards", "topic Sun").</summary>
    public string Id => Name.StartsWith("card scene, ", StringComparison.Ordinal) ? "desk " + Name["card scene, ".Length..] : Name;

    static readonly string[] DeckOrder =
    {
        "sun", "mercury", "venus", "earth", "moon", "mars", "jupiter", "saturn", "uranus", "neptune", "meteor",
        "spring", "summer", "autumn", "winter", "solar", "luner", "card", "rocket", "satellite", "astronaut", "shootingStar",
    };

    /// <summary>The menu, the card scene with 0 / 4 / 12 / 22 cards, a question, then every other scene in the build.</summary>
    public static List<BenchScreen> All()
    {
        var screens = new List<BenchScreen>
        {
            new("menu", "theMainView", Line(0.1, "\"tap\": \"Canvas/dialg/dialgCard/closeBtn\""), 3),
            Cards(0, 2), Cards(4, 2), Cards(12, 2.5), Cards(22, 8),
            new("question screen", "questionsGame", Line(0.1, "\"tap\": \"StartCanvas/startPanel/ParentPanel/game0\""), 3),
        };
        var known = new HashSet<string>(screens.Select(s => s.Scene), StringComparer.Ordinal);
        foreach (var scene in SceneCatalog.All.Keys.Order(StringComparer.Ordinal))
            if (!known.Contains(scene)) screens.Add(new BenchScreen("topic " + scene, scene, "", 4));
        return screens;
    }

    /// <summary>The first <paramref name="count"/> cards in a grid on the table; 4 is the Sun, Earth, Moon and spring (orbits and a season).</summary>
    static BenchScreen Cards(int count, double target)
    {
        var names = count == 4 ? new[] { "sun", "earth", "moon", "spring" } : DeckOrder.Take(count).ToArray();
        var lines = names.Select((name, i) =>
            Line(0.1, $"\"card\": \"{name}\", \"status\": \"tracked\", \"position\": [{-56 + 16 * (i % 8)}, 0, {-20 + 20 * (i / 8)}]"));
        return new BenchScreen($"card scene, {count} cards", "SolarMain", string.Join("\n", lines), target);
    }

    static string Line(double at, string action) => $"{{\"at\": {at}, {action}}}";

    /// <summary>The script with its times counted from <paramref name="start"/> (app time goes on across scenes).</summary>
    public ScriptPlayer Player(double start) =>
        new(ScriptParser.Parse(Script, Name).Select(e => e with { At = e.At + start }).ToList());
}
