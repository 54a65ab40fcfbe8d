/*
 * Checks the rows of CardCatalogue.Deck against the loaded card scene and the question game. The
 * theories pass card names, and each test looks its row up again through Row before it opens a
 * scene of its own. Objects are reached twice, by scene path and through the row's slot, and must
 * turn out to be the same instance, so a slot wired to the wrong object fails under the card's
 * name. The last tests need no scene: they check that names, patterns and flags don't repeat, and
 * how a slot gets its name.
 */
using Orbiqa.App;
using Orbiqa.Cards;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;
using Orbiqa.Quiz;
using Orbiqa.Scenes;
using Orbiqa.Tests.Quiz;
using Orbiqa.Topics;

namespace Orbiqa.Tests.Cards;

/// <summary>The catalogue is whole: every card it names is wired, shown, flagged, routed and asked as it says.</summary>
public class CardCatalogueTests
{
    public static TheoryData<string> Cards() => new(CardCatalogue.Deck.Select(c => c.Name));

    static CardRow Row(string name) => CardCatalogue.Find(name)!;

    /// <summary>
    /// Gives null unless both the root object and its TargetName carry the card's name.
    /// SingleOrDefault throws when two roots share that name, so a duplicate fails the test instead
    /// of being picked at random.
    /// </summary>
    static ImageTarget? Target(Scene scene, string card) =>
        scene.Roots.SingleOrDefault(r => r.Name == card)?.GetComponent<ImageTarget>() is { TargetName: var n } t && n == card ? t : null;

    [Theory]
    [MemberData(nameof(Cards))]
    public void Found_card_sets_its_flag_and_shows_what_stands_for_it(string name)
    {
        var card = Row(name);
        using var c = new CardScene();
        Assert.NotNull(Target(c.H.Scene, name));
        Assert.True(c.Obj("Canvas/deck/" + name).ActiveInHierarchy);
        // A season shows its decorations only if the Earth is already in view, so the Earth has to
        // come first.
        if (card.Season != null) c.Show(CardCatalogue.Earth.Name, 40, 0);

        c.Show(name, -30, 0);

        Assert.True(CardScene.Flag(card.Flag.Name));
        // A season row stands for three shared objects under "seasons/", any other row for one
        // model under its own card. SceneModel may therefore be null only when Season is set.
        var shown = card.Season is { } decor
            ? new[] { decor.Plane, decor.Tree, decor.Effect }.Select(slot => (slot, path: "seasons/" + slot.Name))
            : new[] { (slot: card.SceneModel!, path: name + "/" + card.SceneModel!.Name) };
        foreach (var (slot, path) in shown)
        {
            Assert.Same(c.Obj(path), slot.Of(c.Manager));
            Assert.True(c.Obj(path).ActiveInHierarchy, path);
            Assert.Contains(c.Obj(path).GetComponentsInChildren<MeshRenderer>(), r => r.Enabled && !string.IsNullOrEmpty(r.Model));
        }
        c.Hide(name);
        Assert.False(CardScene.Flag(card.Flag.Name));
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void Tapping_the_card_model_opens_its_route(string name)
    {
        var card = Row(name);
        using var c = new CardScene();
        if (card.Route == null)
        {
            // Only the logo may lack a route; another row without one fails here rather than being
            // skipped.
            Assert.Same(CardCatalogue.Logo, card);
            return;
        }
        Assert.Contains(card.Route, SceneNames.Topics);
        // The season cards need the Earth. At 40 and -30 the two cards are 70 apart, far beyond
        // the limit of 13 for the moon, so its own model is still there to be tapped.
        c.Show(CardCatalogue.Earth.Name, 40, 0);
        c.Show(name, -30, 0);
        // Cleared so that a load error found below can only come from this tap.
        Log.ClearRecent();

        c.H.Tap(card.Season != null ? "seasons/" + card.Season.Tree.Name : name + "/" + card.SceneModel!.Name);

        // A route found in SceneCatalog must really open. For the others the logged load error is
        // the proof that the tap asked for the right scene.
        if (SceneCatalog.All.ContainsKey(card.Route))
        {
            c.H.Frames(1);
            Assert.Equal(card.Route, c.H.Scene.Name);
        }
        else Assert.Contains($"Scene '{card.Route}' couldn't be loaded", string.Join("\n", Log.Recent));
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void Question_game_knows_every_card_but_the_logo(string name)
    {
        var card = Row(name);
        Assert.Equal(card != CardCatalogue.Logo, card.Answer != null);
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        Assert.NotNull(Target(d.H.Scene, name));
        Assert.True(d.H.Object("Canvas/deck/" + name).ActiveInHierarchy);
        if (card.Answer == null) return;
        var model = QuestionGameDriver.Manager.ModelField(card.Answer.ModelField);
        Assert.Same(d.H.Object("stage/" + card.Answer.ModelField), model);
        // Inactive children are included, so the result doesn't depend on which model the game is
        // showing at the moment.
        Assert.Contains(model.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => !string.IsNullOrEmpty(r.Model));
    }

    public static TheoryData<string> OrbitingCards() => new(CardCatalogue.Deck.Where(c => c.Orbit != null).Select(c => c.Name));

    [Theory]
    [MemberData(nameof(OrbitingCards))]
    public void Orbit_copy_runs_the_flag_its_row_names(string name)
    {
        var orbit = Row(name).Orbit!;
        using var c = new CardScene();
        var copy = orbit.Copy.Of(c.Manager);
        Assert.Same(c.Obj(orbit.CentreCard + "/" + orbit.Copy.Name), copy);

        // The copy is switched on directly, with no cards in view. Its flag must be up after one
        // frame and down as soon as the copy is switched off, with no frame in between.
        copy.SetActive(true);
        c.H.Frames(1);

        Assert.True(orbit.Running.Value);
        // The flag has to belong to the component on this very copy: a component of type
        // EarthMoonAnimation needs the path "EarthMoonAnimation.isOn".
        Assert.Equal(orbit.Running.Path, copy.GetComponent<OrbitAnimation>()!.GetType().Name + ".isOn");
        Assert.False(Row(name).SceneModel!.Of(c.Manager).ActiveSelf);
        copy.SetActive(false);
        Assert.False(orbit.Running.Value);
    }

    [Fact]
    public void Earth_lines_join_the_earth_to_their_own_planet()
    {
        using var c = new CardScene();
        // Checks sequence as well as completeness: the list itself must run 1 to 7 with no gap or
        // repeat.
        Assert.Equal(Enumerable.Range(1, 7), CardCatalogue.EarthLines.Select(card => card.Line!.Order));
        foreach (var card in CardCatalogue.EarthLines)
        {
            var line = card.Line!.Line.Of(c.Manager);
            Assert.Same(c.Obj("lines/" + card.Line.Line.Name), line);
            Assert.Same(card.SceneModel!.Of(c.Manager).FindChild("body"), line.GetComponent<drawLine>()!.end);
        }
    }

    [Fact]
    public void Names_and_face_patterns_are_one_per_card()
    {
        // A distinct count equal to the deck size of 22 means that no value is used twice.
        Assert.Equal(22, CardCatalogue.Deck.Count);
        Assert.Equal(22, CardCatalogue.Deck.Select(c => c.Name).Distinct().Count());
        Assert.Equal(22, CardCatalogue.Deck.Select(c => c.FaceSeed).Distinct().Count());
        Assert.Equal(22, CardCatalogue.Deck.Select(c => c.Flag.Path).Distinct().Count());
        // Lookup is case-sensitive, and a null name gives null instead of throwing.
        Assert.Null(CardCatalogue.Find("Earth"));
        Assert.Null(CardCatalogue.Find(null));
    }

    static bool _probe;

    // A slot's name comes from its source text; one written another way must not slip in under a wrong name.
    [Theory]
    [InlineData("() => ref CardCatalogueTests._probe", "CardCatalogueTests._probe")]
    [InlineData("() =>ref  SolarManeger.neptune ", "SolarManeger.neptune")]
    [InlineData("() => _probe", null)]
    [InlineData("() => ref Flags()[0]", null)]
    public void Slot_takes_its_name_from_what_it_refers_to(string expression, string? path)
    {
        // The lambda is the same in all cases and only the text differs, so the path can come from
        // the text alone: the second case gives "SolarManeger.neptune" although the lambda refers
        // to _probe.
        if (path == null) Assert.Throws<ArgumentException>(() => FlagSlot.Create(() => ref _probe, expression));
        else Assert.Equal(path, FlagSlot.Create(() => ref _probe, expression).Path);
    }
}
