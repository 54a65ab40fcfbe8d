// Type names are the content keys used across the app, lower-case ones included.
#pragma warning disable CS8981

namespace Orbiqa.Content;

public static partial class dataBase
{
    public static class Meteorites
    {
        public static class english
        {
            static readonly ContentTable T = ContentTable.Of(nameof(Meteorites), nameof(english));

            public static readonly string title = T.Text(nameof(title));
            public static readonly string starInfo = T.Text(nameof(starInfo));
            public static readonly string infoInfo = T.Text(nameof(infoInfo));
            /// <summary>Question bank text; banks are parsed afresh by each reader.</summary>
            public static string questions => T.Bank(nameof(questions));
        }

        public static class arabic
        {
            static readonly ContentTable T = ContentTable.Of(nameof(Meteorites), nameof(arabic));

            public static readonly string title = T.Text(nameof(title));
            public static readonly string starInfo = T.Text(nameof(starInfo));
            public static readonly string infoInfo = T.Text(nameof(infoInfo));
            /// <summary>Question bank text; banks are parsed afresh by each reader.</summary>
            public static string questions => T.Bank(nameof(questions));
        }
    }
}
