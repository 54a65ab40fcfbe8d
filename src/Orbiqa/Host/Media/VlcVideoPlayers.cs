using Orbiqa.Engine;

namespace Orbiqa.Host.Media;

/// <summary>Gives a runtime its video players when the player library is installed, and says which packages bring it when not.</summary>
public static class VlcVideoPlayers
{
    /// <summary>The library is loaded on the first video, so runs that show none never pay for it.</summary>
    public static void Offer(MediaSupport media) => media.VideoPlayers = () =>
    {
        if (VlcLibrary.Instance is { } lib) return new VlcVideoStream(lib);
        media.VideoUnavailableReason = VlcLibrary.Problem;
        return null;
    };
}
