/*
 * Feeds ContentTable.Parse damaged JSON and checks that reads give "" or an empty list instead of
 * throwing, and that the log names the table or entry concerned.
 */
using Orbiqa.Content;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Content;

/// <summary>A damaged table must not stop a screen: every read falls back to no text, and says why in the log.</summary>
public class ContentTableReadingTests
{
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[\"title\"]")]
    [InlineData("")]
    public void Malformed_table_reads_as_empty_and_is_logged(string json)
    {
        // The log is shared and the three cases use the same table name, so a line left by an
        // earlier case would satisfy the last assertion.
        Log.ClearRecent();

        var table = ContentTable.Parse("Broken", "english", json);

        Assert.Empty(table.Keys);
        Assert.Equal("", table.Text("title"));
        Assert.Empty(table.List("planetLayersGame"));
        Assert.Contains(Log.Recent, line => line.Contains("tables/Broken.english.json"));
    }

    [Fact]
    public void Entries_of_the_wrong_kind_read_as_empty_and_keep_their_place()
    {
        Log.ClearRecent();

        var table = ContentTable.Parse("Odd", "arabic", """
            { "title": 5, "list": ["a", 2, "c"], "starInfo": "text", "title2": null }
            """);

        Assert.Equal(["title", "list", "starInfo", "title2"], table.Keys);
        Assert.Equal("", table.Text("title"));
        // The number 2 becomes "" rather than being dropped, so "c" keeps index 2.
        Assert.Equal(["a", "", "c"], table.List("list"));
        Assert.Equal("", table.Text("list"));
        Assert.Empty(table.List("starInfo"));
        Assert.Equal("", table.Text("missing"));
        Assert.Equal("text", table.Text("starInfo"));
        Assert.Contains(Log.Recent, line => line.Contains("Odd.arabic.missing"));
    }
}
