namespace Orbiqa.Engine.Media;

/// <summary>Where a video player reads from; only a URL is streamed.</summary>
public enum VideoSource { VideoClip, Url }
