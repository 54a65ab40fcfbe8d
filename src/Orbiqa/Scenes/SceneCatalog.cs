/*
 * Finds scene builders by scanning this assembly's static methods for two attributes, then hands
 * each name and build delegate to the runtime through RegisterAll.
 */
using System.Reflection;
using Orbiqa.Engine;

namespace Orbiqa.Scenes;

/// <summary>Every scene in the build, found by their builders' attributes.</summary>
public static class SceneCatalog
{
    /// <summary>
    /// Filled once by the static initialiser, so a builder with a wrong signature fails on first
    /// use of the class.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<Scene>> All { get; } = Discover();

    /// <summary>Registers every scene with the runtime.</summary>
    public static void RegisterAll(Runtime runtime)
    {
        foreach (var (name, build) in All) runtime.RegisterScene(name, build);
    }

    static Dictionary<string, Action<Scene>> Discover()
    {
        var map = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal);
        foreach (var type in typeof(SceneCatalog).Assembly.GetTypes())
            foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                // A family method is called during the scan, so it must take no parameters and
                // needs no scene yet.
                if (m.GetCustomAttribute<SceneFamilyAttribute>() != null)
                    foreach (var (name, build) in m.CreateDelegate<Func<IEnumerable<(string, Action<Scene>)>>>()())
                        map[name] = build;
                var attr = m.GetCustomAttribute<SceneBuilderAttribute>();
                if (attr == null) continue;
                // Names are case-sensitive keys and must be unique: a repeated one replaces the
                // earlier entry.
                map[attr.SceneName] = m.CreateDelegate<Action<Scene>>();
            }
        return map;
    }
}
