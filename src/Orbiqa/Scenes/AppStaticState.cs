using System.Runtime.CompilerServices;
using Orbiqa.App;
using Orbiqa.Cards;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Quiz;
using Orbiqa.Topics;
using Orbiqa.Topics.LabelGame;

namespace Orbiqa.Scenes;

/// <summary>
/// The app's class-wide values that outlive a scene, registered in this one place under the names a scene dump
/// reports them by, whichever scene is loaded, each with its launch value that a new runtime starts it at.
/// </summary>
public static class AppStaticState
{
    /// <summary>Runs when the app's code is first reached, so no value can change before its reset is known.</summary>
    [ModuleInitializer]
    internal static void RegisterAtLoad()
    {
        try { Register(); }
        catch (Exception e) { Log.Error($"Registering the app's class-wide values failed: {e.GetType().Name}: {e.Message}"); }
    }

    static void Register()
    {
        StaticState.Register("sharedLangVar.lang", () => sharedLangVar.lang.ToString(), () => sharedLangVar.lang = sharedLangVar.language.ARABIC);
        foreach (var card in CardCatalogue.Deck)
            StaticState.Register(card.Flag.Path, () => card.Flag.Value, () => card.Flag.Value = false);
        foreach (var card in CardCatalogue.Deck)
            if (card.Orbit is { } orbit) StaticState.Register(orbit.Running.Path, () => orbit.Running.Value, () => orbit.Running.Value = false);
        StaticState.Register("onSunClick.solarSys", () => onSunClick.solarSys, () => onSunClick.solarSys = false);
        StaticState.Register("generateGames.btnNum", () => generateGames.btnNum, () => generateGames.btnNum = 0);
        StaticState.Register("TopicMedia.videoUrls", () => TopicMedia.videoUrls.Count, () => TopicMedia.videoUrls.Clear());
        StaticState.Register("TopicMedia.audioUrls", () => TopicMedia.audioUrls.Count, () => TopicMedia.audioUrls.Clear());
        StaticState.Register("QuestionGame.questionsList", () => QuestionGame.questionsList.Count, () => QuestionGame.questionsList.Clear());
        StaticState.Register("dragHandlerSolar.finishedObj", () => dragHandlerSolar.finishedObj, () => dragHandlerSolar.finishedObj = 0);
        StaticState.Register("dragHandlerSolar.itemBeingDragged", () => dragHandlerSolar.itemBeingDragged?.Path, () => dragHandlerSolar.itemBeingDragged = null);
        // A new run knows nothing yet about the progress files, and has told the grown-up nothing.
        StaticState.Register("SaveLoadManeger.LastSaveMissed", () => SaveLoadManeger.LastSaveMissed,
            () => { SaveLoadManeger.ForgetRun(); QuestionManeger.ForgetSaveTroubleTold(); });
    }
}
