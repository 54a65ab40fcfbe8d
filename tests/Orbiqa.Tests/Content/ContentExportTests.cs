/*
 * Compares the JSON export with the content catalogue it is written from. Export writes the whole
 * catalogue to a string; one test parses it and walks topics, languages and entries side by side
 * with the stored ones, the other looks at the raw text. Order counts at each level, not just
 * content.
 */
using System.Text.Json;
using Orbiqa.Content;

namespace Orbiqa.Tests.Content;

public class ContentExportTests
{
    static string Export()
    {
        var output = new StringWriter();
        ContentExport.WriteJson(output);
        return output.ToString();
    }

    [Fact]
    public void Export_holds_every_topic_table_and_entry_in_stored_order()
    {
        using var doc = JsonDocument.Parse(Export());

        var topics = doc.RootElement.EnumerateObject().ToList();
        Assert.Equal(ContentCatalog.Topics.Select(t => t.Name), topics.Select(t => t.Name));
        // Zip stops at the shorter side without complaint, so the names are compared before each
        // walk to catch missing items.
        foreach (var (topic, exported) in ContentCatalog.Topics.Zip(topics))
        {
            var tables = exported.Value.EnumerateObject().ToList();
            Assert.Equal(["english", "arabic"], tables.Select(t => t.Name));
            foreach (var (table, exportedTable) in new[] { topic.english, topic.arabic }.Zip(tables))
            {
                var entries = exportedTable.Value.EnumerateObject().ToList();
                Assert.Equal(table.Keys, entries.Select(e => e.Name));
                foreach (var ((key, value), entry) in table.Entries.Zip(entries))
                {
                    // An entry is either a list of strings or a single string, and the JSON kind
                    // decides which one is rebuilt.
                    object exportedValue = entry.Value.ValueKind == JsonValueKind.Array
                        ? entry.Value.EnumerateArray().Select(item => item.GetString()!).ToList()
                        : entry.Value.GetString()!;
                    Assert.True(value is IReadOnlyList<string> list
                        ? exportedValue is List<string> items && list.SequenceEqual(items)
                        : Equals(value, exportedValue), $"{topic.Name}.{table.Language}.{key} differs in the export");
                }
            }
        }
    }

    [Fact]
    public void Export_keeps_arabic_readable_and_is_indented()
    {
        var text = Export();

        Assert.Contains($"\"{dataBase.Sun.arabic.title}\"", text);
        // Arabic letters from U+0600 on would start with this text if the writer escaped them.
        Assert.DoesNotContain("\\u06", text);
        Assert.Contains("\n    \"english\": {", text);
    }
}
