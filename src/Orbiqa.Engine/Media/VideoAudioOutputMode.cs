namespace Orbiqa.Engine.Media;

/// <summary>Where a video's sound goes: nowhere, straight out, or through a chosen audio source.</summary>
public enum VideoAudioOutputMode { None, Direct, AudioSource }
