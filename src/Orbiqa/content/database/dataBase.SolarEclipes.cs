// Type names are the content keys used across the app, lower-case ones included.
#pragma warning disable CS8981

namespace Orbiqa.Content;

public static partial class dataBase
{
    /// <summary>
    /// A smaller topic than Mercury: two texts and one list per language, with no infoInfo and no
    /// question bank.
    /// </summary>
    public static class SolarEclipes
    {
        public static class english
        {
            /// <summary>
            /// Selects the table by the two enclosing class names, here "SolarEclipes" and
            /// "english"; renaming either class changes which table is requested.
            /// </summary>
            static readonly ContentTable T = ContentTable.Of(nameof(SolarEclipes), nameof(english));

            public static readonly string title = T.Text(nameof(title));
            public static readonly string starInfo = T.Text(nameof(starInfo));
            public static readonly IReadOnlyList<string> planetLayersGame = T.List(nameof(planetLayersGame));
        }

        public static class arabic
        {
            /// <summary>
            /// Initialised separately from the english one, so reading only English fields does not
            /// need this table.
            /// </summary>
            static readonly ContentTable T = ContentTable.Of(nameof(SolarEclipes), nameof(arabic));

            public static readonly string title = T.Text(nameof(title));
            public static readonly string starInfo = T.Text(nameof(starInfo));
            public static readonly IReadOnlyList<string> planetLayersGame = T.List(nameof(planetLayersGame));
        }
    }
}
