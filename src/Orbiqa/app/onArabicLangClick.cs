using Orbiqa.Engine;

namespace Orbiqa.App;

/// <summary>Tap target that switches the language to Arabic; texts already shown stay as they are.</summary>
public sealed class onArabicLangClick : Behaviour
{
    protected override void OnTap() => sharedLangVar.lang = sharedLangVar.language.ARABIC;
}
