/*
 * Holds the fixed table of planet interiors and finds one by name. Layers are listed from the
 * centre outwards with rising outer edges that end at 1, because PlanetInterior takes a layer's
 * inner edge from the entry before it. NameLayers and GameLayers hold indexes into that list, so
 * reordering or inserting a layer means renumbering both.
 */
namespace Orbiqa.Art.Interiors;

/// <summary>
/// The eight planets' insides in believable proportions, thin crusts drawn a little thicker so a child can see
/// them: rocky planets with an iron core, a mantle and a crust; the gas giants with a rocky core, metallic and
/// molecular hydrogen and cloud tops; the ice giants with an icy mantle under their hydrogen.
/// </summary>
public static class PlanetInteriors
{
    /// <summary>
    /// The first layer name points at layer 1, the liquid core, and the second at layer 0. The game
    /// has three labels and leaves layer 1 out.
    /// </summary>
    public static readonly PlanetInterior Mercury = new("Mercury", ModelIds.Mercury,
        [new("inner core", 0.32f, 0xFFE08A), new("liquid iron core", 0.78f, 0xF08C2E), new("mantle", 0.93f, 0xB0704A), new("crust", 1f, 0x8E8A86)],
        NameLayers: [1, 0, 2, 3], GameLayers: [2, 3, 0]);

    public static readonly PlanetInterior Venus = new("Venus", ModelIds.Venus,
        [new("inner core", 0.24f, 0xFFE9A0), new("outer core", 0.52f, 0xF29A38), new("mantle", 0.92f, 0xC8563A), new("crust", 1f, 0xD9B36C)],
        NameLayers: [1, 0, 2, 3], GameLayers: [3, 2, 0]);

    /// <summary>
    /// The mantle runs from 0.55 to 0.92, so its middle, where a pointer aims, is 0.735.
    /// </summary>
    public static readonly PlanetInterior Earth = new("Earth", ModelIds.Earth,
        [new("inner core", 0.22f, 0xFFF0A8), new("outer core", 0.55f, 0xFFA53A), new("mantle", 0.92f, 0xE0572E), new("crust", 1f, 0x7A5A3C)],
        NameLayers: [0, 1, 2, 3], GameLayers: [1, 0, 2, 3]);

    public static readonly PlanetInterior Mars = new("Mars", ModelIds.Mars,
        [new("inner core", 0.22f, 0xFFDB8C), new("outer core", 0.5f, 0xE88A3A), new("mantle", 0.9f, 0xB8452C), new("crust", 1f, 0xC9683E)],
        NameLayers: [1, 0, 2, 3], GameLayers: [0, 3, 2]);

    public static readonly PlanetInterior Jupiter = new("Jupiter", ModelIds.Jupiter,
        [new("core", 0.16f, 0x9C7A5A), new("liquid metallic hydrogen", 0.72f, 0x8E9CB8), new("molecular hydrogen", 0.93f, 0xD9C9A8), new("atmosphere", 1f, 0xE8A866)],
        NameLayers: [2, 0, 1, 3], GameLayers: [1, 3, 0]);

    /// <summary>
    /// The first name belongs to layer 2, molecular hydrogen, while the game's four labels use
    /// every layer once.
    /// </summary>
    public static readonly PlanetInterior Saturn = new("Saturn", ModelIds.Saturn,
        [new("rock and ice", 0.2f, 0x9A8670), new("metallic hydrogen", 0.5f, 0x93A2BC), new("molecular hydrogen", 0.9f, 0xE6D7B0), new("gaseous atmosphere", 1f, 0xF0CF86)],
        NameLayers: [2, 0, 1, 3], GameLayers: [2, 0, 3, 1], PlanetRing.Wide);

    public static readonly PlanetInterior Uranus = new("Uranus", ModelIds.Uranus,
        [new("molten rock", 0.24f, 0xC9864E), new("icy mantle", 0.72f, 0x7FD3E6), new("liquid hydrogen", 0.9f, 0x9FB8E8), new("atmosphere", 1f, 0xBFF0F2)],
        NameLayers: [1, 0, 2, 3], GameLayers: [3, 1, 2, 0], PlanetRing.Thin);

    public static readonly PlanetInterior Neptune = new("Neptune", ModelIds.Neptune,
        [new("core", 0.26f, 0xB98A5E), new("icy mantle", 0.74f, 0x4FA6D8), new("atmosphere", 0.9f, 0x5C7FE0), new("upper atmosphere", 1f, 0x9CC2FF)],
        NameLayers: [1, 0, 2, 3], GameLayers: [0, 2, 3, 1]);

    /// <summary>
    /// Must stay below the planets: static fields are initialised in written order, so placed
    /// higher it would collect nulls.
    /// </summary>
    public static readonly IReadOnlyList<PlanetInterior> All = [Mercury, Venus, Earth, Mars, Jupiter, Saturn, Uranus, Neptune];

    /// <summary>
    /// Ignores case, so "earth" finds Earth. An unknown or null name throws instead of returning
    /// null, so callers need no null check.
    /// </summary>
    public static PlanetInterior Of(string planet) =>
        All.FirstOrDefault(p => string.Equals(p.Planet, planet, StringComparison.OrdinalIgnoreCase))
        ?? throw new ArgumentException($"There is no planet '{planet}' with layers.", nameof(planet));
}
