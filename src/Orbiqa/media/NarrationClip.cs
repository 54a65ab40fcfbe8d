using Orbiqa.App;
using Orbiqa.Engine;

namespace Orbiqa.Media;

/// <summary>
/// Gives its object's sound source the narration of a content table, in the language of the moment its scene
/// starts, once it is decoded. The clip is waited for at most
/// <see cref="ReadyBy"/> seconds of app time, so a narration asked for later always finds it, with or without a window.
/// </summary>
public sealed class NarrationClip : Behaviour
{
    public const float ReadyBy = 1f;

    /// <summary>The content table whose first page the clip reads.</summary>
    public string table = "";
    Task<AudioClip?>? _loading;
    float _waited;

    protected override void Start() =>
        _loading = NarrationLibrary.Load(NarrationLibrary.ClipName(table, sharedLangVar.IsEnglish), withSound: AudioSystem.Backend != null);

    protected override void Update()
    {
        if (_loading == null) return;
        _waited += Time.DeltaTime;
        if (!_loading.IsCompleted && _waited < ReadyBy) return;
        var source = GameObject.GetComponent<AudioSource>()!;
        source.Clip = _loading.GetAwaiter().GetResult();
        _loading = null;
        Enabled = false;
    }
}
