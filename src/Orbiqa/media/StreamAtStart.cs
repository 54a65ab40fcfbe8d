using Orbiqa.Engine;

namespace Orbiqa.Media;

/// <summary>Gives a sound stream its address when the scene starts.</summary>
public sealed class StreamAtStart : Behaviour
{
    public streamAudio stream = null!;
    public string url = "";

    protected override void Start() => stream.setURL(url);
}
