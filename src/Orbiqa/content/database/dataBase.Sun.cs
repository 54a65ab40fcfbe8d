// Type names are the content keys used across the app, lower-case ones included.
#pragma warning disable CS8981

namespace Orbiqa.Content;

public static partial class dataBase
{
    /// <summary>
    /// The texts are fields filled once, while questions is a property that goes back to T on each
    /// read. TopicQuestionBanks.Sun() picks the english or arabic property according to the
    /// language at the time of the call.
    /// </summary>
    public static class Sun
    {
        public static class english
        {
            /// <summary>
            /// The property needs T as much as the fields do, so the first request for the bank
            /// also runs the initialisers of all eight texts in this class.
            /// </summary>
            static readonly ContentTable T = ContentTable.Of(nameof(Sun), nameof(english));

            public static readonly string title = T.Text(nameof(title));
            public static readonly string starInfo = T.Text(nameof(starInfo));
            public static readonly string infoInfo = T.Text(nameof(infoInfo));
            /// <summary>Question bank text; banks are parsed afresh by each reader.</summary>
            public static string questions => T.Bank(nameof(questions));
            /// <summary>
            /// Standing after the property makes no difference to the order: a property has no
            /// initialiser, so this lookup simply follows infoInfo.
            /// </summary>
            public static readonly string distanceText = T.Text(nameof(distanceText));
            public static readonly string years = T.Text(nameof(years));
            public static readonly string carSpeed = T.Text(nameof(carSpeed));
            public static readonly string toSun = T.Text(nameof(toSun));
            public static readonly string toEarth = T.Text(nameof(toEarth));
        }

        public static class arabic
        {
            /// <summary>
            /// Differs from the english declaration only in its second argument, "arabic"; a copied
            /// line that kept nameof(english) would still compile and show English texts.
            /// </summary>
            static readonly ContentTable T = ContentTable.Of(nameof(Sun), nameof(arabic));

            public static readonly string title = T.Text(nameof(title));
            public static readonly string starInfo = T.Text(nameof(starInfo));
            public static readonly string infoInfo = T.Text(nameof(infoInfo));
            /// <summary>Question bank text; banks are parsed afresh by each reader.</summary>
            public static string questions => T.Bank(nameof(questions));
            public static readonly string distanceText = T.Text(nameof(distanceText));
            public static readonly string years = T.Text(nameof(years));
            public static readonly string carSpeed = T.Text(nameof(carSpeed));
            public static readonly string toSun = T.Text(nameof(toSun));
            public static readonly string toEarth = T.Text(nameof(toEarth));
        }
    }
}
