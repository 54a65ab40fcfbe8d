using Orbiqa.Engine;

namespace Orbiqa.Startup;

/// <summary>Reads the TOPIC=URL values of a streaming option: a topic scene of the build and an http or https address.</summary>
public static class MediaUrlOption
{
    public static bool TryParse(string value, IEnumerable<string> scenes, out string topic, out string url, out string error)
    {
        topic = url = error = "";
        int eq = value.IndexOf('=');
        if (eq <= 0 || eq == value.Length - 1) { error = $"'{value}' is not TOPIC=URL"; return false; }
        topic = value[..eq].Trim();
        url = value[(eq + 1)..].Trim();
        var name = topic;
        if (!scenes.Contains(name, StringComparer.Ordinal)) { error = $"'{topic}' is not a scene of the app"; return false; }
        if (!MediaUrl.IsStreamable(url, out var uri)) { error = $"'{url}' is not an http or https address"; return false; }
        url = uri.AbsoluteUri;
        return true;
    }

    /// <summary>Stores every pair; the first bad one is reported naming the option, and the run should stop.</summary>
    public static bool Apply(IReadOnlyList<string> values, Dictionary<string, string> into, string option, IEnumerable<string> scenes)
    {
        foreach (var v in values)
        {
            if (!TryParse(v, scenes, out var topic, out var url, out var error))
            {
                Log.Error($"{option}: {error}.");
                return false;
            }
            into[topic] = url;
        }
        return true;
    }
}
