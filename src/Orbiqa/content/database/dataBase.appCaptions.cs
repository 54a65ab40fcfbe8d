// Type names are the content keys used across the app, lower-case ones included.
#pragma warning disable CS8981

namespace Orbiqa.Content;

public static partial class dataBase
{
    /// <summary>The app's own captions: menu buttons, the game list, the finished panel, the card scene's list button, the Sun scene's road button, the solar system's view button, each with its way back.</summary>
    public static class appCaptions
    {
        public static class english
        {
            /// <summary>
            /// Every caption below is looked up through this one table, so it must be initialised
            /// first. An exception in any of these initialisers surfaces as a
            /// TypeInitializationException, and the class then stays unusable for the rest of the
            /// run.
            /// </summary>
            static readonly ContentTable T = ContentTable.Of(nameof(appCaptions), nameof(english));

            public static readonly string appName = T.Text(nameof(appName));
            public static readonly string tagline = T.Text(nameof(tagline));
            public static readonly string languageName = T.Text(nameof(languageName));
            public static readonly string safetyTitle = T.Text(nameof(safetyTitle));
            public static readonly string okButton = T.Text(nameof(okButton));
            public static readonly string videosButton = T.Text(nameof(videosButton));
            public static readonly string ourPageButton = T.Text(nameof(ourPageButton));
            public static readonly string topicsButton = T.Text(nameof(topicsButton));
            public static readonly string gameListHint = T.Text(nameof(gameListHint));
            public static readonly string menuButton = T.Text(nameof(menuButton));
            public static readonly string pointsCaption = T.Text(nameof(pointsCaption));
            public static readonly string praise = T.Text(nameof(praise));
            public static readonly string allPoints = T.Text(nameof(allPoints));
            public static readonly string backToGames = T.Text(nameof(backToGames));
            public static readonly string quizDone = T.Text(nameof(quizDone));
            public static readonly string sunRoadButton = T.Text(nameof(sunRoadButton));
            public static readonly string solarViewButton = T.Text(nameof(solarViewButton));
            /// <summary>The two view buttons while their second view shows: back to the first.</summary>
            public static readonly string sunBackButton = T.Text(nameof(sunBackButton));
            public static readonly string solarSideButton = T.Text(nameof(solarSideButton));
            public static readonly string videoUnavailable = T.Text(nameof(videoUnavailable));
            public static readonly string videoFailed = T.Text(nameof(videoFailed));
            /// <summary>Told once on the finished panel when a game's points could not be saved as usual.</summary>
            public static readonly string progressNotSaved = T.Text(nameof(progressNotSaved));
            public static readonly string videoLoading = T.Text(nameof(videoLoading));
            /// <summary>Over a camera view until the camera's first picture has come.</summary>
            public static readonly string cameraWaiting = T.Text(nameof(cameraWaiting));
        }

        public static class arabic
        {
            /// <summary>
            /// Pairs the shared topic key "appCaptions" with "arabic"; this argument alone
            /// separates the lookups below from the English ones.
            /// </summary>
            static readonly ContentTable T = ContentTable.Of(nameof(appCaptions), nameof(arabic));

            public static readonly string appName = T.Text(nameof(appName));
            public static readonly string tagline = T.Text(nameof(tagline));
            public static readonly string languageName = T.Text(nameof(languageName));
            public static readonly string safetyTitle = T.Text(nameof(safetyTitle));
            public static readonly string okButton = T.Text(nameof(okButton));
            public static readonly string videosButton = T.Text(nameof(videosButton));
            public static readonly string ourPageButton = T.Text(nameof(ourPageButton));
            public static readonly string topicsButton = T.Text(nameof(topicsButton));
            public static readonly string gameListHint = T.Text(nameof(gameListHint));
            public static readonly string menuButton = T.Text(nameof(menuButton));
            public static readonly string pointsCaption = T.Text(nameof(pointsCaption));
            public static readonly string praise = T.Text(nameof(praise));
            public static readonly string allPoints = T.Text(nameof(allPoints));
            public static readonly string backToGames = T.Text(nameof(backToGames));
            public static readonly string quizDone = T.Text(nameof(quizDone));
            public static readonly string sunRoadButton = T.Text(nameof(sunRoadButton));
            public static readonly string solarViewButton = T.Text(nameof(solarViewButton));
            /// <summary>The two view buttons while their second view shows: back to the first.</summary>
            public static readonly string sunBackButton = T.Text(nameof(sunBackButton));
            public static readonly string solarSideButton = T.Text(nameof(solarSideButton));
            public static readonly string videoUnavailable = T.Text(nameof(videoUnavailable));
            public static readonly string videoFailed = T.Text(nameof(videoFailed));
            /// <summary>Told once on the finished panel when a game's points could not be saved as usual.</summary>
            public static readonly string progressNotSaved = T.Text(nameof(progressNotSaved));
            public static readonly string videoLoading = T.Text(nameof(videoLoading));
            /// <summary>Over a camera view until the camera's first picture has come.</summary>
            public static readonly string cameraWaiting = T.Text(nameof(cameraWaiting));
        }
    }
}
