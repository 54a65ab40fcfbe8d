using Orbiqa.Content;

namespace Orbiqa.Tests.Content;

/// <summary>The short entries and layer lists are fixed texts that screens show unchanged, blanks and spellings included.</summary>
public class ContentTableShortEntryTests
{
    public static TheoryData<string, string, string, string, string> ShortEntries => new()
    {
        { "mainScene.title", dataBase.mainScene.english.title, dataBase.mainScene.arabic.title, "solar system", "النظام الشمسي" },
        { "Sun.title", dataBase.Sun.english.title, dataBase.Sun.arabic.title, "stars and sun", "النجوم والشمس" },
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
        { "spring.title", dataBase.spring.english.title, dataBase.spring.arabic.title, "spring", "فصل الربيع" },
        { "summer.title", dataBase.summer.english.title, dataBase.summer.arabic.title, "summer", "فصل الصيف" },
        { "autemn.title", dataBase.autemn.english.title, dataBase.autemn.arabic.title, "autemn", "فصل الخريف" },
        { "SolarEclipes.title", dataBase.SolarEclipes.english.title, dataBase.SolarEclipes.arabic.title, "Solar Eclipes", "كسوف الشمس" },
        { "lunerEclipes.title", dataBase.lunerEclipes.english.title, dataBase.lunerEclipes.arabic.title, "Luner Eclips", "خسوف القمر" },
        { "Rocket.title", dataBase.Rocket.english.title, dataBase.Rocket.arabic.title, "Space Travel", "السفر إلى الفضاء" },
        { "Satellite.title", dataBase.Satellite.english.title, dataBase.Satellite.arabic.title, "Satellite", "القمر الصناعي" },
        { "Meteorites.title", dataBase.Meteorites.english.title, dataBase.Meteorites.arabic.title, "Meteorites", "الكويكبات والنيازك" },
        { "ShootingStar.title", dataBase.ShootingStar.english.title, dataBase.ShootingStar.arabic.title, "meteors", "الشهب" },
        { "theMainView.title", dataBase.theMainView.english.title, dataBase.theMainView.arabic.title, "Solar System", "النظام الشمسي" },
        { "Earth.dayAndNightBtn", dataBase.Earth.english.dayAndNightBtn, dataBase.Earth.arabic.dayAndNightBtn, "day and night", "الليل و لنهار" },
        { "Sun.distanceText", dataBase.Sun.english.distanceText, dataBase.Sun.arabic.distanceText, "150,000,000 km", "150,000,000 كم/ساعه " },
        { "Sun.years", dataBase.Sun.english.years, dataBase.Sun.arabic.years, "170 year", "170 سنه" },
        { "Sun.carSpeed", dataBase.Sun.english.carSpeed, dataBase.Sun.arabic.carSpeed, "100 KM/H", "100 متر" },
        { "Sun.toSun", dataBase.Sun.english.toSun, dataBase.Sun.arabic.toSun, "toSun", "الى الشمس" },
        { "Sun.toEarth", dataBase.Sun.english.toEarth, dataBase.Sun.arabic.toEarth, "toEarth", "الى الأرض" },
        { "theMainView.questionGame", dataBase.theMainView.english.questionGame, dataBase.theMainView.arabic.questionGame, "AR Question Game", "اختبر نفسك " },
        { "theMainView.cardGame", dataBase.theMainView.english.cardGame, dataBase.theMainView.arabic.cardGame, "3D cards", "البطاقات" },
        { "mainScene.clickNote", dataBase.mainScene.english.clickNote, dataBase.mainScene.arabic.clickNote, "click on the shape", "اضغط على الشكل" },
        { "mainScene.pwn", dataBase.mainScene.english.pwn, dataBase.mainScene.arabic.pwn, "Quillomat ", "Quillomat " },
        { "mainScene.Rocket", dataBase.mainScene.english.Rocket, dataBase.mainScene.arabic.Rocket, "Rocket", "صاروخ الفضاء" },
        { "mainScene.Satellite", dataBase.mainScene.english.Satellite, dataBase.mainScene.arabic.Satellite, "Satellite", "القمر الصناعي" },
        { "mainScene.astronaut", dataBase.mainScene.english.astronaut, dataBase.mainScene.arabic.astronaut, "astronaut", "رائد الفضاء" },
        { "mainScene.meteor", dataBase.mainScene.english.meteor, dataBase.mainScene.arabic.meteor, "meteor", "نيزك" },
        { "mainScene.shootingStar", dataBase.mainScene.english.shootingStar, dataBase.mainScene.arabic.shootingStar, "shootingStar", "شهاب" },
        { "mainScene.Luner", dataBase.mainScene.english.Luner, dataBase.mainScene.arabic.Luner, "Click on Lunar eclipse", "اضغط على خسوف القمر" },
        { "mainScene.solar", dataBase.mainScene.english.solar, dataBase.mainScene.arabic.solar, "Click on Solar eclipse", "اضغط على كسوف الشمس" },
        { "mainScene.spring", dataBase.mainScene.english.spring, dataBase.mainScene.arabic.spring, "spring", "فصل الربيع" },
        { "mainScene.spring_condition", dataBase.mainScene.english.spring_condition, dataBase.mainScene.arabic.spring_condition, "show earth card first then show spring card", "اظهر بطاقه الكوكب الذي يحدث فيه هذا الفصل اولا بجانب هذه البطاقه " },
        { "mainScene.winter", dataBase.mainScene.english.winter, dataBase.mainScene.arabic.winter, "winter", "فصل الشتاء" },
        { "mainScene.winter_condition", dataBase.mainScene.english.winter_condition, dataBase.mainScene.arabic.winter_condition, "show earth card first then show winter card", "اظهر بطاقه الكوكب الذي يحدث فيه هذا الفصل اولا بجانب هذه البطاقه " },
        { "mainScene.summer", dataBase.mainScene.english.summer, dataBase.mainScene.arabic.summer, "summer", "فصل الصيف" },
        { "mainScene.summer_condition", dataBase.mainScene.english.summer_condition, dataBase.mainScene.arabic.summer_condition, "show earth card first then show summer card", "اظهر بطاقه الكوكب الذي يحدث فيه هذا الفصل اولا بجانب هذه البطاقه " },
        { "mainScene.autumn", dataBase.mainScene.english.autumn, dataBase.mainScene.arabic.autumn, "autumn", "فصل الحريف" },
        { "mainScene.autumn_condition", dataBase.mainScene.english.autumn_condition, dataBase.mainScene.arabic.autumn_condition, "show earth card first then show autumn card", "اظهر بطاقه الكوكب الذي يحدث فيه هذا الفصل اولا بجانب هذه البطاقه " },
        { "mainScene.moon", dataBase.mainScene.english.moon, dataBase.mainScene.arabic.moon, "moon", "القمر" },
        { "mainScene.uranus", dataBase.mainScene.english.uranus, dataBase.mainScene.arabic.uranus, "uranus", "كوكب أورانوس" },
        { "mainScene.neptun", dataBase.mainScene.english.neptun, dataBase.mainScene.arabic.neptun, "neptun", "كوكب نبتون" },
        { "mainScene.sun", dataBase.mainScene.english.sun, dataBase.mainScene.arabic.sun, "show planets card to learn about solar system or click on the sun to learn about stars and sun", "اظهر بطاقات الكواكب الاخرى لتدور حول الشمس وتتعلم عن النظام الشمسي او اضغط على الشمس لتتعلم عن النجوم" },
        { "mainScene.saturn", dataBase.mainScene.english.saturn, dataBase.mainScene.arabic.saturn, "saturn", "كوكب زحل" },
        { "mainScene.earth", dataBase.mainScene.english.earth, dataBase.mainScene.arabic.earth, "earth", "كوكب الأرض" },
        { "mainScene.jupiter", dataBase.mainScene.english.jupiter, dataBase.mainScene.arabic.jupiter, "jupiter", "كوكب المشتري" },
        { "mainScene.venus", dataBase.mainScene.english.venus, dataBase.mainScene.arabic.venus, "venus", "كوكب الزهرة" },
        { "mainScene.mercury", dataBase.mainScene.english.mercury, dataBase.mainScene.arabic.mercury, "mercury", "كوكب عطارد" },
        { "mainScene.mars", dataBase.mainScene.english.mars, dataBase.mainScene.arabic.mars, "mars", "كوكب المريخ" },
        { "mainScene.moonRotate", dataBase.mainScene.english.moonRotate, dataBase.mainScene.arabic.moonRotate, "the moon rotate around the eaسعرrth", "القمر يدور حول الأرض" },
        { "mainScene.dist_Jupiter", dataBase.mainScene.english.dist_Jupiter, dataBase.mainScene.arabic.dist_Jupiter, "The average distance between the earth and Jupiter is 628,730,000km", "معدل المسافه بين الأرض و المشتري  628,730,000 كم" },
        { "mainScene.dist_Neptune", dataBase.mainScene.english.dist_Neptune, dataBase.mainScene.arabic.dist_Neptune, "The average distance between the earth and Neptune is  4,351,400,000km", "معدل المسافه بين الأرض و كوكب نبتون  4,351,400,000كم" },
        { "mainScene.dist_Uranus", dataBase.mainScene.english.dist_Uranus, dataBase.mainScene.arabic.dist_Uranus, "The average distance between the earth and Uranus is   2,723,950,000km", "معدل المسافه بين كوكب الأرض و كوكب أورانوس    2,723,950,000كم" },
        { "mainScene.dist_Saturn", dataBase.mainScene.english.dist_Saturn, dataBase.mainScene.arabic.dist_Saturn, "The average distance between the earth and Saturn is 1,275,000,000km", "معدل المسافه بين كوكب الأرض و كوكب  زحل 1,275,000,000كم" },
        { "mainScene.dist_Mars", dataBase.mainScene.english.dist_Mars, dataBase.mainScene.arabic.dist_Mars, "The average distance between the earth and Mars is   78,340,000km", " معدل المسافه بين كوكب الأرض و كوكب المريخ78,340,000كم " },
        { "mainScene.dist_Venus", dataBase.mainScene.english.dist_Venus, dataBase.mainScene.arabic.dist_Venus, "The average distance between the earth and Venus is  41,400,000km", " معدل المسافه بين كوكب الأرض و كوكب الزهرة 41,400,000كم" },
        { "mainScene.dist_Mercury", dataBase.mainScene.english.dist_Mercury, dataBase.mainScene.arabic.dist_Mercury, "The average distance between the earth and Mercury is  91,691,000km", "معدل المسافه بين كوكب الأرض وكوكب عطارد 91,691,000كم" },
    };

    [Theory]
    [MemberData(nameof(ShortEntries))]
    public void Short_entry_is_stored_verbatim_in_both_languages(string entry, string english, string arabic, string expectedEnglish, string expectedArabic)
    {
        Assert.True(expectedEnglish == english, $"{entry} english: \"{english}\"");
        Assert.True(expectedArabic == arabic, $"{entry} arabic: \"{arabic}\"");
    }

    public static TheoryData<string, IReadOnlyList<string>, IReadOnlyList<string>, string[], string[]> LayerLists => new()
    {
        { "Mercury.planetLayersGame", dataBase.Mercury.english.planetLayersGame, dataBase.Mercury.arabic.planetLayersGame,
          new[] { "mantle", "crust", "inner core" },
          new[] { "عباءة", "قشرة", "النواة الداخلية" } },
        { "Mercury.planetLayersNmaes", dataBase.Mercury.english.planetLayersNmaes, dataBase.Mercury.arabic.planetLayersNmaes,
          new[] { "liquid iron core", "solid inner core ", "iron poor mantle", "iron poor crust" },
          new[] { " تواه من الحديد السائل", "النواه الداخلية الصلبة", "عباءة رقيقه من الحديد", "قشرةرقيقه من الحديد " } },
        { "Venus.planetLayersGame", dataBase.Venus.english.planetLayersGame, dataBase.Venus.arabic.planetLayersGame,
          new[] { "crust", "mantle", "core" },
          new[] { "قشرة", "عباءة", "نواه" } },
        { "Venus.planetLayersNmaes", dataBase.Venus.english.planetLayersNmaes, dataBase.Venus.arabic.planetLayersNmaes,
          new[] { "molten outer core ", "solid inner core", "mantle", "crust" },
          new[] { "النواة الخارجية المنصهرة", "النواة الداخلية الصلبة", "عباءة", "قشرة" } },
        { "Earth.planetLayersGame", dataBase.Earth.english.planetLayersGame, dataBase.Earth.arabic.planetLayersGame,
          new[] { "outer core", "inner core", "mantle", "crust" },
          new[] { "النواة الخارجية", "النواة الداخلية", "عباءة", "القشرة الأرضية" } },
        { "Earth.planetLayersNmaes", dataBase.Earth.english.planetLayersNmaes, dataBase.Earth.arabic.planetLayersNmaes,
          new[] { "inner core", "outer core", "mantle", "crust" },
          new[] { "النواة الداخلية", "النواة الخارجية", "عباءة", "القشرة الأرضية" } },
        { "Mars.planetLayersGame", dataBase.Mars.english.planetLayersGame, dataBase.Mars.arabic.planetLayersGame,
          new[] { "core", "crust", "mantle" },
          new[] { "النواه", "قشرة", "عباءة" } },
        { "Mars.planetLayersNmaes", dataBase.Mars.english.planetLayersNmaes, dataBase.Mars.arabic.planetLayersNmaes,
          new[] { "outer core", "inner core", "mantle", "crust" },
          new[] { "النواة الخارجية", "النواة الداخلية", "عباءة", "القشرة الأرضية" } },
        { "Jupiter.planetLayersGame", dataBase.Jupiter.english.planetLayersGame, dataBase.Jupiter.arabic.planetLayersGame,
          new[] { "liquid metallic hydrogen", "atmosphere", "core - silicate rock,ice" },
          new[] { "هيدروجين معدني سائل", "الغلاف الجوي", "صخور سيليكات أساسية ، جليد" } },
        { "Jupiter.planetLayersNmaes", dataBase.Jupiter.english.planetLayersNmaes, dataBase.Jupiter.arabic.planetLayersNmaes,
          new[] { "solid hydrogen", "core - silicate rock,ice", "liquid metallic hydrogen", "atmosphere" },
          new[] { "هيدروجين صلب", "صخور سيليكات أساسية ، جليد", "هيدروجين معدني سائل", " الغلاف الجوي" } },
        { "Saturn.planetLayersGame", dataBase.Saturn.english.planetLayersGame, dataBase.Saturn.arabic.planetLayersGame,
          new[] { "molecular hydrogen", "rock and ice", "gaseous atmosphere", "metallic hydrogen" },
          new[] { "الهيدروجين الجزيئي", "الصخور والجليد", "الجو الغازي", "الهيدروجين المعدني" } },
        { "Saturn.planetLayersNmaes", dataBase.Saturn.english.planetLayersNmaes, dataBase.Saturn.arabic.planetLayersNmaes,
          new[] { "molecular hydrogen", "rock and ice", "metallic hydrogen", "gaseous atmosphere" },
          new[] { "الهيدروجين الجزيئي", "الصخور والجليد", "الهيدروجين المعدني", "الجو الغازي" } },
        { "Uranus.planetLayersGame", dataBase.Uranus.english.planetLayersGame, dataBase.Uranus.arabic.planetLayersGame,
          new[] { "atmosphere", "icy water,ammonia,methan", "liquid hydrogen", "molten rock" },
          new[] { "الجو", "المياه الجليدية ، الأمونيا ، الميثان", "الهيدروجين السائل", "الصخور المنصهرة" } },
        { "Uranus.planetLayersNmaes", dataBase.Uranus.english.planetLayersNmaes, dataBase.Uranus.arabic.planetLayersNmaes,
          new[] { "icy water,ammonia,methan", "molten rock", "liquid hydrogen", "atmosphere" },
          new[] { "المياه الجليدية ، والأمونيا ، والميثان", "الصخور المنصهرة", "الهيدروجين السائل", "الجو" } },
        { "Neptune.planetLayersGame", dataBase.Neptune.english.planetLayersGame, dataBase.Neptune.arabic.planetLayersGame,
          new[] { "core (rock,ice)", "atmosphere", "upper atmosphere", "mantle" },
          new[] { "النواة (الصخور ، الجليد)", "الغلاف الجوي", "الغلاف الجوي العلوي", "عباءة" } },
        { "Neptune.planetLayersNmaes", dataBase.Neptune.english.planetLayersNmaes, dataBase.Neptune.arabic.planetLayersNmaes,
          new[] { "mantle", "core (rock,ice)", "atmosphere", "upper atmosphere" },
          new[] { "عباءة", "نواة (صخر ، جليد)", "غلاف جوي", " الغلاف الجوي العلوي" } },
        { "Moon.planetLayersGame", dataBase.Moon.english.planetLayersGame, dataBase.Moon.arabic.planetLayersGame,
          new[] { "Waxing crescent", "First quarter", "Waxing gibbous", "Full moon" },
          new[] { "الهلال", "تربيع", "احدب", "بدر" } },
        { "SolarEclipes.planetLayersGame", dataBase.SolarEclipes.english.planetLayersGame, dataBase.SolarEclipes.arabic.planetLayersGame,
          new[] { "earth", "moon", "sun", "umbra", "penumbra" },
          new[] { "الأرض", "القمر", "الشمس", "الكسوف الكلي", "الكسوف الجزىي" } },
        { "lunerEclipes.planetLayersGame", dataBase.lunerEclipes.english.planetLayersGame, dataBase.lunerEclipes.arabic.planetLayersGame,
          new[] { "earth", "moon", "sun", "penumbra", "umbra" },
          new[] { "الأرض", "القمر", "الشمس", "خسوف جزىي", "خسوف كلي" } },
    };

    [Theory]
    [MemberData(nameof(LayerLists))]
    public void Layer_list_keeps_its_entries_order_and_length(string entry, IReadOnlyList<string> english, IReadOnlyList<string> arabic, string[] expectedEnglish, string[] expectedArabic)
    {
        Assert.True(expectedEnglish.SequenceEqual(english), $"{entry} english: [{string.Join("|", english)}]");
        Assert.True(expectedArabic.SequenceEqual(arabic), $"{entry} arabic: [{string.Join("|", arabic)}]");
    }

    [Theory]
    [MemberData(nameof(LayerLists))]
    public void Layer_list_cannot_be_changed_by_a_reader(string entry, IReadOnlyList<string> english, IReadOnlyList<string> arabic, string[] _, string[] __)
    {
        foreach (var list in new[] { english, arabic })
        {
            var asList = list as IList<string>;
            Assert.True(asList == null || asList.IsReadOnly, $"{entry} is writable");
            Assert.False(list is string[], $"{entry} is a bare array");
        }
    }
}
