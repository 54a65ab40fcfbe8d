/*
 * Covers how script text, one JSON object to a line, becomes a list of timed events. Good scripts
 * are checked for order, for line numbers and for the fields each action fills. Bad ones must
 * throw a ScriptException that carries the line number and a message starting with the script's
 * name and that number.
 */
using System.Numerics;
using Orbiqa.Automation;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Automation;

public class ScriptParserTests
{
    [Fact]
    public void Reads_every_action_and_orders_by_time_keeping_file_order_for_ties()
    {
        var events = ScriptParser.Parse("""
            {"at": 2, "dump": "out/a.json"}
            # a comment
            {"at": 0.5, "card": "earth", "status": "tracked", "position": [1, 0, -2]}
            {"at": 0.5, "tap": "Canvas/nav/listBtn"}
            {"at": 1, "drag": "deck/earth", "to": [300, 200]}
            {"at": 1, "drag": "a", "to": "b"}
            {"at": 1.5, "key": "Escape"}
            {"at": 3, "screenshot": "shot.png"}
            {"at": 0.5, "card": "moon", "status": -1}
            """);
        Assert.Equal(new[] { 3, 4, 9, 5, 6, 7, 1, 8 }, events.Select(e => e.Line));
        var card = events[0];
        Assert.Equal((ScriptAction.Card, "earth", TrackingStatus.Tracked, new Vector3(1, 0, -2)), (card.Action, card.Target, card.Status, card.Position!.Value));
        // A status may be given by name or by number, and −1 reads as NotFound.
        Assert.Equal(TrackingStatus.NotFound, events[2].Status);
        // The "to" of a drag is either a point, kept in DragToPoint, or the name of a target, kept
        // in DragTo.
        Assert.Equal(new Vector2(300, 200), events[3].DragToPoint);
        Assert.Equal("b", events[4].DragTo);
    }

    [Fact]
    public void A_click_is_read_like_a_tap_with_its_button()
    {
        var events = ScriptParser.Parse("""
            {"at": 1, "click": "Canvas/dialg/dialgCard/closeBtn"}
            {"at": 2, "click": "desk/earth", "button": "secondary"}
            """);
        // A click without "button" is a primary one.
        Assert.Equal(new[] { (ScriptAction.Click, "Canvas/dialg/dialgCard/closeBtn", false), (ScriptAction.Click, "desk/earth", true) },
            events.Select(e => (e.Action, e.Target, e.Secondary)));
    }

    /// <summary>
    /// A misspelt action such as "tapp" is reported as a missing action, while an extra member
    /// beside a valid action is reported as unknown. The last row holds half of a surrogate pair,
    /// which is valid JSON syntax but no valid text.
    /// </summary>
    [Theory]
    [InlineData("{\"tap\": \"x\"}", "\"at\"")]
    [InlineData("{\"at\": -1, \"tap\": \"x\"}", "\"at\"")]
    [InlineData("{\"at\": 1}", "one action")]
    [InlineData("{\"at\": 1, \"tap\": \"x\", \"key\": \"Escape\"}", "only one action")]
    [InlineData("{\"at\": 1, \"drag\": \"x\"}", "\"to\"")]
    [InlineData("{\"at\": 1, \"card\": \"earth\"}", "\"status\"")]
    [InlineData("{\"at\": 1, \"card\": \"earth\", \"status\": 7}", "\"status\"")]
    [InlineData("{\"at\": 1, \"card\": \"earth\", \"status\": 3, \"position\": [1, 2]}", "\"position\"")]
    [InlineData("{\"at\": 1, \"tap\": \"\"}", "non-empty")]
    [InlineData("{\"at\": 1, \"tapp\": \"x\"}", "one action")]
    [InlineData("{\"at\": 1, \"tap\": \"x\", \"colour\": 3}", "unknown member")]
    [InlineData("[1, 2]", "JSON object")]
    [InlineData("{\"at\": 1, \"tap\": ", "not a JSON object")]
    [InlineData("{\"at\": 1, \"tap\": \"a\\ud800b\"}", "not valid text")]
    public void A_malformed_line_is_reported_with_its_number(string bad, string fragment)
    {
        // The blank line between the two is counted, so the bad line is number 3.
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.Parse("{\"at\": 0, \"key\": \"Escape\"}\n\n" + bad, "run.jsonl"));
        Assert.Equal(3, ex.Line);
        Assert.StartsWith("run.jsonl:3: ", ex.Message);
        Assert.Contains(fragment, ex.Message);
    }
}
