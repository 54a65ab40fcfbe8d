using Orbiqa.Engine;

namespace Orbiqa.App;

/// <summary>Tap target that switches the language to English; texts already shown stay as they are.</summary>
public sealed class onEnglishLangClick : Behaviour
{
    protected override void OnTap() => sharedLangVar.lang = sharedLangVar.language.ENGLISH;
}
