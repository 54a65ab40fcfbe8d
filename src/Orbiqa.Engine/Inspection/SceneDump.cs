using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orbiqa.Engine;

/// <summary>Writes the loaded scene and the app's named static state as JSON, for scripts and reviewers.</summary>
public static class SceneDump
{
    static readonly JsonWriterOptions Options = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Write(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        var dir = System.IO.Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var stream = File.Create(full);
        Write(stream);
    }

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
        foreach (var (name, value) in StaticState.Read()) WriteValue(w, name, value);
        w.WriteEndObject();
        w.WriteStartArray("objects");
        scene?.ForEachObject(o => WriteObject(w, o));
        w.WriteEndArray();
        w.WriteEndObject();
    }

    static void WriteObject(Utf8JsonWriter w, GameObject o)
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
            w.WriteNumberValue(Math.Round(r.X, 2)); w.WriteNumberValue(Math.Round(r.Y, 2));
            w.WriteNumberValue(Math.Round(r.Width, 2)); w.WriteNumberValue(Math.Round(r.Height, 2));
            w.WriteEndArray();
        }
        else
        {
            WriteVector(w, "position", o.Transform.Position);
            WriteVector(w, "localScale", o.Transform.LocalScale);
        }
        foreach (var c in o.Components) WriteComponent(w, c);
        w.WriteEndObject();
    }

    static void WriteComponent(Utf8JsonWriter w, Component c)
    {
        switch (c)
        {
            case TextBox t:
                w.WriteString("text", t.Value);
                w.WriteString("font", t.Font.ToString());
                w.WriteNumber("fontSize", t.FontSize);
                w.WriteString("alignment", t.Alignment.ToString());
                w.WriteString("color", t.Color.ToString());
                break;
            case Image i:
                w.WriteString("imageColor", i.Color.ToString());
                if (i.Texture.Length > 0) w.WriteString("texture", i.Texture);
                break;
            case Toggle tg:
                w.WriteBoolean("isOn", tg.IsOn);
                break;
            case MeshRenderer m:
                w.WriteString("model", m.Model);
                w.WriteBoolean("rendererEnabled", m.Enabled);
                break;
            case CardRenderer cr:
                w.WriteString("card", cr.CardName);
                w.WriteBoolean("rendererEnabled", cr.Enabled);
                w.WriteBoolean("covered", cr.Covered);
                break;
            case LineRenderer l:
                w.WriteBoolean("rendererEnabled", l.Enabled);
                WriteVector(w, "point0", l.GetPosition(0));
                WriteVector(w, "point1", l.GetPosition(1));
                w.WriteString("lineColor", l.MaterialColor.ToString());
                w.WriteNumber("lineWidth", l.StartWidth);
                break;
            case TextLabel3D label:
                w.WriteString("label", label.Text);
                w.WriteBoolean("rendererEnabled", label.Enabled);
                break;
            case Collider col:
                w.WriteBoolean("colliderEnabled", col.Enabled);
                break;
            case Camera cam:
                w.WriteBoolean("cameraEnabled", cam.Enabled);
                break;
            case Light light:
                w.WriteNumber("lightIntensity", light.Intensity);
                break;
            case Animator a when a.Parameters.Count > 0:
                w.WriteStartObject("animator");
                foreach (var (k, v) in a.Parameters) w.WriteBoolean(k, v);
                w.WriteEndObject();
                break;
            case AudioSource s:
                w.WriteStartObject("audio:" + (s.Clip?.Name ?? ""));
                w.WriteBoolean("playing", s.IsPlaying);
                w.WriteNumber("time", Math.Round(s.Time, 3));
                w.WriteEndObject();
                break;
            case ImageTarget target:
                w.WriteString("target", target.TargetName);
                w.WriteNumber("trackingStatus", (int)target.Status);
                break;
        }
    }

    static void WriteVector(Utf8JsonWriter w, string name, Vector3 v)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(Math.Round(v.X, 4));
        w.WriteNumberValue(Math.Round(v.Y, 4));
        w.WriteNumberValue(Math.Round(v.Z, 4));
        w.WriteEndArray();
    }

    static void WriteValue(Utf8JsonWriter w, string name, object? value)
    {
        switch (value)
        {
            case null: w.WriteNull(name); break;
            case bool b: w.WriteBoolean(name, b); break;
            case int i: w.WriteNumber(name, i); break;
            case long l: w.WriteNumber(name, l); break;
            case float f: w.WriteNumber(name, f); break;
            case double d: w.WriteNumber(name, d); break;
            case string s: w.WriteString(name, s); break;
            case System.Collections.IEnumerable e:
                w.WriteStartArray(name);
                foreach (var item in e) w.WriteStringValue(item?.ToString());
                w.WriteEndArray();
                break;
            default: w.WriteString(name, value.ToString()); break;
        }
    }
}
