using Orbiqa.Host.Media;

namespace Orbiqa.Tests.Media;

/// <summary>A test of the real player; skipped, with the packages to install, where the library is missing.</summary>
public sealed class VideoLibraryFactAttribute : FactAttribute
{
    public VideoLibraryFactAttribute()
    {
        if (VlcLibrary.Instance == null) Skip = "needs the video library: " + VlcLibrary.Problem;
    }
}
