using Orbiqa.Engine;

namespace Orbiqa.Content;

/// <summary>One four-choice question as a quiz holds it; the choices are already in shown order.</summary>
public sealed class Question
{
    public string question = "", choice1 = "", choice2 = "", choice3 = "", choice4 = "", correctAns = "";

    /// <summary>
    /// A record with the choices shuffled in place (each position swapped with a uniformly drawn one at or after it),
    /// the first four taken in order. A list of fewer than four choices is logged and gives no record.
    /// </summary>
    public static Question? Shuffled(List<string> list, string ans, string question)
    {
        if (list == null || list.Count < 4)
        {
            Log.Error($"Question \"{question}\" has {list?.Count ?? 0} choices instead of 4; it is left out.");
            return null;
        }
        var q = new Question { correctAns = ans ?? "", question = question ?? "" };
        for (int i = 0; i < list.Count; i++)
        {
            int j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        q.choice1 = list[0] ?? "";
        q.choice2 = list[1] ?? "";
        q.choice3 = list[2] ?? "";
        q.choice4 = list[3] ?? "";
        return q;
    }
}
