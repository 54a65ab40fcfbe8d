/*
 * Checks the ways into and out of the topic scenes. A table gives, for each topic, the cards to
 * show, the model to tap and the list button if there is one. The main test goes from the card
 * scene into a topic by its model, closes it, then enters again by the list button and closes once
 * more. A separate test compares the table with the registered scene names, so a topic left out of
 * it is noticed.
 */
using Orbiqa.App;
using Orbiqa.Cards;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Cards;

namespace Orbiqa.Tests.Topics;

public class TopicNavigationTests
{
    // Topic, the cards to lay on the table (x positions), the model to tap, and the topic list's button if it lists it.
    static readonly (string topic, (string card, float x)[] cards, string model, string? listButton)[] Routes =
    {
        ("Sun", [("sun", 0)], "sun/Sun", "SunBtn"),
        ("solarSystem", [("sun", 0), ("mercury", 14)], "sun/Sun", "SolarSystemBtn"),
        ("Mercury", [("mercury", 0)], "mercury/Mercury", "MercuryBtn"),
        ("Venus", [("venus", 0)], "venus/Venus", "VenusBtn"),
        ("moonAndEarth", [("earth", 0)], "earth/Earth", "EarthBtn"),
        ("Moon", [("moon", 0)], "moon/Moon", "MoonBtn"),
        ("Mars", [("mars", 0)], "mars/Mars", "MarsBtn"),
        ("Jupiter", [("jupiter", 0)], "jupiter/Jupiter", "JupiterBtn"),
        ("Saturn", [("saturn", 0)], "saturn/Saturn", "SaturnBtn"),
        ("Uranus", [("uranus", 0)], "uranus/Uranus", "UranusBtn"),
        ("Neptune", [("neptune", 0)], "neptune/Neptune", "NeptuneBtn"),
        ("spring", [("earth", 20), ("spring", -30)], "seasons/spring_tree", "SpringBtn"),
        ("summer", [("earth", 20), ("summer", -30)], "seasons/summer_tree", "SummerBtn"),
        ("autemn", [("earth", 20), ("autumn", -30)], "seasons/autemn_tree", "AutemnBtn"),
        ("Winter", [("earth", 20), ("winter", -30)], "seasons/winter_tree", "WinterBtn"),
        ("solarEclipes", [("solar", 0)], "solar/solar", "SolarBtn"),
        ("lunerEclipes", [("luner", 0)], "luner/luner", "LunerBtn"),
        ("Rocket", [("rocket", 0)], "rocket/Rocket", null),
        ("Satellite", [("satellite", 0)], "satellite/Satellite", null),
        ("meteorites", [("meteor", 0)], "meteor/Meteor", null),
        ("shooting star", [("shootingStar", 0)], "shootingStar/ShootingStar", null),
    };

    /// <summary>
    /// Pairs each route with both languages: 21 routes give 42 cases. The topic name alone is
    /// passed on, and the test looks the route up again.
    /// </summary>
    public static IEnumerable<object[]> RoutesInBothLanguages() =>
        from r in Routes
        from lang in new[] { sharedLangVar.language.ENGLISH, sharedLangVar.language.ARABIC }
        select new object[] { r.topic, lang };

    [Fact]
    public void Every_topic_scene_is_registered_under_its_exact_name()
    {
        // This comparison depends on order, so SceneNames.Topics and TopicRows.All must list the
        // scenes in the same sequence.
        Assert.Equal(SceneNames.Topics, TopicRows.All.Select(r => r.Scene));
        // Both sides are sorted, so Routes may stand in another order but must hold the same
        // names, without extras or duplicates.
        Assert.Equal(SceneNames.Topics.OrderBy(n => n), Routes.Select(r => r.topic).OrderBy(n => n));
    }

    [Theory]
    [MemberData(nameof(RoutesInBothLanguages))]
    public void A_topic_opens_by_its_model_and_by_its_list_button_and_closes_back_to_the_card_scene(string topic, sharedLangVar.language lang)
    {
        // Single throws if a topic is missing from the table or listed twice.
        var route = Routes.Single(r => r.topic == topic);
        using var c = new CardScene(lang);
        foreach (var (card, x) in route.cards) c.Show(card, x, 0);
        // The cards are laid first and given a frame before the tap, so the tap meets a scene that
        // has been updated with them.
        c.H.Frames(1);
        c.H.Tap(route.model);
        Assert.Equal(topic, c.H.Scene.Name);
        // Start code gets two frames to fill the title before it is read.
        c.H.Frames(2);
        Assert.True(c.H.Object("Canvas/starPanel").ActiveInHierarchy);
        Assert.NotEqual("", c.H.Get<TextBox>("Canvas/title").Value);

        c.H.Tap("Canvas/tabBar/closeBtn");
        Assert.Equal(SceneNames.CardScene, c.H.Scene.Name);

        // Rocket, Satellite, meteorites and shooting star have no list button, so their test ends
        // after the first round trip.
        if (route.listButton == null) return;
        c.H.Frames(1);
        c.H.Tap("Canvas/List/" + route.listButton);
        Assert.Equal(topic, c.H.Scene.Name);
        c.H.Tap("Canvas/tabBar/closeBtn");
        Assert.Equal(SceneNames.CardScene, c.H.Scene.Name);
    }

    [Fact]
    public void Esc_closes_a_topic_like_its_close_button()
    {
        using var t = new TopicScene("Jupiter", sharedLangVar.language.ENGLISH);
        t.H.Runtime.Input.KeyPressed("Escape");
        t.H.Frames(1);
        Assert.Equal(SceneNames.CardScene, t.H.Scene.Name);
    }
}
