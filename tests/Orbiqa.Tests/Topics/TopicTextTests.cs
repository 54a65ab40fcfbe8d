/*
 * Checks that topic scenes show the stored texts of the language they opened in, that an open
 * topic keeps those texts when the language changes, and that planet layer names follow the
 * language at the moment they are filled in. Tables maps a scene name to its expected texts, and
 * TopicScene loads the scene and works out how a stored entry should look in its box. The last two
 * tests build small scenes by hand to pin down what LayerNames does when there are more or fewer
 * than four labels.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Topics.Texts;
using Db = Orbiqa.Content.dataBase;

namespace Orbiqa.Tests.Topics;

public class TopicTextTests
{
    /// <summary>Each topic scene with its table: heading, pages, answer labels, and the Earth's day-and-night caption.</summary>
    public static readonly Dictionary<string, Func<bool, (string title, string star, string? info, IReadOnlyList<string>? answers, string? btn)>> Tables = new()
    {
        ["Sun"] = e => e ? (Db.Sun.english.title, Db.Sun.english.starInfo, Db.Sun.english.infoInfo, null, null)
                         : (Db.Sun.arabic.title, Db.Sun.arabic.starInfo, Db.Sun.arabic.infoInfo, null, null),
        ["solarSystem"] = e => e ? (Db.solarSystem.english.title, Db.solarSystem.english.starInfo, null, null, null)
                                 : (Db.solarSystem.arabic.title, Db.solarSystem.arabic.starInfo, null, null, null),
        ["Mercury"] = e => e ? (Db.Mercury.english.title, Db.Mercury.english.starInfo, Db.Mercury.english.infoInfo, Db.Mercury.english.planetLayersGame, null)
                             : (Db.Mercury.arabic.title, Db.Mercury.arabic.starInfo, Db.Mercury.arabic.infoInfo, Db.Mercury.arabic.planetLayersGame, null),
        ["Venus"] = e => e ? (Db.Venus.english.title, Db.Venus.english.starInfo, Db.Venus.english.infoInfo, Db.Venus.english.planetLayersGame, null)
                           : (Db.Venus.arabic.title, Db.Venus.arabic.starInfo, Db.Venus.arabic.infoInfo, Db.Venus.arabic.planetLayersGame, null),
        ["moonAndEarth"] = e => e ? (Db.Earth.english.title, Db.Earth.english.starInfo, Db.Earth.english.infoInfo, Db.Earth.english.planetLayersGame, Db.Earth.english.dayAndNightBtn)
                                  : (Db.Earth.arabic.title, Db.Earth.arabic.starInfo, Db.Earth.arabic.infoInfo, Db.Earth.arabic.planetLayersGame, Db.Earth.arabic.dayAndNightBtn),
        ["Moon"] = e => e ? (Db.Moon.english.title, Db.Moon.english.starInfo, Db.Moon.english.infoInfo, Db.Moon.english.planetLayersGame, null)
                          : (Db.Moon.arabic.title, Db.Moon.arabic.starInfo, Db.Moon.arabic.infoInfo, Db.Moon.arabic.planetLayersGame, null),
        ["Mars"] = e => e ? (Db.Mars.english.title, Db.Mars.english.starInfo, Db.Mars.english.infoInfo, Db.Mars.english.planetLayersGame, null)
                          : (Db.Mars.arabic.title, Db.Mars.arabic.starInfo, Db.Mars.arabic.infoInfo, Db.Mars.arabic.planetLayersGame, null),
        ["Jupiter"] = e => e ? (Db.Jupiter.english.title, Db.Jupiter.english.starInfo, Db.Jupiter.english.infoInfo, Db.Jupiter.english.planetLayersGame, null)
                             : (Db.Jupiter.arabic.title, Db.Jupiter.arabic.starInfo, Db.Jupiter.arabic.infoInfo, Db.Jupiter.arabic.planetLayersGame, null),
        ["Saturn"] = e => e ? (Db.Saturn.english.title, Db.Saturn.english.starInfo, Db.Saturn.english.infoInfo, Db.Saturn.english.planetLayersGame, null)
                            : (Db.Saturn.arabic.title, Db.Saturn.arabic.starInfo, Db.Saturn.arabic.infoInfo, Db.Saturn.arabic.planetLayersGame, null),
        ["Uranus"] = e => e ? (Db.Uranus.english.title, Db.Uranus.english.starInfo, Db.Uranus.english.infoInfo, Db.Uranus.english.planetLayersGame, null)
                            : (Db.Uranus.arabic.title, Db.Uranus.arabic.starInfo, Db.Uranus.arabic.infoInfo, Db.Uranus.arabic.planetLayersGame, null),
        ["Neptune"] = e => e ? (Db.Neptune.english.title, Db.Neptune.english.starInfo, Db.Neptune.english.infoInfo, Db.Neptune.english.planetLayersGame, null)
                             : (Db.Neptune.arabic.title, Db.Neptune.arabic.starInfo, Db.Neptune.arabic.infoInfo, Db.Neptune.arabic.planetLayersGame, null),
        ["spring"] = e => e ? (Db.spring.english.title, Db.spring.english.starInfo, null, null, null)
                            : (Db.spring.arabic.title, Db.spring.arabic.starInfo, null, null, null),
        ["summer"] = e => e ? (Db.summer.english.title, Db.summer.english.starInfo, null, null, null)
                            : (Db.summer.arabic.title, Db.summer.arabic.starInfo, null, null, null),
        ["autemn"] = e => e ? (Db.autemn.english.title, Db.autemn.english.starInfo, null, null, null)
                            : (Db.autemn.arabic.title, Db.autemn.arabic.starInfo, null, null, null),
        ["Winter"] = e => e ? (Db.Winter.english.title, Db.Winter.english.starInfo, null, null, null)
                            : (Db.Winter.arabic.title, Db.Winter.arabic.starInfo, null, null, null),
        ["solarEclipes"] = e => e ? (Db.SolarEclipes.english.title, Db.SolarEclipes.english.starInfo, null, Db.SolarEclipes.english.planetLayersGame, null)
                                  : (Db.SolarEclipes.arabic.title, Db.SolarEclipes.arabic.starInfo, null, Db.SolarEclipes.arabic.planetLayersGame, null),
        ["lunerEclipes"] = e => e ? (Db.lunerEclipes.english.title, Db.lunerEclipes.english.starInfo, null, Db.lunerEclipes.english.planetLayersGame, null)
                                  : (Db.lunerEclipes.arabic.title, Db.lunerEclipes.arabic.starInfo, null, Db.lunerEclipes.arabic.planetLayersGame, null),
        ["Rocket"] = e => e ? (Db.Rocket.english.title, Db.Rocket.english.starInfo, Db.Rocket.english.infoInfo, null, null)
                            : (Db.Rocket.arabic.title, Db.Rocket.arabic.starInfo, Db.Rocket.arabic.infoInfo, null, null),
        ["Satellite"] = e => e ? (Db.Satellite.english.title, Db.Satellite.english.starInfo, null, null, null)
                               : (Db.Satellite.arabic.title, Db.Satellite.arabic.starInfo, null, null, null),
        ["meteorites"] = e => e ? (Db.Meteorites.english.title, Db.Meteorites.english.starInfo, Db.Meteorites.english.infoInfo, null, null)
                                : (Db.Meteorites.arabic.title, Db.Meteorites.arabic.starInfo, Db.Meteorites.arabic.infoInfo, null, null),
        ["shooting star"] = e => e ? (Db.ShootingStar.english.title, Db.ShootingStar.english.starInfo, null, null, null)
                                   : (Db.ShootingStar.arabic.title, Db.ShootingStar.arabic.starInfo, null, null, null),
    };

    /// <summary>
    /// Crosses the 21 topics in Tables with two languages, 42 cases in all. A scene added to Tables
    /// is therefore tested in both languages with no other change.
    /// </summary>
    public static IEnumerable<object[]> ScenesInBothLanguages() =>
        from scene in Tables.Keys
        from lang in new[] { sharedLangVar.language.ENGLISH, sharedLangVar.language.ARABIC }
        select new object[] { scene, lang };

    /// <summary>
    /// The nulls in a Tables row steer the checks: a null info demands an info panel with no
    /// children, while null answers or a null caption only skip their part.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScenesInBothLanguages))]
    public void Every_text_box_holds_its_table_entry_in_the_language_it_opened_in(string scene, sharedLangVar.language lang)
    {
        using var t = new TopicScene(scene, lang);
        bool english = lang == sharedLangVar.language.ENGLISH;
        // Reading side of the page texts: English starts at the upper left, Arabic at the upper
        // right.
        var page = english ? TextAnchor.UpperLeft : TextAnchor.UpperRight;
        var (title, star, info, answers, btn) = Tables[scene](english);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);

        // The expected text is worked out from the box's own width, font and size, so Arabic line
        // breaks follow the scene's layout and need no stored copy here.
        void Check(string path, string entry, TextAnchor alignment)
        {
            var box = t.Box(path);
            Assert.Equal(TopicScene.Shown(box, entry, english), box.Value);
            Assert.Equal(alignment, box.Alignment);
        }
        Check("Canvas/title", title, page);
        Check("Canvas/starPanel/scroll/starInfo", star, page);
        if (info != null) Check("Canvas/infoPanel/scroll/infoInfo", info, page);
        else Assert.Empty(t.H.Object("Canvas/infoPanel").Children);
        // The game tab has not been opened, so inactive objects are searched too. Labels under
        // every object named choices are joined into one list, whose order is compared with the
        // table below.
        var labels = t.H.Scene.FindAll("choices", activeOnly: false).SelectMany(c => c.GetComponentsInChildren<TextBox>(includeInactive: true)).ToList();
        if (answers != null)
        {
            // Topics with answer labels must also carry a loaded clip on this audio source.
            Assert.NotNull(t.H.Get<AudioSource>("Canvas/gamePanel/en_good-job").Clip);
            Assert.Equal(answers.Count, labels.Count);
            for (int i = 0; i < answers.Count; i++)
            {
                // Object names count from 1 and the list from 0, so answers[0] belongs in choise1.
                // The spelling is that of the scene objects and has to match.
                Assert.Equal("choise" + (i + 1), labels[i].GameObject.Name);
                Assert.Equal(TopicScene.Shown(labels[i], answers[i], english), labels[i].Value);
                Assert.Equal(TextAnchor.MiddleCenter, labels[i].Alignment);
            }
        }
        // The caption is aligned middle right in both languages, unlike the page texts.
        if (btn != null) Check("Canvas/dayAndNightBtn/btn", btn, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Runs the switch both ways, from English to Arabic and back, as either direction could
    /// rewrite a box.
    /// </summary>
    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH)]
    [InlineData(sharedLangVar.language.ARABIC)]
    public void Changing_the_language_while_a_topic_is_open_changes_none_of_its_texts(sharedLangVar.language lang)
    {
        using var t = new TopicScene("Mars", lang);
        // ToList takes the texts now. A lazy query would be read only after the switch and would
        // then be compared with itself. Inactive boxes count too, so hidden panels are covered.
        var before = t.H.Scene.FindComponents<TextBox>(includeInactive: true).Select(b => b.Value).ToList();
        sharedLangVar.lang = lang == sharedLangVar.language.ENGLISH ? sharedLangVar.language.ARABIC : sharedLangVar.language.ENGLISH;
        // Thirty frames give code that runs each frame the chance to react to the new language.
        t.H.Frames(30);
        Assert.Equal(before, t.H.Scene.FindComponents<TextBox>(includeInactive: true).Select(b => b.Value).ToList());
    }

    /// <summary>
    /// Eight planets in two languages make 16 cases. The label lists are static members of the data
    /// managers, so each row wraps its list in a lambda: it is read after the test has loaded the
    /// scene, not while the rows are being built.
    /// </summary>
    public static IEnumerable<object[]> LayerScenes() => new (string scene, Action fill, Func<List<TextBox>> names, IReadOnlyList<string> en, IReadOnlyList<string> ar)[]
    {
        ("Mercury", MercuryDataManager.SetLyersNames, () => MercuryDataManager.names, Db.Mercury.english.planetLayersNmaes, Db.Mercury.arabic.planetLayersNmaes),
        ("Venus", VenusDataManager.SetLyersNames, () => VenusDataManager.names, Db.Venus.english.planetLayersNmaes, Db.Venus.arabic.planetLayersNmaes),
        ("moonAndEarth", EarthDataManager.SetLyersNames, () => EarthDataManager.names, Db.Earth.english.planetLayersNmaes, Db.Earth.arabic.planetLayersNmaes),
        ("Mars", MarsDataManager.SetLyersNames, () => MarsDataManager.names, Db.Mars.english.planetLayersNmaes, Db.Mars.arabic.planetLayersNmaes),
        ("Jupiter", JupiterDataManager.SetLyersNames, () => JupiterDataManager.names, Db.Jupiter.english.planetLayersNmaes, Db.Jupiter.arabic.planetLayersNmaes),
        ("Saturn", SaturnDataManager.SetLyersNames, () => SaturnDataManager.names, Db.Saturn.english.planetLayersNmaes, Db.Saturn.arabic.planetLayersNmaes),
        ("Uranus", UranusDataManager.SetLyersNames, () => UranusDataManager.names, Db.Uranus.english.planetLayersNmaes, Db.Uranus.arabic.planetLayersNmaes),
        ("Neptune", NeptuneDataManager.SetLyersNames, () => NeptuneDataManager.names, Db.Neptune.english.planetLayersNmaes, Db.Neptune.arabic.planetLayersNmaes),
    }.SelectMany(r => new[] { sharedLangVar.language.ENGLISH, sharedLangVar.language.ARABIC }.Select(l => new object[] { r.scene, r.fill, r.names, r.en, r.ar, l }));

    /// <summary>
    /// The scene always opens in Arabic and the row's language is set afterwards. The English rows
    /// thus prove that the setter reads the language when it is called and not the one the scene
    /// opened in.
    /// </summary>
    [Theory]
    [MemberData(nameof(LayerScenes))]
    public void Layer_names_fill_the_four_labels_upper_left_in_the_language_of_the_moment(
        string scene, Action setLayerNames, Func<List<TextBox>> names, IReadOnlyList<string> english, IReadOnlyList<string> arabic, sharedLangVar.language lang)
    {
        using var t = new TopicScene(scene, sharedLangVar.language.ARABIC);
        var labels = names();
        Assert.Equal(LayerNames.Filled, labels.Count);
        // A static list could still hold labels of an earlier scene, so each label must belong to
        // the one just loaded.
        Assert.All(labels, l => Assert.Same(t.H.Scene, l.GameObject.Scene));
        // Labels stay blank until the setter runs; loading the scene does not fill them.
        Assert.All(labels, l => Assert.Equal("", l.Value));

        sharedLangVar.lang = lang;
        setLayerNames();
        bool en = lang == sharedLangVar.language.ENGLISH;
        var entries = en ? english : arabic;
        for (int i = 0; i < LayerNames.Filled; i++)
        {
            Assert.Equal(TopicScene.Shown(labels[i], entries[i], en), labels[i].Value);
            // Layer names are aligned upper left in Arabic too, where the page texts go to the
            // upper right.
            Assert.Equal(TextAnchor.UpperLeft, labels[i].Alignment);
        }
    }

    [Fact]
    public void A_names_object_with_more_than_four_labels_gets_only_the_first_four_filled()
    {
        // No harness is built here, so the test sets the static language itself before filling.
        sharedLangVar.lang = sharedLangVar.language.ENGLISH;
        var scene = new Scene("layers");
        var holder = scene.Create("names");
        var boxes = Enumerable.Range(1, 6).Select(i => holder.CreateChild("name" + i).AddComponent<TextBox>()).ToList();
        // Switching off the sixth label shows that Gather skips inactive ones, leaving five of the
        // six.
        boxes[5].GameObject.SetActive(false);
        // A known text in each box makes it visible whether Fill has written to it.
        foreach (var b in boxes) b.Value = "keep";

        var names = LayerNames.Gather(scene);
        // Gather must return the active labels in child order, because Fill pairs label and entry
        // by position.
        Assert.Equal(boxes.Take(5), names);
        LayerNames.Fill(names, Db.Saturn.english.planetLayersNmaes, Db.Saturn.arabic.planetLayersNmaes);
        // The whole table is compared with four labels, so it must also hold exactly four entries.
        Assert.Equal(Db.Saturn.english.planetLayersNmaes, names.Take(4).Select(l => l.Value));
        // The fifth label was gathered but lies beyond the four that Fill writes, so it keeps its
        // text.
        Assert.Equal("keep", names[4].Value);
    }

    [Fact]
    public void Too_few_layer_labels_stop_at_the_first_missing_one_before_any_alignment()
    {
        sharedLangVar.lang = sharedLangVar.language.ARABIC;
        var scene = new Scene("layers");
        var holder = scene.Create("names");
        // Only two labels for four names, so Fill runs out at the third.
        var boxes = Enumerable.Range(1, 2).Select(i => holder.CreateChild("name" + i).AddComponent<TextBox>()).ToList();
        // Starts from an alignment that is neither the Arabic setter's upper right nor the final
        // upper left, so the check at the end can tell which step last touched the box.
        boxes[0].Alignment = TextAnchor.MiddleRight;
        var names = LayerNames.Gather(scene);
        Assert.Throws<InvalidOperationException>(() => LayerNames.Fill(names, Db.Mars.english.planetLayersNmaes, Db.Mars.arabic.planetLayersNmaes));
        // Fill does not undo its work when it throws: the labels before the gap keep the text they
        // were given.
        Assert.NotEqual("", boxes[1].Value);
        // The Arabic setter's own upper-right alignment stays: the failure came before the names were left-aligned.
        Assert.Equal(TextAnchor.UpperRight, boxes[0].Alignment);
    }
}
