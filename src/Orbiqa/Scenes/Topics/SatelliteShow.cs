using Orbiqa.Art.Sounds;
using Orbiqa.Engine;
using Orbiqa.Topics.Show;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The Satellite scene lets the child hear the first satellite's radio call just as the narration begins: the
/// narration pauses for the beeps and comes back 15 s later, once they have faded.
/// </summary>
public static class SatelliteShow
{
    public const string BeepsObject = "beeps";
    /// <summary>Just after the narration starts, so it pauses at its first word.</summary>
    public const float BeepsAt = TopicNarration.StartAfter + 0.1f;

    public static void Build(TopicSceneParts p)
    {
        var beeps = p.Scene.Create(BeepsObject);
        var sound = beeps.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get(SoundNames.SatelliteBeeps);
        var interrupt = beeps.AddComponent<startAudio>();
        (interrupt.time, interrupt.audio, interrupt.subject, interrupt.gamePanel) = (BeepsAt, sound, p.Narration, p.GamePanel);
    }
}
