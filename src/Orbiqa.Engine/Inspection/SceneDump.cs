/*
 * Serialises the active scene of the current runtime to indented JSON. The path overload opens a
 * file and hands it to the stream overload, which writes a header, then the values registered in
 * StaticState, then the scene's objects. For an object, WriteObject writes its placement and
 * passes its components to WriteComponent, along with a set of the names already taken. The JSON
 * writer only moves forward, so each start call needs its matching end call before the next
 * sibling is written, and a value can't be changed once it is out.
 */
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orbiqa.Engine.Inspection;

/// <summary>Writes the loaded scene and the app's named static state as JSON, for scripts and reviewers.</summary>
public static class SceneDump
{
    static readonly JsonWriterOptions Options = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// A relative path is resolved against the process's current directory, missing folders are
    /// created, and an existing file is replaced.
    /// </summary>
    public static void Write(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        var dir = System.IO.Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var stream = File.Create(full);
        Write(stream);
    }

    /// <summary>
    /// The caller keeps ownership of the stream: disposing the writer flushes the JSON but leaves
    /// the stream open. Without an active scene the name is "" and "objects" is an empty array,
    /// while the registered state is still written.
    /// </summary>
    public static void Write(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, Options);
        var rt = Runtime.Current;
        var scene = rt?.ActiveScene;
        w.WriteStartObject();
        w.WriteString("scene", scene?.Name ?? "");
        w.WriteNumber("time", Math.Round(Time.Now, 4));
        w.WriteNumber("frame", Time.FrameCount);
        w.WriteString("orientation", Screen.Orientation.ToString());
        w.WriteStartObject("state");
        // Register replaces an entry of the same name, so keys can't repeat here. A getter that
        // throws arrives as an "unreadable: ..." text instead of ending the dump halfway.
        foreach (var (name, value) in StaticState.Read()) WriteValue(w, name, value);
        w.WriteEndObject();
        w.WriteStartArray("objects");
        // Looked up once, so that all objects are measured against the same camera.
        var camera = Camera.Rendering;
        scene?.ForEachObject(o => WriteObject(w, o, camera));
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// A UI element is described by its laid-out rectangle, anything else by its world position and
    /// its scale relative to the parent.
    /// </summary>
    static void WriteObject(Utf8JsonWriter w, GameObject o, Camera? camera)
    {
        w.WriteStartObject();
        w.WriteString("path", o.Path);
        w.WriteBoolean("activeSelf", o.ActiveSelf);
        w.WriteBoolean("active", o.ActiveInHierarchy);
        if (o.Tag.Length > 0) w.WriteString("tag", o.Tag);
        bool ui = UiLayout.IsUi(o);
        if (ui)
        {
            var r = UiLayout.RectOf(o);
            w.WriteStartArray("rect");
            NumberValue(w, Math.Round(r.X, 2)); NumberValue(w, Math.Round(r.Y, 2));
            NumberValue(w, Math.Round(r.Width, 2)); NumberValue(w, Math.Round(r.Height, 2));
            w.WriteEndArray();
        }
        else
        {
            WriteVector(w, "position", o.Transform.Position);
            WriteVector(w, "localScale", o.Transform.LocalScale);
            if (camera != null && o.GetComponent<Renderer>() != null) WriteView(w, o, camera);
        }
        // Shared by all components of this object. The names written above, such as "path" or
        // "position", are not in it, so a new component key must differ from them.
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var c in o.Components) WriteComponent(w, c, used);
        w.WriteEndObject();
    }

    /// <summary>
    /// How a drawn object lies and where the rendering camera shows it: its world rotation, its centre projected to
    /// canvas units, and whether that centre falls inside the camera's view (in front of it, within its rectangle).
    /// </summary>
    static void WriteView(Utf8JsonWriter w, GameObject o, Camera camera)
    {
        var q = o.Transform.Rotation;
        w.WriteStartArray("rotation");
        NumberValue(w, Math.Round(q.X, 5)); NumberValue(w, Math.Round(q.Y, 5));
        NumberValue(w, Math.Round(q.Z, 5)); NumberValue(w, Math.Round(q.W, 5));
        w.WriteEndArray();
        var p = camera.WorldToScreen(o.Transform.Position);
        w.WriteStartArray("screen");
        NumberValue(w, Math.Round(p.X, 2)); NumberValue(w, Math.Round(p.Y, 2));
        w.WriteEndArray();
        var view = camera.ViewRect;
        // The depth must exceed the near distance, while the rectangle's edges count as inside.
        // Only the centre is tested: a large object whose centre lies just past the edge gives
        // false even if part of it shows.
        bool inside = p.Z > camera.Near && p.X >= view.X && p.X <= view.Right && p.Y >= view.Y && p.Y <= view.Bottom;
        w.WriteBoolean("onScreen", inside);
    }

    static void WriteComponent(Utf8JsonWriter w, Component c, HashSet<string> used)
    {
        // The first matching case wins, so a derived type has to stand before its base. A
        // component that matches no case adds nothing to the object.
        switch (c)
        {
            case TextBox t:
                w.WriteString(Key(used, "text"), t.Value);
                w.WriteString(Key(used, "font"), t.Font.ToString());
                Number(w, Key(used, "fontSize"), t.FontSize);
                w.WriteString(Key(used, "alignment"), t.Alignment.ToString());
                w.WriteString(Key(used, "color"), t.Color.ToString());
                break;
            case Image i:
                w.WriteString(Key(used, "imageColor"), i.Color.ToString());
                if (i.Texture.Length > 0) w.WriteString(Key(used, "texture"), i.Texture);
                break;
            case Toggle tg:
                w.WriteBoolean(Key(used, "isOn"), tg.IsOn);
                break;
            case MeshRenderer m:
                w.WriteString(Key(used, "model"), m.Model);
                w.WriteBoolean(Key(used, "rendererEnabled"), m.Enabled);
                break;
            case CardRenderer cr:
                w.WriteString(Key(used, "card"), cr.CardName);
                w.WriteBoolean(Key(used, "rendererEnabled"), cr.Enabled);
                w.WriteBoolean(Key(used, "covered"), cr.Covered);
                break;
            case LineRenderer l:
                w.WriteBoolean(Key(used, "rendererEnabled"), l.Enabled);
                // Only the first two points are reported, whatever else the line holds.
                WriteVector(w, Key(used, "point0"), l.GetPosition(0));
                WriteVector(w, Key(used, "point1"), l.GetPosition(1));
                w.WriteString(Key(used, "lineColor"), l.MaterialColor.ToString());
                Number(w, Key(used, "lineWidth"), l.StartWidth);
                break;
            case TextLabel3D label:
                w.WriteString(Key(used, "label"), label.Text);
                w.WriteBoolean(Key(used, "rendererEnabled"), label.Enabled);
                break;
            case Collider col:
                w.WriteBoolean(Key(used, "colliderEnabled"), col.Enabled);
                break;
            case Camera cam:
                w.WriteBoolean(Key(used, "cameraEnabled"), cam.Enabled);
                Number(w, Key(used, "fieldOfView"), Math.Round(cam.FieldOfView, 3));
                var view = cam.ViewRect;
                w.WriteStartArray(Key(used, "viewRect"));
                NumberValue(w, Math.Round(view.X, 2)); NumberValue(w, Math.Round(view.Y, 2));
                NumberValue(w, Math.Round(view.Width, 2)); NumberValue(w, Math.Round(view.Height, 2));
                w.WriteEndArray();
                break;
            case Light light:
                Number(w, Key(used, "lightIntensity"), light.Intensity);
                break;
            // An animator without parameters is left out. The parameter names sit in their own
            // nested object, so they can't clash with the other keys and skip Key.
            case Animator a when a.Parameters.Count > 0:
                w.WriteStartObject(Key(used, "animator"));
                foreach (var (k, v) in a.Parameters) w.WriteBoolean(k, v);
                w.WriteEndObject();
                break;
            case AudioSource s:
                // The clip name is part of the key: two sources playing "hit" give "audio:hit" and
                // "audio:hit#2", and a source without a clip gives "audio:".
                w.WriteStartObject(Key(used, "audio:" + (s.Clip?.Name ?? "")));
                w.WriteBoolean("playing", s.IsPlaying);
                Number(w, "time", Math.Round(s.Time, 3));
                w.WriteEndObject();
                break;
            case ImageTarget target:
                w.WriteString(Key(used, "target"), target.TargetName);
                // Written as the enum's number, so renumbering its members changes the output.
                w.WriteNumber(Key(used, "trackingStatus"), (int)target.Status);
                break;
        }
    }

    /// <summary>A second component of a kind on one object gets "name#2", so every object stays valid JSON.</summary>
    static string Key(HashSet<string> used, string name)
    {
        // Suffixes count per name, not per component. A MeshRenderer followed by a CardRenderer
        // gives "model", "rendererEnabled", "card", "rendererEnabled#2", so a reader can't pair
        // keys by their suffix alone.
        if (used.Add(name)) return name;
        for (int i = 2; ; i++)
            if (used.Add(name + "#" + i)) return name + "#" + i;
    }

    // JSON has no NaN or infinity; such values are written as text rather than breaking the dump.
    static void Number(Utf8JsonWriter w, string name, double v)
    {
        // The writer throws on non-finite numbers, so readers must accept a string such as "NaN"
        // here.
        if (double.IsFinite(v)) w.WriteNumber(name, v);
        else w.WriteString(name, v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Kept apart from the double overload because widening would expose float error: 0.1f would
    /// come out as 0.10000000149011612.
    /// </summary>
    static void Number(Utf8JsonWriter w, string name, float v)
    {
        if (float.IsFinite(v)) w.WriteNumber(name, v);
        else w.WriteString(name, v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The form for array elements, which have no name.
    /// </summary>
    static void NumberValue(Utf8JsonWriter w, double v)
    {
        if (double.IsFinite(v)) w.WriteNumberValue(v);
        else w.WriteStringValue(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Rounds to four decimals, so 1.23456 becomes 1.2346. Rounding leaves NaN and infinity as they
    /// are, and NumberValue turns them into text.
    /// </summary>
    static void WriteVector(Utf8JsonWriter w, string name, Vector3 v)
    {
        w.WriteStartArray(name);
        NumberValue(w, Math.Round(v.X, 4));
        NumberValue(w, Math.Round(v.Y, 4));
        NumberValue(w, Math.Round(v.Z, 4));
        w.WriteEndArray();
    }

    static void WriteValue(Utf8JsonWriter w, string name, object? value)
    {
        // A string is itself enumerable, so its case comes before the sequence case; otherwise it
        // would be written as an array of characters.
        switch (value)
        {
            case null: w.WriteNull(name); break;
            case bool b: w.WriteBoolean(name, b); break;
            case int i: w.WriteNumber(name, i); break;
            case long l: w.WriteNumber(name, l); break;
            case float f: Number(w, name, f); break;
            case double d: Number(w, name, d); break;
            case string s: w.WriteString(name, s); break;
            case System.Collections.IEnumerable e:
                w.WriteStartArray(name);
                // Elements become text whatever their type: 1 and 2 give ["1", "2"], and a null
                // element gives a JSON null.
                foreach (var item in e) w.WriteStringValue(item?.ToString());
                w.WriteEndArray();
                break;
            // Other types, enums among them, are written as their ToString text.
            default: w.WriteString(name, value.ToString()); break;
        }
    }
}
