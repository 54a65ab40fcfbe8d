using System.Collections.ObjectModel;
using System.Text.Json;
using Orbiqa.Engine;

namespace Orbiqa.Content;

/// <summary>
/// One language table of one topic, read from the compiled resource "tables/&lt;topic&gt;.&lt;language&gt;.json".
/// An entry is a text, a list of texts, or a reference to a question bank ({ "bank": "&lt;resource&gt;" })
/// whose text is read when asked for. Entries keep the order of the file.
/// </summary>
public sealed class ContentTable
{
    static readonly Dictionary<string, ContentTable> Loaded = new();

    readonly List<(string key, object value)> _entries = new();
    readonly Dictionary<string, object> _byKey = new();
    readonly Dictionary<string, string> _banks = new();

    public string Topic { get; }
    public string Language { get; }

    ContentTable(string topic, string language)
    {
        Topic = topic;
        Language = language;
    }

    /// <summary>The table of a topic and language; each is read once and shared by every reader.</summary>
    public static ContentTable Of(string topic, string language)
    {
        var name = ResourceName(topic, language);
        if (!Loaded.TryGetValue(name, out var table))
        {
            if (ContentResources.Exists(name)) table = Parse(topic, language, ContentResources.Read(name));
            else
            {
                Log.Info($"Content table '{name}' is not compiled into the app; its entries read as empty.");
                table = new ContentTable(topic, language);
            }
            Loaded[name] = table;
        }
        return table;
    }

    public static string ResourceName(string topic, string language) => $"tables/{topic}.{language}.json";

    public IEnumerable<string> Keys => _entries.Select(e => e.key);

    /// <summary>Every entry in stored order; a bank entry yields the bank's text.</summary>
    public IEnumerable<(string Key, object Value)> Entries
    {
        get
        {
            foreach (var (key, value) in _entries)
                yield return (key, value is BankReference ? Bank(key) : value);
        }
    }

    /// <summary>A text entry; a missing or non-text entry is logged and reads as no text.</summary>
    public string Text(string key)
    {
        if (_byKey.TryGetValue(key, out var value) && value is string text) return text;
        Log.Info($"Content {Topic}.{Language}.{key} is not a text entry; it reads as empty.");
        return "";
    }

    /// <summary>A list entry, read-only; a missing or non-list entry is logged and reads as an empty list.</summary>
    public IReadOnlyList<string> List(string key)
    {
        if (_byKey.TryGetValue(key, out var value) && value is IReadOnlyList<string> list) return list;
        Log.Info($"Content {Topic}.{Language}.{key} is not a list entry; it reads as an empty list.");
        return ReadOnlyCollection<string>.Empty;
    }

    /// <summary>The text of the question bank an entry refers to, read from its resource on first use.</summary>
    public string Bank(string key)
    {
        if (_banks.TryGetValue(key, out var text)) return text;
        if (!_byKey.TryGetValue(key, out var value) || value is not BankReference bank)
        {
            Log.Info($"Content {Topic}.{Language}.{key} is not a question bank entry; it reads as an empty bank.");
            return "{}";
        }
        text = ContentResources.Read(bank.Resource);
        _banks[key] = text;
        return text;
    }

    /// <summary>Builds a table from its JSON text; a malformed text is logged and gives an empty table.</summary>
    internal static ContentTable Parse(string topic, string language, string json)
    {
        var table = new ContentTable(topic, language);
        var name = ResourceName(topic, language);
        try
        {
            using var doc = JsonDocument.Parse(json ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Info($"Content table '{name}' is not a JSON object; its entries read as empty.");
                return table;
            }
            foreach (var member in doc.RootElement.EnumerateObject())
                table.Add(member.Name, Entry(name, member));
        }
        catch (JsonException e)
        {
            Log.Info($"Content table '{name}' is not valid JSON; its entries read as empty: {e.Message}");
        }
        return table;
    }

    void Add(string key, object value)
    {
        if (!_byKey.TryAdd(key, value))
        {
            Log.Info($"Content {Topic}.{Language}.{key} is stored twice; the first one is kept.");
            return;
        }
        _entries.Add((key, value));
    }

    static object Entry(string resourceName, JsonProperty member)
    {
        var value = member.Value;
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                return value.GetString()!;
            case JsonValueKind.Array:
                return ReadList(resourceName, member.Name, value);
            case JsonValueKind.Object when value.TryGetProperty("bank", out var bank) && bank.ValueKind == JsonValueKind.String:
                return new BankReference(bank.GetString()!);
            default:
                Log.Info($"Content '{resourceName}' entry \"{member.Name}\" is a JSON {value.ValueKind}; it reads as empty.");
                return "";
        }
    }

    static ReadOnlyCollection<string> ReadList(string resourceName, string key, JsonElement array)
    {
        var items = new List<string>(array.GetArrayLength());
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.String) { items.Add(item.GetString()!); continue; }
            Log.Info($"Content '{resourceName}' list \"{key}\" holds a JSON {item.ValueKind}; it reads as empty.");
            items.Add("");
        }
        return items.AsReadOnly();
    }

    sealed record BankReference(string Resource);
}
