/*
 * Builds the table from model id to the object that draws it. Create takes the entries listed in
 * Fixed, then adds the rigged ones, including one cut-away model for each planet interior. Several
 * ids share a class and differ only in constructor arguments, such as the rocket with and without
 * its flame. Nothing is prepared here: a merged model, for instance, builds its parts on Prepare
 * or on its first draw.
 */
using Orbiqa.Art.Interiors;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Rigs;
using Orbiqa.Art.Textures;

namespace Orbiqa.Art.Models;

/// <summary>Which model draws which id.</summary>
internal static class ModelRegistry
{
    /// <summary>
    /// Makes new model instances on every call, so two dictionaries share none. That matters
    /// because models keep what they build: a MergedModel holds on to the parts from the first
    /// renderer that prepares it.
    /// </summary>
    public static Dictionary<string, ArtModel> Create()
    {
        var models = Fixed();
        models[ModelIds.Nauta] = new RiggedModel(new NautaRig());
        // The keys follow from the data, so an interior added to PlanetInteriors.All is registered
        // without an edit here. Assigning through the indexer replaces an entry that already has
        // the key, where Add would throw.
        foreach (var interior in PlanetInteriors.All)
            models[ModelIds.Layers(interior.Planet)] = new RiggedModel(new CutAwayPlanetRig(interior));
        return models;
    }

    /// <summary>
    /// Ordinal comparison makes ids match exactly, including case. A repeated id in this list would
    /// not fail; the later line would win. MissingModel has no entry, so handling an unknown id is
    /// left to whoever looks it up.
    /// </summary>
    static Dictionary<string, ArtModel> Fixed() => new(StringComparer.Ordinal)
    {
        [ModelIds.Sun] = new SunModel(),
        [ModelIds.Mercury] = new BodyModel(ModelIds.Mercury, 40f, 2f),
        [ModelIds.Venus] = new BodyModel(ModelIds.Venus, 50f, 3f),
        [ModelIds.Earth] = new BodyModel(ModelIds.Earth, 30f, 23.4f, clouds: true),
        [ModelIds.Moon] = new BodyModel(ModelIds.Moon, 45f, 6.7f),
        [ModelIds.Mars] = new BodyModel(ModelIds.Mars, 32f, 25f),
        [ModelIds.Jupiter] = new BodyModel(ModelIds.Jupiter, 18f, 3f),
        [ModelIds.Saturn] = new BodyModel(ModelIds.Saturn, 20f, 26.7f, ring: BodyModel.RingKind.Wide),
        [ModelIds.Uranus] = new BodyModel(ModelIds.Uranus, 26f, 82f, ring: BodyModel.RingKind.Thin),
        [ModelIds.Neptune] = new BodyModel(ModelIds.Neptune, 24f, 28f),
        [ModelIds.Logo] = new LogoModel(),
        [ModelIds.Rocket] = new RocketModel(),
        [ModelIds.RocketOnPad] = new RocketModel(flame: false),
        [ModelIds.Satellite] = new SatelliteModel(),
        [ModelIds.Astronaut] = new AstronautModel(),
        [ModelIds.Meteor] = new MeteorModel(),
        [ModelIds.ShootingStar] = new ShootingStarModel(),
        [ModelIds.Umbra] = new ShadowConeModel(umbra: true),
        [ModelIds.Penumbra] = new ShadowConeModel(umbra: false),
        [ModelIds.UmbraSpot] = new ShadowSpotModel(),
        [ModelIds.SpringEffect] = new FallingParticlesModel(FallingParticlesModel.Kind.Petals),
        [ModelIds.SpringPlane] = new SeasonGroundModel(SeasonGroundModel.Season.Spring),
        [ModelIds.SpringTree] = new TreeModel(TreeModel.Look.Blossom),
        [ModelIds.SummerEffect] = new SunRaysModel(),
        [ModelIds.SummerPlane] = new SeasonGroundModel(SeasonGroundModel.Season.Summer),
        [ModelIds.SummerTree] = new TreeModel(TreeModel.Look.Lush),
        [ModelIds.AutemnEffect] = new FallingParticlesModel(FallingParticlesModel.Kind.Leaves),
        [ModelIds.AutemnPlane] = new SeasonGroundModel(SeasonGroundModel.Season.Autumn),
        [ModelIds.AutemnTree] = new TreeModel(TreeModel.Look.Autumn),
        [ModelIds.WinterEffect] = new FallingParticlesModel(FallingParticlesModel.Kind.Snow),
        [ModelIds.WinterPlane] = new SeasonGroundModel(SeasonGroundModel.Season.Winter),
        [ModelIds.WinterTree] = new TreeModel(TreeModel.Look.SnowyFir),
        [ModelIds.Table] = new TableModel(),
        [ModelIds.Sky] = new SkyModel(),
        [ModelIds.Car] = new CarModel(),
        [ModelIds.Road] = new RoadModel(),
        [ModelIds.CardboardBox] = new CardboardBoxModel(),
        [ModelIds.Confetti] = new FallingParticlesModel(FallingParticlesModel.Kind.Confetti),
        [ModelIds.Exhaust] = new ExhaustModel(),
        [ModelIds.SmokePuff] = new SmokePuffModel(),
        [ModelIds.TapRing] = new TapRingModel(),
        [ModelIds.OrbitRing] = new OrbitRingModel(),
        [ModelIds.SkyDome] = new SkyShellModel(SkyShellModel.Layer.Dome),
        [ModelIds.StarShell] = new SkyShellModel(SkyShellModel.Layer.Stars),
        [ModelIds.CloudShell] = new SkyShellModel(SkyShellModel.Layer.Clouds),
        [ModelIds.SunDisc] = new SunDiscModel(),
        [ModelIds.Meadow] = new MeadowModel(),
    };
}
