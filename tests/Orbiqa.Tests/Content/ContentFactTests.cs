/*
 * Checks that short texts and quiz questions state correct facts and agree between English and
 * Arabic. Distance hints are compared with a closest approach worked out from orbit figures, and
 * eclipse labels are matched pair by pair through a small dictionary. The remaining tests hold the
 * wording about the Sun, meteorites and shooting stars to one meaning. Texts come straight from
 * the dataBase tables, or from question banks parsed by QuestionBank.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Content;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Content;

/// <summary>The short texts that carry a fact say the same true thing in both languages.</summary>
public class ContentFactTests
{
    // Perihelion and aphelion in millions of km, from NASA's planetary fact sheet.
    const double EarthPerihelion = 147.1, EarthAphelion = 152.1;

    /// <summary>
    /// Planet name, English hint, Arabic hint, then the planet's nearest and farthest distance from
    /// the Sun in millions of km.
    /// </summary>
    public static TheoryData<string, string, string, double, double> Distances => new()
    {
        { "Mercury", dataBase.mainScene.english.dist_Mercury, dataBase.mainScene.arabic.dist_Mercury, 46.0, 69.8 },
        { "Venus", dataBase.mainScene.english.dist_Venus, dataBase.mainScene.arabic.dist_Venus, 107.5, 108.9 },
        { "Mars", dataBase.mainScene.english.dist_Mars, dataBase.mainScene.arabic.dist_Mars, 206.7, 249.3 },
        { "Jupiter", dataBase.mainScene.english.dist_Jupiter, dataBase.mainScene.arabic.dist_Jupiter, 740.6, 816.4 },
        { "Saturn", dataBase.mainScene.english.dist_Saturn, dataBase.mainScene.arabic.dist_Saturn, 1357.6, 1506.5 },
        { "Uranus", dataBase.mainScene.english.dist_Uranus, dataBase.mainScene.arabic.dist_Uranus, 2732.7, 3001.4 },
        { "Neptune", dataBase.mainScene.english.dist_Neptune, dataBase.mainScene.arabic.dist_Neptune, 4471.1, 4558.9 },
    };

    /// <summary>
    /// Takes the figure from the first group of the pattern. Commas are removed before parsing, so
    /// the English "4,300" and the Arabic "4300" both give 4300. A text that doesn't match fails
    /// with the text itself in the message.
    /// </summary>
    static double Millions(string text, string pattern)
    {
        var m = Regex.Match(text, pattern);
        Assert.True(m.Success, $"no figure in millions of km in \"{text}\"");
        return double.Parse(m.Groups[1].Value.Replace(",", ""), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Mercury is an inner planet, since 69.8 is below 147.1: 147.1 - 69.8 = 77.3, and the hint
    /// says 77. Mars is an outer one: 206.7 - 152.1 = 54.6, and its 56 lies within the allowed 5
    /// percent, about 2.7.
    /// </summary>
    [Theory]
    [MemberData(nameof(Distances))]
    public void Distance_hint_gives_the_closest_approach_in_both_languages(string planet, string english, string arabic,
        double perihelion, double aphelion)
    {
        // An inner planet comes closest from its far point to the Earth's near point, an outer one from its near point to the Earth's far one.
        var closest = aphelion < EarthPerihelion ? EarthPerihelion - aphelion : perihelion - EarthAphelion;
        // The figure has to stand at the very end of the text, before "million km". Extra words or
        // a trailing blank after it make the match fail.
        var inEnglish = Millions(english, @"about ([\d,]+) million km$");
        var inArabic = Millions(arabic, @"نحو ([\d,]+) مليون كم$");

        Assert.Contains(planet, english);
        // Because both languages must give the same figure, checking the English one against the
        // orbits below covers the Arabic one too.
        Assert.Equal(inEnglish, inArabic);
        Assert.True(Math.Abs(inEnglish - closest) <= closest * 0.05, $"{planet}: {inEnglish} million km, closest approach {closest:0.#}");
    }

    /// <summary>
    /// The two boards list umbra and penumbra in opposite order, so a list copied from one board to
    /// the other in a single language would show up.
    /// </summary>
    public static TheoryData<string, IReadOnlyList<string>, IReadOnlyList<string>> EclipseBoards => new()
    {
        { "SolarEclipes", dataBase.SolarEclipes.english.planetLayersGame, dataBase.SolarEclipes.arabic.planetLayersGame },
        { "lunerEclipes", dataBase.lunerEclipes.english.planetLayersGame, dataBase.lunerEclipes.arabic.planetLayersGame },
    };

    [Theory]
    [MemberData(nameof(EclipseBoards))]
    public void Eclipse_board_labels_the_same_shadow_part_in_both_languages(string topic, IReadOnlyList<string> english, IReadOnlyList<string> arabic)
    {
        // The one accepted Arabic word for each English label. An English label missing here
        // throws on lookup, so a new label needs an entry.
        var words = new Dictionary<string, string>
        {
            ["Earth"] = "الأرض", ["Moon"] = "القمر", ["Sun"] = "الشمس", ["umbra"] = "الظل", ["penumbra"] = "شبه الظل",
        };

        // Equal counts are checked first, so the loop can index both lists with the same i.
        Assert.Equal(english.Count, arabic.Count);
        for (var i = 0; i < english.Count; i++)
            Assert.True(words[english[i]] == arabic[i], $"{topic} label {i}: \"{english[i]}\" beside \"{arabic[i]}\"");
    }

    /// <summary>
    /// The Arabic text may not say "the other planets", which would make the Sun one of them. The
    /// endings also pin that the Sun is named beside the stars in both languages.
    /// </summary>
    [Fact]
    public void The_sun_hint_never_counts_the_sun_among_the_planets()
    {
        Assert.DoesNotContain("الكواكب الأخرى", dataBase.mainScene.arabic.sun);
        Assert.EndsWith("stars and the Sun", dataBase.mainScene.english.sun);
        Assert.EndsWith("النجوم والشمس", dataBase.mainScene.arabic.sun);
    }

    /// <summary>
    /// Card captions, scene labels and quiz answer have to name the meteorite, not the meteor seen
    /// in the sky. The forms differ on purpose of the check: the English caption has a capital, and
    /// the Arabic answer is plural while the caption is singular.
    /// </summary>
    [Fact]
    public void The_meteor_card_means_the_rock_that_lands_in_every_text_about_it()
    {
        var card = CardCatalogue.Meteor;
        Assert.Equal(("Meteorite", "نيزك"), (card.EnglishCaption, card.ArabicCaption));
        Assert.Equal(("meteorite", "نيزك"), (dataBase.mainScene.english.meteor, dataBase.mainScene.arabic.meteor));
        Assert.Equal(("meteorite", "النيازك"), (card.Answer!.English, card.Answer.Arabic));
    }

    [Theory]
    [InlineData("english", "Meteorite")]
    [InlineData("arabic", "النيازك")]
    public void Every_question_the_meteorite_card_answers_asks_for_a_rock_that_reached_the_ground(string language, string answer)
    {
        var arabic = language == "arabic";
        using var bank = QuestionBank.Parse(QuestionBankLayoutTests.Raw($"ARQuestionGame.{language}"));
        // Goes through the questions of all games and keeps those whose answer is read as the
        // meteor card. An answer that names no card gives null and drops out. ToList runs the
        // query while the bank is still open.
        var answered = QuestionBank.Games(bank).SelectMany(QuestionBank.Questions).Select(QuestionBank.ReadQuestion)
            .Where(q => CardNameReading.Named(q.ans, arabic)?.CardName == "meteor").ToList();

        // Assert.All passes on an empty list, so without this a bank with no such question would
        // look correct.
        Assert.NotEmpty(answered);
        Assert.All(answered, q =>
        {
            // Blanks around the answer are allowed, but the wording must be exactly this one, even
            // if CardNameReading would accept others for the same card.
            Assert.Equal(answer, q.ans.Trim());
            // One of the two words is enough: the question must mention the ground, or falling or
            // landing on it.
            Assert.Matches(arabic ? "الأرض|سقطت" : "ground|land", q.question);
        });
    }

    /// <summary>
    /// The answer to the first question must explain the thing and not just repeat its name.
    /// </summary>
    [Fact]
    public void A_shooting_star_is_not_explained_by_its_own_other_name()
    {
        using var bank = QuestionBank.Parse(dataBase.ShootingStar.english.questions);
        var first = QuestionBank.ReadQuestion(QuestionBank.Questions(bank.RootElement).First());

        // Ignoring case, this also rules out longer words that contain "meteor", such as
        // "meteorite".
        Assert.DoesNotContain("meteor", first.ans, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("space rock", first.ans);
    }
}
