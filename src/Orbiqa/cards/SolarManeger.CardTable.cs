using Orbiqa.Engine;
using Ar = Orbiqa.Content.dataBase.mainScene.arabic;
using En = Orbiqa.Content.dataBase.mainScene.english;

namespace Orbiqa.Cards;

public sealed partial class SolarManeger
{
    /// <summary>A card whose events only switch its flag and model and, when found, show its hint.</summary>
    sealed record PlainCard(Action<bool> SetFlag, Func<SolarManeger, GameObject> Model, string Arabic, string English);

    static readonly Dictionary<string, PlainCard> PlainCards = new(StringComparer.Ordinal)
    {
        ["mercury"] = new(v => isMercuryOn = v, m => m.Mercury, Ar.mercury, En.mercury),
        ["venus"] = new(v => isVenusOn = v, m => m.Venus, Ar.venus, En.venus),
        ["mars"] = new(v => isMarsOn = v, m => m.Mars, Ar.mars, En.mars),
        ["jupiter"] = new(v => isJupiterOn = v, m => m.Jupiter, Ar.jupiter, En.jupiter),
        ["saturn"] = new(v => isSaturnOn = v, m => m.Saturn, Ar.saturn, En.saturn),
        ["uranus"] = new(v => isUranusOn = v, m => m.Uranus, Ar.uranus, En.uranus),
        ["neptune"] = new(v => neptune = v, m => m.Neptune, Ar.neptun, En.neptun),
        ["moon"] = new(v => isMoonOn = v, m => m.Moon, Ar.moon, En.moon),
        ["meteor"] = new(v => isMeteorOn = v, m => m.Meteor, Ar.meteor, En.meteor),
        ["shootingStar"] = new(v => isShootingStarOn = v, m => m.ShootingStar, Ar.shootingStar, En.shootingStar),
        ["astronaut"] = new(v => isAstronautOn = v, m => m.Astronaut, Ar.astronaut, En.astronaut),
        ["rocket"] = new(v => isRocketOn = v, m => m.Rocket, Ar.Rocket, En.Rocket),
        ["satellite"] = new(v => isSatelliteOn = v, m => m.Satellite, Ar.Satellite, En.Satellite),
        ["card"] = new(v => isLogoOn = v, m => m.Logo, Ar.pwn, En.pwn),
    };

    /// <summary>The 22 card flags by name, for scene dumps.</summary>
    public static readonly IReadOnlyList<(string name, Func<bool> read)> Flags = new (string, Func<bool>)[]
    {
        ("isSunOn", () => isSunOn), ("isMercuryOn", () => isMercuryOn), ("isVenusOn", () => isVenusOn),
        ("isEarthOn", () => isEarthOn), ("isMoonOn", () => isMoonOn), ("isMarsOn", () => isMarsOn),
        ("isJupiterOn", () => isJupiterOn), ("isSaturnOn", () => isSaturnOn), ("isUranusOn", () => isUranusOn),
        ("neptune", () => neptune), ("isSpringOn", () => isSpringOn), ("isSummerOn", () => isSummerOn),
        ("isAutumnOn", () => isAutumnOn), ("isWinterOn", () => isWinterOn), ("isSolarOn", () => isSolarOn),
        ("isLunarOn", () => isLunarOn), ("isLogoOn", () => isLogoOn), ("isRocketOn", () => isRocketOn),
        ("isSatelliteOn", () => isSatelliteOn), ("isAstronautOn", () => isAstronautOn),
        ("isMeteorOn", () => isMeteorOn), ("isShootingStarOn", () => isShootingStarOn),
    };
}
