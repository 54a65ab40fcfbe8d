using Orbiqa.App;

namespace Orbiqa.Content;

/// <summary>
/// The six topic quiz banks, each for the language current at the call; any language other than English reads
/// the Arabic text. Nothing is cached: the language of a bank is the language at the moment it is asked for.
/// </summary>
public static class TopicQuestionBanks
{
    public static string Sun() => sharedLangVar.IsEnglish ? dataBase.Sun.english.questions : dataBase.Sun.arabic.questions;

    public static string SolarSystem() => sharedLangVar.IsEnglish ? dataBase.solarSystem.english.questions : dataBase.solarSystem.arabic.questions;

    public static string Rocket() => sharedLangVar.IsEnglish ? dataBase.Rocket.english.questions : dataBase.Rocket.arabic.questions;

    public static string Satellite() => sharedLangVar.IsEnglish ? dataBase.Satellite.english.questions : dataBase.Satellite.arabic.questions;

    public static string Meteorites() => sharedLangVar.IsEnglish ? dataBase.Meteorites.english.questions : dataBase.Meteorites.arabic.questions;

    public static string ShootingStar() => sharedLangVar.IsEnglish ? dataBase.ShootingStar.english.questions : dataBase.ShootingStar.arabic.questions;
}
