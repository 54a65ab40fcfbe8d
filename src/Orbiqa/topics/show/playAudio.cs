using Orbiqa.App;
using Orbiqa.Engine;

namespace Orbiqa.Topics.Show;

/// <summary>Plays the narration once when it starts, in the language current at that moment.</summary>
public sealed class playAudio : Behaviour
{
    public AudioSource engAudio = null!;
    public AudioSource arAudio = null!;

    protected override void Start()
    {
        if (sharedLangVar.lang == sharedLangVar.language.ARABIC) arAudio.Play();
        else engAudio.Play();
    }
}
