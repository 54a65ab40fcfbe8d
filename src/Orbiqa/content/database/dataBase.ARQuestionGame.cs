// Type names are the content keys used across the app, lower-case ones included.
#pragma warning disable CS8981

namespace Orbiqa.Content;

public static partial class dataBase
{
    public static class ARQuestionGame
    {
        public static class english
        {
            static readonly ContentTable T = ContentTable.Of(nameof(ARQuestionGame), nameof(english));

            /// <summary>Question bank text; banks are parsed afresh by each reader.</summary>
            public static string Questions => T.Bank(nameof(Questions));
        }

        public static class arabic
        {
            static readonly ContentTable T = ContentTable.Of(nameof(ARQuestionGame), nameof(arabic));

            /// <summary>Question bank text; banks are parsed afresh by each reader.</summary>
            public static string Questions => T.Bank(nameof(Questions));
        }
    }
}
