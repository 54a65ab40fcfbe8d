using System.Numerics;
using System.Text.Json;
using Orbiqa.Engine;

namespace Orbiqa.Automation;

/// <summary>
/// Reads a JSON-lines automation script: one object per line with "at" (app seconds) and one action:
/// "tap", "click", "drag" + "to", "key", "card" + "status" (+ "position"), "dump", "screenshot".
/// Blank lines and lines starting with "#" are skipped.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Each name is both the member that marks the action and the one holding its main value. A
    /// name added here also needs its own case in ParseLine: otherwise it reaches the screenshot
    /// default, where Str looks up a member the line lacks and throws KeyNotFoundException.
    /// </summary>
    static readonly string[] Actions = { "tap", "click", "drag", "key", "card", "dump", "screenshot" };

    /// <summary>Far more than an hour of events; a larger file is no script, and reading it whole would eat memory.</summary>
    public const int MaxScriptBytes = 16 << 20;

    /// <summary>Reads a regular file of at most <see cref="MaxScriptBytes"/>: a pipe would block and a device never end.</summary>
    public static List<ScriptEvent> ParseFile(string path)
    {
        // These checks come before the open, since opening a pipe could already block.
        var facts = FileFacts.Of(path);
        if (facts.Kind == FileKind.Missing) throw new ScriptException(path, 0, "cannot read the script: the file does not exist");
        if (!facts.IsRegular) throw new ScriptException(path, 0, $"cannot read the script: it is {facts.Description}");
        if (facts.Length > MaxScriptBytes)
            throw new ScriptException(path, 0, $"the script is {facts.Length} bytes, more than the {MaxScriptBytes >> 20} MB a script may have");
        string text;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            // One byte over the limit, so a file that grew after the length check shows itself by
            // filling the buffer; a file of exactly the limit still passes.
            var bytes = new byte[MaxScriptBytes + 1];
            // Keeps reading until the buffer is full or the file ends; with the flag false, a
            // short file just returns its byte count.
            int got = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            // Passes through the catch below unchanged, because the filter takes only I/O and
            // access errors.
            if (got > MaxScriptBytes) throw new ScriptException(path, 0, $"the script grew past the {MaxScriptBytes >> 20} MB a script may have");
            text = new System.Text.UTF8Encoding(false).GetString(bytes, 0, got);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException(path, 0, $"cannot read the script: {e.Message}");
        }
        return Parse(text, Path.GetFileName(path));
    }

    /// <summary>
    /// Line numbers start at 1 and count blank and comment lines too, so they match a text editor.
    /// Trim also removes the carriage return left by Windows line ends.
    /// </summary>
    public static List<ScriptEvent> Parse(string text, string fileName = "script")
    {
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            try { events.Add(ParseLine(line, i + 1, fileName)); }
            catch (InvalidOperationException e)
            {
                // A string the JSON reader cannot give as text, such as a lone surrogate escape.
                throw new ScriptException(fileName, i + 1, "a string in it is not valid text: " + e.Message);
            }
        }
        // Stable: events at the same time keep their order in the file.
        return events.OrderBy(e => e.At).ToList();
    }

    static ScriptEvent ParseLine(string line, int number, string file)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(line); }
        catch (JsonException e) { throw new ScriptException(file, number, "not a JSON object: " + e.Message); }
        // The elements read below are valid only until the document is disposed, so the events
        // take strings and numbers out of them, never a JsonElement.
        using (doc)
        {
            var o = doc.RootElement;
            if (o.ValueKind != JsonValueKind.Object) throw new ScriptException(file, number, "each line must be a JSON object");
            // The finite check matters because a number such as 1e999 can be read as infinity.
            if (!o.TryGetProperty("at", out var atEl) || atEl.ValueKind != JsonValueKind.Number || !atEl.TryGetDouble(out var at) ||
                !double.IsFinite(at) || at < 0 || at > RunLimits.MaxScriptSeconds)
                throw new ScriptException(file, number, $"\"at\" must be a number of app seconds from 0 to {RunLimits.MaxScriptSeconds:0}");
            var present = Actions.Where(a => o.TryGetProperty(a, out _)).ToList();
            if (present.Count != 1)
                throw new ScriptException(file, number, present.Count == 0
                    ? "one action is needed: tap, click, drag, key, card, dump or screenshot"
                    : "only one action per line, found: " + string.Join(", ", present));
            // Runs after the action count, so a lone misspelt action is reported as a missing
            // action, not as an unknown member.
            foreach (var p in o.EnumerateObject())
                if (!Known(p.Name)) throw new ScriptException(file, number, $"unknown member \"{p.Name}\"");
            var action = present[0];
            // The member must exist, which holds because callers pass the action already found.
            // GetString throws InvalidOperationException on a broken escape, which Parse turns
            // into a ScriptException.
            string Str(string name)
            {
                var el = o.GetProperty(name);
                if (el.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(el.GetString()))
                    throw new ScriptException(file, number, $"\"{name}\" must be a non-empty string");
                return el.GetString()!;
            }
            switch (action)
            {
                case "tap":
                case "click":
                    // Only the exact string "secondary" sets this; a missing button or other value
                    // leaves it false.
                    bool secondary = o.TryGetProperty("button", out var btn) && btn.ValueKind == JsonValueKind.String && btn.GetString() == "secondary";
                    return new ScriptEvent(number, at, action == "tap" ? ScriptAction.Tap : ScriptAction.Click) { Target = Str(action), Secondary = secondary };
                case "drag":
                    if (!o.TryGetProperty("to", out var to)) throw new ScriptException(file, number, "\"drag\" needs \"to\": a scene path or [x, y] in UI units");
                    var ev = new ScriptEvent(number, at, ScriptAction.Drag) { Target = Str("drag") };
                    // Text is taken as a scene path; anything else, a blank string included, goes
                    // on to Numbers and must be a pair.
                    if (to.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(to.GetString())) return ev with { DragTo = to.GetString() };
                    var pt = Numbers(to, 2) ?? throw new ScriptException(file, number, "\"to\" must be a scene path or [x, y] in UI units");
                    return ev with { DragToPoint = new Vector2(pt[0], pt[1]) };
                case "key":
                    return new ScriptEvent(number, at, ScriptAction.Key) { Key = Str("key") };
                case "card":
                    if (!o.TryGetProperty("status", out var st)) throw new ScriptException(file, number, "\"card\" needs \"status\": -1..4 or its name");
                    var status = ParseStatus(st) ?? throw new ScriptException(file, number,
                        "\"status\" must be -1..4 or one of notFound, unknown, undefined, detected, tracked, extendedTracked");
                    // Stays null when the line gives no position, while a malformed one is an
                    // error.
                    Vector3? pos = null;
                    if (o.TryGetProperty("position", out var posEl))
                    {
                        var n = Numbers(posEl, 3) ?? throw new ScriptException(file, number, "\"position\" must be [x, y, z]");
                        pos = new Vector3(n[0], n[1], n[2]);
                    }
                    return new ScriptEvent(number, at, ScriptAction.Card) { Target = Str("card"), Status = status, Position = pos };
                case "dump":
                    return new ScriptEvent(number, at, ScriptAction.Dump) { File = Str("dump") };
                default:
                    return new ScriptEvent(number, at, ScriptAction.Screenshot) { File = Str("screenshot") };
            }
        }
    }

    /// <summary>
    /// Accepts a member whatever the action is, so "status" on a tap line passes and is not read.
    /// </summary>
    static bool Known(string name) => name is "at" or "to" or "status" or "position" or "button" || Actions.Contains(name);

    /// <summary>
    /// Gives null unless the element is an array of exactly count finite numbers; [1, 2, 3] fails
    /// for a count of 2, and 1e39 fails because it exceeds the float range.
    /// </summary>
    static float[]? Numbers(JsonElement el, int count)
    {
        if (el.ValueKind != JsonValueKind.Array || el.GetArrayLength() != count) return null;
        var r = new float[count];
        int i = 0;
        foreach (var n in el.EnumerateArray())
        {
            if (n.ValueKind != JsonValueKind.Number || !n.TryGetSingle(out var v) || !float.IsFinite(v)) return null;
            r[i++] = v;
        }
        return r;
    }

    public static TrackingStatus? ParseStatus(JsonElement el)
    {
        // Whole numbers are cast directly, so the range must match the values of TrackingStatus; 5
        // or 1.5 gives null.
        if (el.ValueKind == JsonValueKind.Number)
            return el.TryGetInt32(out var n) && n >= -1 && n <= 4 ? (TrackingStatus)n : null;
        if (el.ValueKind != JsonValueKind.String) return null;
        // Separators and case are dropped before matching, so "Extended_Tracked" and
        // "extended-tracked" both become "extendedtracked".
        var s = el.GetString()!.Replace("_", "").Replace("-", "").Replace(" ", "").ToLowerInvariant();
        return s switch
        {
            "notfound" or "lost" => TrackingStatus.NotFound,
            "unknown" => TrackingStatus.Unknown,
            "undefined" => TrackingStatus.Undefined,
            "detected" => TrackingStatus.Detected,
            "tracked" or "found" => TrackingStatus.Tracked,
            "extendedtracked" => TrackingStatus.ExtendedTracked,
            _ => null,
        };
    }
}
