// Type names are the content keys used across the app, lower-case ones included.
#pragma warning disable CS8981

namespace Orbiqa.Content;

public static partial class dataBase
{
    public static class Satellite
    {
        public static class english
        {
            static readonly ContentTable T = ContentTable.Of(nameof(Satellite), nameof(english));

            public static readonly string title = T.Text(nameof(title));
            public static readonly string starInfo = T.Text(nameof(starInfo));
            /// <summary>Question bank text; banks are parsed afresh by each reader.</summary>
            public static string questions => T.Bank(nameof(questions));
        }

        public static class arabic
        {
            static readonly ContentTable T = ContentTable.Of(nameof(Satellite), nameof(arabic));

            public static readonly string title = T.Text(nameof(title));
            public static readonly string starInfo = T.Text(nameof(starInfo));
            /// <summary>Question bank text; banks are parsed afresh by each reader.</summary>
            public static string questions => T.Bank(nameof(questions));
        }
    }
}
