using Orbiqa.Engine;

namespace Orbiqa.Host.Media;

/// <summary>Gives a runtime its video players when the player library is installed, and says which packages bring it when not.</summary>
public static class VlcVideoPlayers
{
    /// <summary>The library is loaded on the first video, so runs that show none never pay for it.</summary>
    /// <param name="openTimeout">How long a stream may take to open; the player's own default when not given.</param>
    public static void Offer(MediaSupport media, TimeSpan? openTimeout = null) => media.VideoPlayers = () =>
    {
        if (VlcLibrary.Instance is { } lib) return new VlcVideoStream(lib, openTimeout);
        media.VideoUnavailableReason = VlcLibrary.Problem;
        return null;
    };
}
