/*
 * Drives the topic scenes from data: TopicScenes registers a scene for each row under its name,
 * and TopicSceneBuilder.Build reads the row when that scene is built. Build calls Manager first,
 * so each build gets a fresh text manager, then runs Stage, and invokes Extras last, once the
 * panels and narration exist. Calls such as S.Body(...) run once, when the table is initialised,
 * and return the action that later fills the stage; S.Rocket and its like are passed as that
 * action themselves.
 */
using Orbiqa.App;
using Orbiqa.Topics.Texts;
using C = Orbiqa.Cards.Catalogue.CardCatalogue;
using S = Orbiqa.Scenes.Topics.TopicStages;

namespace Orbiqa.Scenes.Topics;

/// <summary>The 21 topic scenes, one row each, in the order the card scene lists them.</summary>
public static class TopicRows
{
    /// <summary>
    /// Body radii are world units, 22 when omitted. Saturn's 0.45f is in radians (about 26
    /// degrees), while Season and Thing take degrees. A manager with a static names field must be
    /// called planet name plus DataManager, and its stage must hold an object of that planet's
    /// name, or the build throws.
    /// </summary>
    public static readonly IReadOnlyList<TopicRow> All = new TopicRow[]
    {
        new(SceneNames.Sun, () => new SunDataManager(), S.Body(C.Sun, 20)) { Quiz = QuizTopic.Sun, Extras = SunRoadView.Build },
        new(SceneNames.SolarSystem, () => new solarSystemDataManager(), S.SolarSystem) { Quiz = QuizTopic.SolarSystem, Extras = SolarSystemViews.Build },
        new(SceneNames.Mercury, () => new MercuryDataManager(), S.Body(C.Mercury)),
        new(SceneNames.Venus, () => new VenusDataManager(), S.Body(C.Venus)),
        new(SceneNames.MoonAndEarth, () => new EarthDataManager(), S.Body(C.Earth)) { Extras = EarthShow.Build },
        new(SceneNames.Moon, () => new MoonDataManager(), S.Body(C.Moon, 20)),
        new(SceneNames.Mars, () => new MarsDataManager(), S.Body(C.Mars)),
        new(SceneNames.Jupiter, () => new JupiterDataManager(), S.Body(C.Jupiter)),
        new(SceneNames.Saturn, () => new SaturnDataManager(), S.Body(C.Saturn, 11, towardsViewer: 0.45f)),
        new(SceneNames.Uranus, () => new UranusDataManager(), S.Body(C.Uranus, 12.5f)),
        new(SceneNames.Neptune, () => new NeptuneDataManager(), S.Body(C.Neptune)),
        new(SceneNames.Spring, () => new springDataManager(), S.Season(C.Spring, 90)),
        new(SceneNames.Summer, () => new summerDataManager(), S.Season(C.Summer, 0)),
        new(SceneNames.Autemn, () => new autemnDataManager(), S.Season(C.Autumn, -90)),
        new(SceneNames.Winter, () => new WinterDataManager(), S.Season(C.Winter, 180)),
        new(SceneNames.SolarEclipes, () => new SolarEclipesDataManager(), S.Eclipse(C.Solar)) { Extras = EclipseShow.Solar },
        new(SceneNames.LunerEclipes, () => new lunerEclipesDataManager(), S.Eclipse(C.Luner)) { Extras = EclipseShow.Lunar },
        new(SceneNames.Rocket, () => new RocketDataManager(), S.Rocket) { Quiz = QuizTopic.Rocket, Extras = RocketShow.Build },
        new(SceneNames.Satellite, () => new SatelliteDataManager(), S.Satellite) { Quiz = QuizTopic.Satellite, Extras = SatelliteShow.Build },
        new(SceneNames.Meteorites, () => new MeteoritesDataManager(), S.Meteorites) { Quiz = QuizTopic.Meteorites },
        new(SceneNames.ShootingStar, () => new ShootingStarDataManager(), S.Thing(C.ShootingStar, 1.3f, 20)) { Quiz = QuizTopic.ShootingStar },
    };
}
