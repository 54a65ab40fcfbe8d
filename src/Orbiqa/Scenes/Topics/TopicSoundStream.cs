using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Media;

namespace Orbiqa.Scenes.Topics;

/// <summary>The streamed sound of a topic whose content has a sound address: it plays over and over beside the model.</summary>
public static class TopicSoundStream
{
    public static void AddIfSet(string scene, GameObject stage)
    {
        var url = TopicMedia.AudioUrl(scene);
        if (url.Length == 0) return;
        var o = stage.CreateChild("streamAudio");
        var stream = o.AddComponent<streamAudio>();
        var start = o.AddComponent<StreamAtStart>();
        start.stream = stream;
        start.url = url;
    }
}
