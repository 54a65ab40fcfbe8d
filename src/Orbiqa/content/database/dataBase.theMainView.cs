// Type names are the content keys used across the app, lower-case ones included.
#pragma warning disable CS8981

namespace Orbiqa.Content;

public static partial class dataBase
{
    /// <summary>
    /// Holds three plain texts per language, all fixed at first use, so no call here returns to the
    /// table later.
    /// </summary>
    public static class theMainView
    {
        public static class english
        {
            /// <summary>
            /// Comes first because the three lookups below use it while the class is being
            /// initialised.
            /// </summary>
            static readonly ContentTable T = ContentTable.Of(nameof(theMainView), nameof(english));

            public static readonly string title = T.Text(nameof(title));
            public static readonly string questionGame = T.Text(nameof(questionGame));
            public static readonly string cardGame = T.Text(nameof(cardGame));
        }

        public static class arabic
        {
            static readonly ContentTable T = ContentTable.Of(nameof(theMainView), nameof(arabic));

            /// <summary>
            /// Uses the same key "title" as the English field; only the table behind T makes the
            /// result differ.
            /// </summary>
            public static readonly string title = T.Text(nameof(title));
            public static readonly string questionGame = T.Text(nameof(questionGame));
            public static readonly string cardGame = T.Text(nameof(cardGame));
        }
    }
}
