using System.Reflection;
using System.Text;

namespace Orbiqa.Content;

/// <summary>
/// Reads the texts compiled into the app. A resource's name is its path below content/,
/// e.g. "banks/ARQuestionGame.english.json". A missing resource is a build fault, so it throws.
/// </summary>
public static class ContentResources
{
    static readonly Assembly Owner = typeof(ContentResources).Assembly;

    public static string Read(string logicalName)
    {
        using var stream = Owner.GetManifestResourceStream(logicalName)
            ?? throw new InvalidOperationException($"Content resource '{logicalName}' is not compiled into the app.");
        using var reader = new StreamReader(stream, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public static bool Exists(string logicalName) => Owner.GetManifestResourceInfo(logicalName) != null;

    public static IEnumerable<string> Names => Owner.GetManifestResourceNames();
}
