using Orbiqa.Engine;

namespace Orbiqa.Host.Media;

/// <summary>Gives a runtime its video players when the player library is installed, and says which packages bring it when not.</summary>
public static class VlcVideoPlayers
{
    public static void Offer(MediaSupport media)
    {
        var lib = VlcLibrary.Instance;
        if (lib == null)
        {
            media.VideoPlayers = null;
            media.VideoUnavailableReason = VlcLibrary.Problem;
            return;
        }
        media.VideoPlayers = () => new VlcVideoStream(lib);
    }
}
