// Type names are the content keys used across the app, lower-case ones included.
#pragma warning disable CS8981

namespace Orbiqa.Content;

public static partial class dataBase
{
    /// <summary>
    /// Holds two lists next to its texts but no question bank, which is why TopicQuestionBanks has
    /// no method for this topic.
    /// </summary>
    public static class Mercury
    {
        public static class english
        {
            /// <summary>
            /// Has to stay above the other fields: static initialisers run from top to bottom and
            /// each one below calls T, which would still be null if it came later.
            /// </summary>
            static readonly ContentTable T = ContentTable.Of(nameof(Mercury), nameof(english));

            public static readonly string title = T.Text(nameof(title));
            public static readonly string starInfo = T.Text(nameof(starInfo));
            public static readonly string infoInfo = T.Text(nameof(infoInfo));
            public static readonly IReadOnlyList<string> planetLayersGame = T.List(nameof(planetLayersGame));
            /// <summary>
            /// The key asked for is the field's own name, "planetLayersNmaes", so respelling it
            /// here also changes the key that is looked up.
            /// </summary>
            public static readonly IReadOnlyList<string> planetLayersNmaes = T.List(nameof(planetLayersNmaes));
        }

        public static class arabic
        {
            static readonly ContentTable T = ContentTable.Of(nameof(Mercury), nameof(arabic));

            public static readonly string title = T.Text(nameof(title));
            public static readonly string starInfo = T.Text(nameof(starInfo));
            public static readonly string infoInfo = T.Text(nameof(infoInfo));
            public static readonly IReadOnlyList<string> planetLayersGame = T.List(nameof(planetLayersGame));
            public static readonly IReadOnlyList<string> planetLayersNmaes = T.List(nameof(planetLayersNmaes));
        }
    }
}
