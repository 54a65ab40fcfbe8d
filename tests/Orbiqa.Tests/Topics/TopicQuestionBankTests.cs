/*
 * Checks that each quiz topic's question accessor looks up the language when it is called, not
 * when it was handed over. A row pairs one accessor with the English and Arabic texts it should
 * return; the test switches the static language between calls and puts the old value back in a
 * finally.
 */
using Orbiqa.App;
using Orbiqa.Content;

namespace Orbiqa.Tests.Topics;

public class TopicQuestionBankTests
{
    /// <summary>
    /// Accessors are stored as method groups, so no bank is chosen until the test has set a
    /// language.
    /// </summary>
    public static TheoryData<string, Func<string>, string, string> Accessors => new()
    {
        { "Sun", TopicQuestionBanks.Sun, dataBase.Sun.english.questions, dataBase.Sun.arabic.questions },
        { "solarSystem", TopicQuestionBanks.SolarSystem, dataBase.solarSystem.english.questions, dataBase.solarSystem.arabic.questions },
        { "Rocket", TopicQuestionBanks.Rocket, dataBase.Rocket.english.questions, dataBase.Rocket.arabic.questions },
        { "Satellite", TopicQuestionBanks.Satellite, dataBase.Satellite.english.questions, dataBase.Satellite.arabic.questions },
        { "Meteorites", TopicQuestionBanks.Meteorites, dataBase.Meteorites.english.questions, dataBase.Meteorites.arabic.questions },
        { "ShootingStar", TopicQuestionBanks.ShootingStar, dataBase.ShootingStar.english.questions, dataBase.ShootingStar.arabic.questions },
    };

    [Theory]
    [MemberData(nameof(Accessors))]
    public void Each_accessor_returns_the_bank_of_the_language_current_at_the_call(string topic, Func<string> accessor, string english, string arabic)
    {
        var old = sharedLangVar.lang;
        try
        {
            sharedLangVar.lang = sharedLangVar.language.ENGLISH;
            Assert.Equal(english, accessor());
            sharedLangVar.lang = sharedLangVar.language.ARABIC;
            Assert.Equal(arabic, accessor());
            // A raw 7 cast to the enum must give the Arabic bank too.
            sharedLangVar.lang = (sharedLangVar.language)7;
            Assert.Equal(arabic, accessor());
        }
        finally { sharedLangVar.lang = old; }
        // Identical texts would let the checks above pass even for an accessor that ignored the
        // language.
        Assert.True(english != arabic, topic + " asks the same text in both languages");
    }
}
