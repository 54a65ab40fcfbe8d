using Orbiqa.App;
using Orbiqa.Cards;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;
using Orbiqa.Quiz;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Scenes;

public class AppStaticStateTests
{
    // The state is the app's, not a scene's: the menu reports the card flags even before the card scene ever loaded.
    [Fact]
    public void Every_scene_reports_the_whole_app_state_once_under_its_stored_names()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load("theMainView");
        var names = StaticState.Read().Select(e => e.name).ToList();
        var expected = new[] { "sharedLangVar.lang", "SolarManeger.isSunOn", "SolarManeger.neptune", "SolarManeger.isLogoOn",
            "SunNeptuneAnimation.isOn", "EarthMoonAnimation.isOn", "onSunClick.solarSys", "generateGames.btnNum",
            "QuestionGame.questionsList", "dragHandlerSolar.finishedObj", "dragHandlerSolar.itemBeingDragged",
            "SaveLoadManeger.LastSaveMissed", "TopicMedia.videoUrls", "TopicMedia.audioUrls" };
        Assert.All(expected, name => Assert.Contains(name, names));
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal(1 + 22 + 9 + 3 + 2 + 1 + 2, names.Count(n => !n.StartsWith("test.", StringComparison.Ordinal)));
        Assert.Contains(("sharedLangVar.lang", (object?)"ENGLISH"), StaticState.Read());
    }

    // A run that changed every class-wide value hands none of them to the next run, without the next one resetting anything.
    [Fact]
    public void A_new_run_starts_every_registered_value_at_its_launch_value()
    {
        using (var first = new AppHarness(sharedLangVar.language.ENGLISH).Load("SolarMain"))
        {
            foreach (var card in CardCatalogue.Deck)
            {
                card.Flag.Value = true;
                if (card.Orbit is { } orbit) orbit.Running.Value = true;
            }
            onSunClick.solarSys = true;
            generateGames.btnNum = 7;
            Orbiqa.Topics.LabelGame.dragHandlerSolar.finishedObj = 3;
        }

        var next = new Runtime();

        var changed = StaticState.Read().Where(e => !e.name.StartsWith("test.", StringComparison.Ordinal)
            && !Equals(e.value, false) && !Equals(e.value, 0) && !Equals(e.value, "ARABIC") && e.value != null).ToList();
        Assert.Empty(changed);
        Assert.Same(next, Runtime.Current);
    }

    // Scene references (controllers, text boxes, objects) count as absent once their scene goes; any other
    // class-wide field is app state that a new run must start afresh, so it has to be registered with its launch value.
    [Fact]
    public void Every_class_wide_field_of_the_app_is_registered_with_its_launch_value()
    {
        static bool IsSceneReference(Type t) =>
            typeof(Component).IsAssignableFrom(t) || typeof(GameObject).IsAssignableFrom(t)
            || (t.IsGenericType && t.GetGenericArguments().All(IsSceneReference));
        var registered = StaticState.Read().Select(e => e.name).ToHashSet();
        var unregistered = typeof(sharedLangVar).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false))
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
                .Where(f => !f.IsInitOnly && !f.IsLiteral && !IsSceneReference(f.FieldType))
                .Select(f => $"{t.Name}.{f.Name}"))
            .Where(name => !registered.Contains(name))
            .ToList();
        Assert.True(unregistered.Count == 0, "register these in Scenes/AppStaticState with their launch values: " + string.Join(", ", unregistered));
    }
}
