using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orbiqa.Content;

/// <summary>Prints every content table as one JSON document for translators and reviewers.</summary>
public static class ContentExport
{
    static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        // Arabic stays readable in the export instead of turning into \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes { "&lt;topic&gt;": { "english": { key: text or list }, "arabic": { … } } } in stored order.</summary>
    public static void WriteJson(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            foreach (var topic in ContentCatalog.Topics)
            {
                json.WriteStartObject(topic.Name);
                WriteTable(json, ContentCatalog.English, topic.english);
                WriteTable(json, ContentCatalog.Arabic, topic.arabic);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        output.Write(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
        output.WriteLine();
    }

    static void WriteTable(Utf8JsonWriter json, string name, ContentTable table)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in table.Entries)
        {
            if (value is IReadOnlyList<string> list)
            {
                json.WriteStartArray(key);
                foreach (var item in list) json.WriteStringValue(item);
                json.WriteEndArray();
            }
            else json.WriteString(key, (string)value);
        }
        json.WriteEndObject();
    }
}
