using Orbiqa.App;
using Orbiqa.Cards;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;
using Orbiqa.Quiz;

namespace Orbiqa.Scenes;

/// <summary>
/// The app's class-wide values that outlive a scene, registered in this one place under the names a scene dump
/// reports them by, whichever scene is loaded.
/// </summary>
public static class AppStaticState
{
    public static void Register()
    {
        StaticState.Register("sharedLangVar.lang", () => sharedLangVar.lang.ToString());
        foreach (var card in CardCatalogue.Deck) StaticState.Register(card.Flag.Path, () => card.Flag.Value);
        foreach (var card in CardCatalogue.Deck)
            if (card.Orbit is { } orbit) StaticState.Register(orbit.Running.Path, () => orbit.Running.Value);
        StaticState.Register("onSunClick.solarSys", () => onSunClick.solarSys);
        StaticState.Register("generateGames.btnNum", () => generateGames.btnNum);
    }
}
