using System.Text.Json;
using Orbiqa.Engine;

namespace Orbiqa.Content;

/// <summary>
/// Walks a question bank: an AR game bank is an object of games, a game or a topic bank is an
/// object of question objects. Only document order counts; keys are never looked at.
/// </summary>
public static class QuestionBank
{
    static readonly string[] ChoiceMembers = ["choice1", "choice2", "choice3", "choice4"];

    /// <summary>Parses a bank after dropping its raw line breaks. A malformed text is logged and reads as an empty bank.</summary>
    public static JsonDocument Parse(string bankText)
    {
        var json = QuestionBankText.Clean(bankText ?? "", out var rented);
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            Log.Info($"Question bank is not valid JSON and is read as empty: {e.Message}");
            return JsonDocument.Parse("{}");
        }
        finally
        {
            // The document keeps its own UTF-8 copy, so the char buffer can go back at once.
            if (rented != null) System.Buffers.ArrayPool<char>.Shared.Return(rented);
        }
    }

    /// <summary>The games of an AR game bank; list position is the game number.</summary>
    public static List<JsonElement> Games(JsonDocument arBank)
    {
        var games = new List<JsonElement>();
        foreach (var game in Questions(arBank.RootElement)) games.Add(game);
        return games;
    }

    /// <summary>The member values of a game or topic bank in document order; anything but an object has none.</summary>
    public static IEnumerable<JsonElement> Questions(JsonElement gameOrTopicBank)
    {
        if (gameOrTopicBank.ValueKind != JsonValueKind.Object)
        {
            Log.Info($"Question bank entry is a JSON {gameOrTopicBank.ValueKind}, not an object; it holds no questions.");
            yield break;
        }
        foreach (var member in gameOrTopicBank.EnumerateObject()) yield return member.Value;
    }

    /// <summary>
    /// Reads one question object: the four choices in stored order, the answer and the question.
    /// A missing or null member reads as no text; a non-object question reads as six missing members.
    /// </summary>
    public static (List<string> choices, string ans, string question) ReadQuestion(JsonElement q)
    {
        var isObject = q.ValueKind == JsonValueKind.Object;
        if (!isObject) Log.Info($"Question is a JSON {q.ValueKind}, not an object; it reads as empty texts.");

        var choices = new List<string>(ChoiceMembers.Length);
        foreach (var name in ChoiceMembers) choices.Add(isObject ? Member(q, name) : "");
        return (choices, isObject ? Member(q, "correctAns") : "", isObject ? Member(q, "question") : "");
    }

    static string Member(JsonElement q, string name)
    {
        if (!q.TryGetProperty(name, out var value)) return "";
        switch (value.ValueKind)
        {
            case JsonValueKind.String: return value.GetString() ?? "";
            case JsonValueKind.Null: return "";
            case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False: return value.GetRawText();
            default:
                Log.Info($"Question member \"{name}\" is a JSON {value.ValueKind}, not text; it reads as empty.");
                return "";
        }
    }
}
