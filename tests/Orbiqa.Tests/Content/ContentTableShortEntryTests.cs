/*
 * Pins the exact wording of short labels and layer lists in English and Arabic. The rows of
 * ShortEntries and LayerLists hold the stored texts beside the expected ones, and the theories
 * compare the two character by character. LayerListsAsRead reuses the layer rows without the
 * expected part, to check that a caller can't change the stored lists. A deliberate change of
 * wording in the content tables therefore needs the same change in these rows.
 */
using Orbiqa.Content;

namespace Orbiqa.Tests.Content;

/// <summary>The short entries and layer lists are fixed texts that screens show unchanged, blanks and spellings included.</summary>
public class ContentTableShortEntryTests
{
    /// <summary>
    /// Columns are the entry's name for messages, the stored English and Arabic, then the expected
    /// English and Arabic; both pairs must keep that order. Some texts end in a blank, such as
    /// "150,000,000 كم " and the Arabic season conditions, and these blanks are part of the
    /// expected value. An editor that trims or tidies strings would break the rows. The names in
    /// the first column are just labels, while the member names beside them must match the tables'
    /// own spelling.
    /// </summary>
    public static TheoryData<string, string, string, string, string> ShortEntries => new()
    {
        { "mainScene.title", dataBase.mainScene.english.title, dataBase.mainScene.arabic.title, "Solar System", "النظام الشمسي" },
        { "Sun.title", dataBase.Sun.english.title, dataBase.Sun.arabic.title, "Stars and Sun", "النجوم والشمس" },
        { "solarSystem.title", dataBase.solarSystem.english.title, dataBase.solarSystem.arabic.title, "Solar System", "النظام الشمسي" },
        { "Mercury.title", dataBase.Mercury.english.title, dataBase.Mercury.arabic.title, "Mercury", "عطارد" },
        { "Venus.title", dataBase.Venus.english.title, dataBase.Venus.arabic.title, "Venus", "كوكب الزهرة" },
        { "Earth.title", dataBase.Earth.english.title, dataBase.Earth.arabic.title, "Earth", "الأرض" },
        { "Moon.title", dataBase.Moon.english.title, dataBase.Moon.arabic.title, "Moon", "القمر" },
        { "Mars.title", dataBase.Mars.english.title, dataBase.Mars.arabic.title, "Mars", "المريخ" },
        { "Jupiter.title", dataBase.Jupiter.english.title, dataBase.Jupiter.arabic.title, "Jupiter", "المشتري" },
        { "Saturn.title", dataBase.Saturn.english.title, dataBase.Saturn.arabic.title, "Saturn", "كوكب زحل" },
        { "Uranus.title", dataBase.Uranus.english.title, dataBase.Uranus.arabic.title, "Uranus", "كوكب أورانوس" },
        { "Neptune.title", dataBase.Neptune.english.title, dataBase.Neptune.arabic.title, "Neptune", "كوكب نبتون" },
        { "Winter.title", dataBase.Winter.english.title, dataBase.Winter.arabic.title, "Winter", "فصل الشتاء" },
        { "spring.title", dataBase.spring.english.title, dataBase.spring.arabic.title, "Spring", "فصل الربيع" },
        { "summer.title", dataBase.summer.english.title, dataBase.summer.arabic.title, "Summer", "فصل الصيف" },
        { "autemn.title", dataBase.autemn.english.title, dataBase.autemn.arabic.title, "Autumn", "فصل الخريف" },
        { "SolarEclipes.title", dataBase.SolarEclipes.english.title, dataBase.SolarEclipes.arabic.title, "Solar Eclipse", "كسوف الشمس" },
        { "lunerEclipes.title", dataBase.lunerEclipes.english.title, dataBase.lunerEclipes.arabic.title, "Lunar Eclipse", "خسوف القمر" },
        { "Rocket.title", dataBase.Rocket.english.title, dataBase.Rocket.arabic.title, "Space Travel", "السفر إلى الفضاء" },
        { "Satellite.title", dataBase.Satellite.english.title, dataBase.Satellite.arabic.title, "Satellite", "القمر الصناعي" },
        { "Meteorites.title", dataBase.Meteorites.english.title, dataBase.Meteorites.arabic.title, "Meteorites", "الكويكبات والنيازك" },
        { "ShootingStar.title", dataBase.ShootingStar.english.title, dataBase.ShootingStar.arabic.title, "Meteors", "الشهب" },
        { "theMainView.title", dataBase.theMainView.english.title, dataBase.theMainView.arabic.title, "Solar System", "النظام الشمسي" },
        { "Earth.dayAndNightBtn", dataBase.Earth.english.dayAndNightBtn, dataBase.Earth.arabic.dayAndNightBtn, "day and night", "الليل والنهار" },
        { "Sun.distanceText", dataBase.Sun.english.distanceText, dataBase.Sun.arabic.distanceText, "150,000,000 km", "150,000,000 كم " },
        { "Sun.years", dataBase.Sun.english.years, dataBase.Sun.arabic.years, "170 years", "170 سنة" },
        { "Sun.carSpeed", dataBase.Sun.english.carSpeed, dataBase.Sun.arabic.carSpeed, "100 km/h", "100 كم/ساعة" },
        { "Sun.toSun", dataBase.Sun.english.toSun, dataBase.Sun.arabic.toSun, "to the Sun", "إلى الشمس" },
        { "Sun.toEarth", dataBase.Sun.english.toEarth, dataBase.Sun.arabic.toEarth, "to the Earth", "إلى الأرض" },
        { "theMainView.questionGame", dataBase.theMainView.english.questionGame, dataBase.theMainView.arabic.questionGame, "AR Question Game", "اختبر نفسك " },
        { "theMainView.cardGame", dataBase.theMainView.english.cardGame, dataBase.theMainView.arabic.cardGame, "3D cards", "البطاقات" },
        { "mainScene.clickNote", dataBase.mainScene.english.clickNote, dataBase.mainScene.arabic.clickNote, "click on the shape", "اضغط على الشكل" },
        { "mainScene.pwn", dataBase.mainScene.english.pwn, dataBase.mainScene.arabic.pwn, "Quillomat ", "Quillomat " },
        { "mainScene.Rocket", dataBase.mainScene.english.Rocket, dataBase.mainScene.arabic.Rocket, "Rocket", "صاروخ الفضاء" },
        { "mainScene.Satellite", dataBase.mainScene.english.Satellite, dataBase.mainScene.arabic.Satellite, "Satellite", "القمر الصناعي" },
        { "mainScene.astronaut", dataBase.mainScene.english.astronaut, dataBase.mainScene.arabic.astronaut, "astronaut", "رائد الفضاء" },
        { "mainScene.meteor", dataBase.mainScene.english.meteor, dataBase.mainScene.arabic.meteor, "meteorite", "نيزك" },
        { "mainScene.shootingStar", dataBase.mainScene.english.shootingStar, dataBase.mainScene.arabic.shootingStar, "shooting star", "شهاب" },
        { "mainScene.Luner", dataBase.mainScene.english.Luner, dataBase.mainScene.arabic.Luner, "Click on the lunar eclipse", "اضغط على خسوف القمر" },
        { "mainScene.solar", dataBase.mainScene.english.solar, dataBase.mainScene.arabic.solar, "Click on the solar eclipse", "اضغط على كسوف الشمس" },
        { "mainScene.spring", dataBase.mainScene.english.spring, dataBase.mainScene.arabic.spring, "spring", "فصل الربيع" },
        { "mainScene.spring_condition", dataBase.mainScene.english.spring_condition, dataBase.mainScene.arabic.spring_condition, "show the Earth card first, then show the spring card", "أظهر بطاقة الأرض أولًا، ثم أظهر بطاقة الربيع " },
        { "mainScene.winter", dataBase.mainScene.english.winter, dataBase.mainScene.arabic.winter, "winter", "فصل الشتاء" },
        { "mainScene.winter_condition", dataBase.mainScene.english.winter_condition, dataBase.mainScene.arabic.winter_condition, "show the Earth card first, then show the winter card", "أظهر بطاقة الأرض أولًا، ثم أظهر بطاقة الشتاء " },
        { "mainScene.summer", dataBase.mainScene.english.summer, dataBase.mainScene.arabic.summer, "summer", "فصل الصيف" },
        { "mainScene.summer_condition", dataBase.mainScene.english.summer_condition, dataBase.mainScene.arabic.summer_condition, "show the Earth card first, then show the summer card", "أظهر بطاقة الأرض أولًا، ثم أظهر بطاقة الصيف " },
        { "mainScene.autumn", dataBase.mainScene.english.autumn, dataBase.mainScene.arabic.autumn, "autumn", "فصل الخريف" },
        { "mainScene.autumn_condition", dataBase.mainScene.english.autumn_condition, dataBase.mainScene.arabic.autumn_condition, "show the Earth card first, then show the autumn card", "أظهر بطاقة الأرض أولًا، ثم أظهر بطاقة الخريف " },
        { "mainScene.moon", dataBase.mainScene.english.moon, dataBase.mainScene.arabic.moon, "Moon", "القمر" },
        { "mainScene.uranus", dataBase.mainScene.english.uranus, dataBase.mainScene.arabic.uranus, "Uranus", "كوكب أورانوس" },
        { "mainScene.neptun", dataBase.mainScene.english.neptun, dataBase.mainScene.arabic.neptun, "Neptune", "كوكب نبتون" },
        { "mainScene.sun", dataBase.mainScene.english.sun, dataBase.mainScene.arabic.sun, "show planet cards to learn about the Solar System, or click on the Sun to learn about stars and the Sun", "أظهر بطاقات الكواكب لتدور حول الشمس وتتعرّف النظام الشمسي، أو اضغط على الشمس لتتعرّف النجوم والشمس" },
        { "mainScene.saturn", dataBase.mainScene.english.saturn, dataBase.mainScene.arabic.saturn, "Saturn", "كوكب زحل" },
        { "mainScene.earth", dataBase.mainScene.english.earth, dataBase.mainScene.arabic.earth, "Earth", "كوكب الأرض" },
        { "mainScene.jupiter", dataBase.mainScene.english.jupiter, dataBase.mainScene.arabic.jupiter, "Jupiter", "كوكب المشتري" },
        { "mainScene.venus", dataBase.mainScene.english.venus, dataBase.mainScene.arabic.venus, "Venus", "كوكب الزهرة" },
        { "mainScene.mercury", dataBase.mainScene.english.mercury, dataBase.mainScene.arabic.mercury, "Mercury", "كوكب عطارد" },
        { "mainScene.mars", dataBase.mainScene.english.mars, dataBase.mainScene.arabic.mars, "Mars", "كوكب المريخ" },
        { "mainScene.moonRotate", dataBase.mainScene.english.moonRotate, dataBase.mainScene.arabic.moonRotate, "the Moon goes around the Earth", "القمر يدور حول الأرض" },
        { "mainScene.dist_Jupiter", dataBase.mainScene.english.dist_Jupiter, dataBase.mainScene.arabic.dist_Jupiter, "The closest distance between the Earth and Jupiter is about 590 million km", "أقرب مسافة بين الأرض والمشتري نحو 590 مليون كم" },
        { "mainScene.dist_Neptune", dataBase.mainScene.english.dist_Neptune, dataBase.mainScene.arabic.dist_Neptune, "The closest distance between the Earth and Neptune is about 4,300 million km", "أقرب مسافة بين الأرض ونبتون نحو 4300 مليون كم" },
        { "mainScene.dist_Uranus", dataBase.mainScene.english.dist_Uranus, dataBase.mainScene.arabic.dist_Uranus, "The closest distance between the Earth and Uranus is about 2,600 million km", "أقرب مسافة بين الأرض وأورانوس نحو 2600 مليون كم" },
        { "mainScene.dist_Saturn", dataBase.mainScene.english.dist_Saturn, dataBase.mainScene.arabic.dist_Saturn, "The closest distance between the Earth and Saturn is about 1,200 million km", "أقرب مسافة بين الأرض وزحل نحو 1200 مليون كم" },
        { "mainScene.dist_Mars", dataBase.mainScene.english.dist_Mars, dataBase.mainScene.arabic.dist_Mars, "The closest distance between the Earth and Mars is about 56 million km", "أقرب مسافة بين الأرض والمريخ نحو 56 مليون كم" },
        { "mainScene.dist_Venus", dataBase.mainScene.english.dist_Venus, dataBase.mainScene.arabic.dist_Venus, "The closest distance between the Earth and Venus is about 38 million km", "أقرب مسافة بين الأرض والزهرة نحو 38 مليون كم" },
        { "mainScene.dist_Mercury", dataBase.mainScene.english.dist_Mercury, dataBase.mainScene.arabic.dist_Mercury, "The closest distance between the Earth and Mercury is about 77 million km", "أقرب مسافة بين الأرض وعطارد نحو 77 مليون كم" },
    };

    /// <summary>
    /// The comparison is by character code, so case, blanks, commas and the exact Arabic letter
    /// forms count. "meteorite" doesn't match "Meteorite", and "4,300" in English stands beside
    /// "4300" in Arabic. Several of these texts are also bound by other tests: the distance hints
    /// must end in their figure and unit, and the season conditions must name the Earth card first.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShortEntries))]
    public void Short_entry_is_stored_verbatim_in_both_languages(string entry, string english, string arabic, string expectedEnglish, string expectedArabic)
    {
        // Assert.True is used for its message, which names the entry; the quotes around the text
        // make a missing or extra blank at its end visible.
        Assert.True(expectedEnglish == english, $"{entry} english: \"{english}\"");
        // Reached when the English text is right, so an entry wrong in both languages reports the
        // Arabic one after the English is corrected.
        Assert.True(expectedArabic == arabic, $"{entry} arabic: \"{arabic}\"");
    }

    /// <summary>
    /// Drops the two expected columns, because the test that uses it has no parameters for them. It
    /// is built from LayerLists, so a new row there is checked for being read-only as well.
    /// </summary>
    public static IEnumerable<object[]> LayerListsAsRead => LayerLists.Select(row => new[] { row[0], row[1], row[2] });

    /// <summary>
    /// Columns are the entry's name, the stored English and Arabic lists, then the expected lists.
    /// English and Arabic run side by side: the label at one position in the first is the
    /// translation of the label at that position in the second. The two lists of one planet may
    /// differ in order and length. Mercury has three entries in planetLayersGame and four in
    /// planetLayersNmaes; Earth begins with the outer core in one and the inner core in the other.
    /// Blanks at the start or end of a label belong to the text.
    /// </summary>
    public static TheoryData<string, IReadOnlyList<string>, IReadOnlyList<string>, string[], string[]> LayerLists => new()
    {
        { "Mercury.planetLayersGame", dataBase.Mercury.english.planetLayersGame, dataBase.Mercury.arabic.planetLayersGame,
          new[] { "mantle", "crust", "inner core" },
          new[] { "الوشاح", "القشرة", "النواة الداخلية" } },
        { "Mercury.planetLayersNmaes", dataBase.Mercury.english.planetLayersNmaes, dataBase.Mercury.arabic.planetLayersNmaes,
          new[] { "liquid iron core", "solid inner core ", "iron-poor mantle", "iron-poor crust" },
          new[] { " نواة من الحديد السائل", "النواة الداخلية الصلبة", "وشاح قليل الحديد", "قشرة قليلة الحديد " } },
        { "Venus.planetLayersGame", dataBase.Venus.english.planetLayersGame, dataBase.Venus.arabic.planetLayersGame,
          new[] { "crust", "mantle", "core" },
          new[] { "القشرة", "الوشاح", "النواة" } },
        { "Venus.planetLayersNmaes", dataBase.Venus.english.planetLayersNmaes, dataBase.Venus.arabic.planetLayersNmaes,
          new[] { "molten outer core ", "solid inner core", "mantle", "crust" },
          new[] { "النواة الخارجية المنصهرة", "النواة الداخلية الصلبة", "الوشاح", "القشرة" } },
        { "Earth.planetLayersGame", dataBase.Earth.english.planetLayersGame, dataBase.Earth.arabic.planetLayersGame,
          new[] { "outer core", "inner core", "mantle", "crust" },
          new[] { "النواة الخارجية", "النواة الداخلية", "الوشاح", "القشرة الأرضية" } },
        { "Earth.planetLayersNmaes", dataBase.Earth.english.planetLayersNmaes, dataBase.Earth.arabic.planetLayersNmaes,
          new[] { "inner core", "outer core", "mantle", "crust" },
          new[] { "النواة الداخلية", "النواة الخارجية", "الوشاح", "القشرة الأرضية" } },
        { "Mars.planetLayersGame", dataBase.Mars.english.planetLayersGame, dataBase.Mars.arabic.planetLayersGame,
          new[] { "core", "crust", "mantle" },
          new[] { "النواة", "القشرة", "الوشاح" } },
        { "Mars.planetLayersNmaes", dataBase.Mars.english.planetLayersNmaes, dataBase.Mars.arabic.planetLayersNmaes,
          new[] { "outer core", "inner core", "mantle", "crust" },
          new[] { "النواة الخارجية", "النواة الداخلية", "الوشاح", "القشرة" } },
        { "Jupiter.planetLayersGame", dataBase.Jupiter.english.planetLayersGame, dataBase.Jupiter.arabic.planetLayersGame,
          new[] { "liquid metallic hydrogen", "atmosphere", "core (silicate rock, ice)" },
          new[] { "هيدروجين معدني سائل", "الغلاف الجوي", "النواة (صخور سيليكاتية، جليد)" } },
        { "Jupiter.planetLayersNmaes", dataBase.Jupiter.english.planetLayersNmaes, dataBase.Jupiter.arabic.planetLayersNmaes,
          new[] { "liquid molecular hydrogen", "core (silicate rock, ice)", "liquid metallic hydrogen", "atmosphere" },
          new[] { "هيدروجين جزيئي سائل", "النواة (صخور سيليكاتية، جليد)", "هيدروجين معدني سائل", " الغلاف الجوي" } },
        { "Saturn.planetLayersGame", dataBase.Saturn.english.planetLayersGame, dataBase.Saturn.arabic.planetLayersGame,
          new[] { "molecular hydrogen", "rock and ice", "gaseous atmosphere", "metallic hydrogen" },
          new[] { "الهيدروجين الجزيئي", "الصخور والجليد", "الغلاف الجوي الغازي", "الهيدروجين المعدني" } },
        { "Saturn.planetLayersNmaes", dataBase.Saturn.english.planetLayersNmaes, dataBase.Saturn.arabic.planetLayersNmaes,
          new[] { "molecular hydrogen", "rock and ice", "metallic hydrogen", "gaseous atmosphere" },
          new[] { "الهيدروجين الجزيئي", "الصخور والجليد", "الهيدروجين المعدني", "الغلاف الجوي الغازي" } },
        { "Uranus.planetLayersGame", dataBase.Uranus.english.planetLayersGame, dataBase.Uranus.arabic.planetLayersGame,
          new[] { "atmosphere", "icy water, ammonia, methane", "liquid hydrogen", "molten rock" },
          new[] { "الغلاف الجوي", "جليد الماء والأمونيا والميثان", "الهيدروجين السائل", "الصخور المنصهرة" } },
        { "Uranus.planetLayersNmaes", dataBase.Uranus.english.planetLayersNmaes, dataBase.Uranus.arabic.planetLayersNmaes,
          new[] { "icy water, ammonia, methane", "molten rock", "liquid hydrogen", "atmosphere" },
          new[] { "جليد الماء والأمونيا والميثان", "الصخور المنصهرة", "الهيدروجين السائل", "الغلاف الجوي" } },
        { "Neptune.planetLayersGame", dataBase.Neptune.english.planetLayersGame, dataBase.Neptune.arabic.planetLayersGame,
          new[] { "core (rock, ice)", "atmosphere", "upper atmosphere", "mantle" },
          new[] { "النواة (صخور، جليد)", "الغلاف الجوي", "الغلاف الجوي العلوي", "الوشاح" } },
        { "Neptune.planetLayersNmaes", dataBase.Neptune.english.planetLayersNmaes, dataBase.Neptune.arabic.planetLayersNmaes,
          new[] { "mantle", "core (rock, ice)", "atmosphere", "upper atmosphere" },
          new[] { "الوشاح", "النواة (صخور، جليد)", "الغلاف الجوي", " الغلاف الجوي العلوي" } },
        { "Moon.planetLayersGame", dataBase.Moon.english.planetLayersGame, dataBase.Moon.arabic.planetLayersGame,
          new[] { "Waxing crescent", "First quarter", "Waxing gibbous", "Full moon" },
          new[] { "الهلال", "التربيع الأول", "الأحدب", "البدر" } },
        { "SolarEclipes.planetLayersGame", dataBase.SolarEclipes.english.planetLayersGame, dataBase.SolarEclipes.arabic.planetLayersGame,
          new[] { "Earth", "Moon", "Sun", "umbra", "penumbra" },
          new[] { "الأرض", "القمر", "الشمس", "الظل", "شبه الظل" } },
        { "lunerEclipes.planetLayersGame", dataBase.lunerEclipes.english.planetLayersGame, dataBase.lunerEclipes.arabic.planetLayersGame,
          new[] { "Earth", "Moon", "Sun", "penumbra", "umbra" },
          new[] { "الأرض", "القمر", "الشمس", "شبه الظل", "الظل" } },
    };

    /// <summary>
    /// Position matters as much as wording. The solar board ends in umbra, penumbra and the lunar
    /// one in penumbra, umbra, so sorting a list or copying it between the boards fails even though
    /// the words are the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(LayerLists))]
    public void Layer_list_keeps_its_entries_order_and_length(string entry, IReadOnlyList<string> english, IReadOnlyList<string> arabic, string[] expectedEnglish, string[] expectedArabic)
    {
        // SequenceEqual is true when both lists have the same length and equal strings at each
        // position, so one check covers wording, order and count. The message joins the stored
        // labels with "|", which shows a blank at the edge of a label, as in "solid inner core ".
        Assert.True(expectedEnglish.SequenceEqual(english), $"{entry} english: [{string.Join("|", english)}]");
        // The Arabic list is compared with its own expected row, not with the English one, so a
        // blank may stand in one language alone: Jupiter's last Arabic layer name starts with one,
        // its English partner doesn't.
        Assert.True(expectedArabic.SequenceEqual(arabic), $"{entry} arabic: [{string.Join("|", arabic)}]");
    }

    /// <summary>
    /// The tables hand out the lists themselves as IReadOnlyList, which is merely a view: a caller
    /// could cast it back to a type that can be written to. This test makes sure that such a cast
    /// gives no way to change the texts.
    /// </summary>
    [Theory]
    [MemberData(nameof(LayerListsAsRead))]
    public void Layer_list_cannot_be_changed_by_a_reader(string entry, IReadOnlyList<string> english, IReadOnlyList<string> arabic)
    {
        // Both languages are tried, since each has a list object of its own that could be of a
        // different type.
        foreach (var list in new[] { english, arabic })
        {
            // Null when the list doesn't implement IList<string>; there is then no setter to reach
            // through that interface, and the next check lets it pass.
            var asList = list as IList<string>;
            // A List<string> answers false to IsReadOnly and fails here, while a
            // ReadOnlyCollection<string> answers true and passes.
            Assert.True(asList == null || asList.IsReadOnly, $"{entry} is writable");
            // Needed beside the check above, because an array seen as IList<string> also reports
            // itself as read-only. Cast back to string[], its elements could still be replaced, so
            // a bare array would pass the first check and yet be open to change.
            Assert.False(list is string[], $"{entry} is a bare array");
        }
    }
}
