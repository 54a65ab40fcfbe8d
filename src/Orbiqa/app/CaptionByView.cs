using Orbiqa.Engine;

namespace Orbiqa.App;

/// <summary>
/// A view-switch button's caption that says where a tap takes the child: <see cref="toSecond"/> while the first view
/// shows, <see cref="back"/> while <see cref="second"/> renders, in the language the scene opened in.
/// </summary>
public sealed class CaptionByView : Behaviour
{
    public Camera second = null!;
    public LanguageCaption toSecond = null!, back = null!;

    bool? _onSecond;

    protected override void Start() => Show();

    protected override void Update() => Show();

    void Show()
    {
        if (second == null) return;
        bool on = second.Enabled;
        if (_onSecond == on) return;
        _onSecond = on;
        LanguageCaptions.Apply(on ? back : toSecond, sharedLangVar.IsEnglish);
    }
}
