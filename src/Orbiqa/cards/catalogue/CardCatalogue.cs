/*
 * Builds a static row per card that joins its tracker name and face data to accessors for the
 * controller's flag and model, its tap component, scene route and quiz answer. SolarManeger passes
 * a tracker name to Find and branches on the returned row, while Flags walks Deck. The optional
 * parts decide membership: Orbit, GroupSize and Line put a row into SunOrbits, Planets and
 * EarthLines. Static initialisers run from top to bottom, so the rows must stand above Deck, and
 * Deck above the lookup and lists made from it.
 */
using System.Runtime.CompilerServices;
using Orbiqa.App;
using Orbiqa.Art;
using Orbiqa.Art.Cards;
using Orbiqa.Engine;
using Orbiqa.Topics;
using Ar = Orbiqa.Content.dataBase.mainScene.arabic;
using En = Orbiqa.Content.dataBase.mainScene.english;
using Questions = Orbiqa.Quiz.QuestionManeger;

namespace Orbiqa.Cards.Catalogue;

/// <summary>
/// The 22 printed cards, one row each, in deck order: the only place a card's facts are written. The card scene,
/// the question game, the desk, the card faces and the scene dumps all read their cards from here.
/// </summary>
public static class CardCatalogue
{
    /// <summary>
    /// The planets name their centre with the literal "sun", and SunOrbits compares that with this
    /// Name, so the two must change together or the list comes out empty. The row has no Orbit,
    /// being the centre itself. UpdateStatusOfCard picks it out for SunChanged, which on a loss
    /// also hides the circling copies.
    /// </summary>
    public static readonly CardRow Sun = new()
    {
        Name = "sun", EnglishCaption = "Sun", ArabicCaption = "الشمس", FaceSeed = 1000,
        FrameLight = 0xFFB300, FrameDark = 0xE65100,
        Model = CardModel.Body(ModelIds.Sun), Flag = Flag(() => ref SolarManeger.isSunOn), Hint = new(Ar.sun, En.sun),
        SceneModel = Field(m => ref m.Sun), AddTap = Tap<onSunClick>(), Route = SceneNames.Sun,
        Answer = new("sun", "الشمس", nameof(Questions.Sun)),
    };

    /// <summary>
    /// With Orbit, Line and GroupSize set, this row is in SunOrbits, EarthLines and Planets. Along
    /// the deck from Mercury to Neptune the orbit radii rise (10, 14, 18, 22, 27, 32, 36, 40) and
    /// the speeds fall (24 down to 3), but the thresholds follow no such order. EarthSize is 0.2
    /// here and 0.1 on the other lines.
    /// </summary>
    public static readonly CardRow Mercury = new()
    {
        Name = "mercury", EnglishCaption = "Mercury", ArabicCaption = "عطارد", FaceSeed = 1017,
        FrameLight = 0xB0BEC5, FrameDark = 0x546E7A,
        Model = CardModel.Body(ModelIds.Mercury), Flag = Flag(() => ref SolarManeger.isMercuryOn), Hint = new(Ar.mercury, En.mercury),
        SceneModel = Field(m => ref m.Mercury), AddTap = Tap<onMercuryClicked>(), Route = SceneNames.Mercury,
        Orbit = CardOrbit.Around<SunMercuryAnimation>("sun", threshold: 17, radius: 10, copyScale: 0.1f, speed: 24,
            Field(m => ref m.MercuryChield), Flag(() => ref SunMercuryAnimation.isOn)),
        Line = new(7, Field(m => ref m.earthMercuryLine), PairSize: 0.138f, EarthSize: 0.2f, new(Ar.dist_Mercury, En.dist_Mercury)),
        GroupSize = 0.048f,
        Answer = new("mercury", "عطارد", nameof(Questions.Mercury)),
    };

    /// <summary>
    /// PairSize and GroupSize are separate settings, and neither can be worked out from the other:
    /// here they are 0.095 and 0.105, for Mercury 0.138 and 0.048.
    /// </summary>
    public static readonly CardRow Venus = new()
    {
        Name = "venus", EnglishCaption = "Venus", ArabicCaption = "الزهرة", FaceSeed = 1034,
        FrameLight = 0xFFD54F, FrameDark = 0xC68A12,
        Model = CardModel.Body(ModelIds.Venus), Flag = Flag(() => ref SolarManeger.isVenusOn), Hint = new(Ar.venus, En.venus),
        SceneModel = Field(m => ref m.Venus), AddTap = Tap<onVenusClicked>(), Route = SceneNames.Venus,
        Orbit = CardOrbit.Around<SunVenusAnimation>("sun", threshold: 22, radius: 14, copyScale: 0.14f, speed: 18,
            Field(m => ref m.VenusChield), Flag(() => ref SunVenusAnimation.isOn)),
        Line = new(6, Field(m => ref m.earthVenusLine), PairSize: 0.095f, EarthSize: 0.1f, new(Ar.dist_Venus, En.dist_Venus)),
        GroupSize = 0.105f,
        Answer = new("venus", "الزهرة", nameof(Questions.Venus)),
    };

    /// <summary>
    /// The Earth circles the Sun but has neither Line nor GroupSize, so it is in SunOrbits and
    /// absent from EarthLines and Planets. Its Name is also the centre the Moon's orbit refers to.
    /// EarthChanged handles its reports, and the seasons read its flag, which is why SunChanged
    /// leaves that flag alone.
    /// </summary>
    public static readonly CardRow Earth = new()
    {
        Name = "earth", EnglishCaption = "Earth", ArabicCaption = "الأرض", FaceSeed = 1051,
        FrameLight = 0x4FC3F7, FrameDark = 0x1565C0,
        Model = CardModel.Body(ModelIds.Earth), Flag = Flag(() => ref SolarManeger.isEarthOn), Hint = new(Ar.earth, En.earth),
        SceneModel = Field(m => ref m.Earth), AddTap = Tap<EarthClick>(), Route = SceneNames.MoonAndEarth,
        Orbit = CardOrbit.Around<SunEarthAnimation>("sun", threshold: 20, radius: 18, copyScale: 0.15f, speed: 14,
            Field(m => ref m.EarthChield), Flag(() => ref SunEarthAnimation.isOn)),
        Answer = new("earth", "الأرض", nameof(Questions.Earth)),
    };

    /// <summary>
    /// The centre is "earth", so SunOrbits leaves this row out and losing the Sun touches neither
    /// the Moon's copy nor its flag. Orbit.Running also chooses the hint: while it is true, a found
    /// Moon or Earth shows MoonOrbitHint in place of the card's own text.
    /// </summary>
    public static readonly CardRow Moon = new()
    {
        Name = "moon", EnglishCaption = "Moon", ArabicCaption = "القمر", FaceSeed = 1068,
        FrameLight = 0xE0E0E0, FrameDark = 0x757575,
        Model = CardModel.Body(ModelIds.Moon), Flag = Flag(() => ref SolarManeger.isMoonOn), Hint = new(Ar.moon, En.moon),
        SceneModel = Field(m => ref m.Moon), AddTap = Tap<onMoonClick>(), Route = SceneNames.Moon,
        Orbit = CardOrbit.Around<EarthMoonAnimation>("earth", threshold: 13, radius: 9, copyScale: 0.1f, speed: 20,
            Field(m => ref m.MoonChield), Flag(() => ref EarthMoonAnimation.isOn)),
        Answer = new("moon", "القمر", nameof(Questions.Moon)),
    };

    /// <summary>
    /// An example of the orbit rule in ShowModel: if Mars is reported found while
    /// SunMarsAnimation.isOn is true, its flag becomes true and its hint is shown, but the scene
    /// model is set inactive because the circling copy stands for it.
    /// </summary>
    public static readonly CardRow Mars = new()
    {
        Name = "mars", EnglishCaption = "Mars", ArabicCaption = "المريخ", FaceSeed = 1085,
        FrameLight = 0xFF7043, FrameDark = 0xB71C1C,
        Model = CardModel.Body(ModelIds.Mars), Flag = Flag(() => ref SolarManeger.isMarsOn), Hint = new(Ar.mars, En.mars),
        SceneModel = Field(m => ref m.Mars), AddTap = Tap<onMarsClicked>(), Route = SceneNames.Mars,
        Orbit = CardOrbit.Around<SunMarsAnimation>("sun", threshold: 28, radius: 22, copyScale: 0.12f, speed: 11,
            Field(m => ref m.MarsChield), Flag(() => ref SunMarsAnimation.isOn)),
        Line = new(5, Field(m => ref m.earthMarsLine), PairSize: 0.053f, EarthSize: 0.1f, new(Ar.dist_Mars, En.dist_Mars)),
        GroupSize = 0.063f,
        Answer = new("mars", "المريخ", nameof(Questions.Mars)),
    };

    /// <summary>
    /// Line order 1 puts Jupiter first in EarthLines, although Mercury, Venus and Mars come before
    /// it in the deck. Sorted by that number the list runs Jupiter, Neptune, Uranus, Saturn, Mars,
    /// Venus, Mercury. The sort is stable, so two rows with an equal number would keep their deck
    /// order.
    /// </summary>
    public static readonly CardRow Jupiter = new()
    {
        Name = "jupiter", EnglishCaption = "Jupiter", ArabicCaption = "المشتري", FaceSeed = 1102,
        FrameLight = 0xD7A86E, FrameDark = 0x8D5524,
        Model = CardModel.Body(ModelIds.Jupiter), Flag = Flag(() => ref SolarManeger.isJupiterOn), Hint = new(Ar.jupiter, En.jupiter),
        SceneModel = Field(m => ref m.Jupiter), AddTap = Tap<onJupiterClicked>(), Route = SceneNames.Jupiter,
        Orbit = CardOrbit.Around<SunJupiterAnimation>("sun", threshold: 22, radius: 27, copyScale: 0.26f, speed: 7,
            Field(m => ref m.JupiterChield), Flag(() => ref SunJupiterAnimation.isOn)),
        Line = new(1, Field(m => ref m.earthJupiterLine), PairSize: 1.12f, EarthSize: 0.1f, new(Ar.dist_Jupiter, En.dist_Jupiter)),
        GroupSize = 1.13f,
        Answer = new("jupiter", "المشتري", nameof(Questions.Jupiter)),
    };

    /// <summary>
    /// Two class-wide flags belong to this card: isSaturnOn says the card is in view,
    /// SunSaturnAnimation.isOn that its copy is circling. When the Sun is lost, SunChanged hides
    /// the copy and clears the first; it does not write the second itself.
    /// </summary>
    public static readonly CardRow Saturn = new()
    {
        Name = "saturn", EnglishCaption = "Saturn", ArabicCaption = "زحل", FaceSeed = 1119,
        FrameLight = 0xF3D98B, FrameDark = 0xB08A2E,
        Model = CardModel.Body(ModelIds.Saturn), Flag = Flag(() => ref SolarManeger.isSaturnOn), Hint = new(Ar.saturn, En.saturn),
        SceneModel = Field(m => ref m.Saturn), AddTap = Tap<onSaturnClicked>(), Route = SceneNames.Saturn,
        Orbit = CardOrbit.Around<SunSaturnAnimation>("sun", threshold: 28, radius: 32, copyScale: 0.22f, speed: 5,
            Field(m => ref m.SaturnChield), Flag(() => ref SunSaturnAnimation.isOn)),
        Line = new(4, Field(m => ref m.earthSaturnLine), PairSize: 0.94f, EarthSize: 0.1f, new(Ar.dist_Saturn, En.dist_Saturn)),
        GroupSize = 0.95f,
        Answer = new("saturn", "زحل", nameof(Questions.Saturn)),
    };

    /// <summary>
    /// The lambdas passed to Field and Flag look alike but differ in reach: UranusChield is read
    /// from a given controller, whereas the two flags are static and need none.
    /// </summary>
    public static readonly CardRow Uranus = new()
    {
        Name = "uranus", EnglishCaption = "Uranus", ArabicCaption = "أورانوس", FaceSeed = 1136,
        FrameLight = 0x80DEEA, FrameDark = 0x00838F,
        Model = CardModel.Body(ModelIds.Uranus), Flag = Flag(() => ref SolarManeger.isUranusOn), Hint = new(Ar.uranus, En.uranus),
        SceneModel = Field(m => ref m.Uranus), AddTap = Tap<onUranusClicked>(), Route = SceneNames.Uranus,
        Orbit = CardOrbit.Around<SunUranusAnimation>("sun", threshold: 30, radius: 36, copyScale: 0.18f, speed: 4,
            Field(m => ref m.UranusChield), Flag(() => ref SunUranusAnimation.isOn)),
        Line = new(3, Field(m => ref m.earthUranusLine), PairSize: 0.37f, EarthSize: 0.1f, new(Ar.dist_Uranus, En.dist_Uranus)),
        GroupSize = 0.38f,
        Answer = new("uranus", "أورانوس", nameof(Questions.Uranus)),
    };

    /// <summary>
    /// The flag field is plain neptune, without the is…On form of the others, and the text tables
    /// spell their key neptun. Both are bound at compile time, so a wrong spelling fails the build.
    /// </summary>
    public static readonly CardRow Neptune = new()
    {
        Name = "neptune", EnglishCaption = "Neptune", ArabicCaption = "نبتون", FaceSeed = 1153,
        FrameLight = 0x5C8DF6, FrameDark = 0x1A237E,
        Model = CardModel.Body(ModelIds.Neptune), Flag = Flag(() => ref SolarManeger.neptune), Hint = new(Ar.neptun, En.neptun),
        SceneModel = Field(m => ref m.Neptune), AddTap = Tap<onNeptuneClicked>(), Route = SceneNames.Neptune,
        Orbit = CardOrbit.Around<SunNeptuneAnimation>("sun", threshold: 25, radius: 40, copyScale: 0.18f, speed: 3,
            Field(m => ref m.NeptuneChield), Flag(() => ref SunNeptuneAnimation.isOn)),
        Line = new(2, Field(m => ref m.earthNeptuneLine), PairSize: 0.35f, EarthSize: 0.1f, new(Ar.dist_Neptune, En.dist_Neptune)),
        GroupSize = 0.36f,
        Answer = new("neptune", "نبتون", nameof(Questions.Neptune)),
    };

    /// <summary>
    /// A season has no SceneModel, so it must have Season set: that sends it to SeasonChanged,
    /// while the general branch would dereference the missing model. Season also keeps the tap note
    /// from showing. Plane, tree and effect are passed by position and share one type, so a swapped
    /// pair would still compile.
    /// </summary>
    public static readonly CardRow Spring = new()
    {
        Name = "spring", EnglishCaption = "Spring", ArabicCaption = "الربيع", FaceSeed = 1204,
        FrameLight = 0xF8BBD0, FrameDark = 0xD81B60,
        Model = CardModel.Season("spring"), Flag = Flag(() => ref SolarManeger.isSpringOn), Hint = new(Ar.spring, En.spring),
        Season = new(Field(m => ref m.spring_plane), Field(m => ref m.spring_tree), Field(m => ref m.spring_effect),
            new(Ar.spring_condition, En.spring_condition)),
        AddTap = Tap<onSpringClicked>(), Route = SceneNames.Spring,
        Answer = new("spring", "فصل الربيع", nameof(Questions.Spring)),
    };

    /// <summary>
    /// When this card is found, isSummerOn becomes true whether or not the Earth is in view. With
    /// the Earth, the three decorations and Hint appear; without it, only the summer_condition text
    /// does.
    /// </summary>
    public static readonly CardRow Summer = new()
    {
        Name = "summer", EnglishCaption = "Summer", ArabicCaption = "الصيف", FaceSeed = 1221,
        FrameLight = 0xFFEE58, FrameDark = 0xF9A825,
        Model = CardModel.Season("summer"), Flag = Flag(() => ref SolarManeger.isSummerOn), Hint = new(Ar.summer, En.summer),
        Season = new(Field(m => ref m.summer_plane), Field(m => ref m.summer_tree), Field(m => ref m.summer_effect),
            new(Ar.summer_condition, En.summer_condition)),
        AddTap = Tap<onSummerClick>(), Route = SceneNames.Summer,
        Answer = new("summer", "فصل الصيف", nameof(Questions.Summer)),
    };

    /// <summary>
    /// Two spellings are in use: the card name, flag and texts say autumn, while the model id,
    /// decoration fields and scene name say autemn. Name must match the tracker's spelling, so the
    /// two cannot be exchanged freely.
    /// </summary>
    public static readonly CardRow Autumn = new()
    {
        Name = "autumn", EnglishCaption = "Autumn", ArabicCaption = "الخريف", FaceSeed = 1238,
        FrameLight = 0xFFB74D, FrameDark = 0xBF360C,
        Model = CardModel.Season("autemn"), Flag = Flag(() => ref SolarManeger.isAutumnOn), Hint = new(Ar.autumn, En.autumn),
        Season = new(Field(m => ref m.autemn_plane), Field(m => ref m.autemn_tree), Field(m => ref m.autemn_effect),
            new(Ar.autumn_condition, En.autumn_condition)),
        AddTap = Tap<onAutumnClick>(), Route = SceneNames.Autemn,
        Answer = new("autumn", "فصل الخريف", nameof(Questions.Autumn)),
    };

    /// <summary>
    /// Losing a season card hides its three decorations and writes the scene title back to the hint
    /// line, even if other cards are still in view.
    /// </summary>
    public static readonly CardRow Winter = new()
    {
        Name = "winter", EnglishCaption = "Winter", ArabicCaption = "الشتاء", FaceSeed = 1255,
        FrameLight = 0xB3E5FC, FrameDark = 0x0277BD,
        Model = CardModel.Season("winter"), Flag = Flag(() => ref SolarManeger.isWinterOn), Hint = new(Ar.winter, En.winter),
        Season = new(Field(m => ref m.winter_plane), Field(m => ref m.winter_tree), Field(m => ref m.winter_effect),
            new(Ar.winter_condition, En.winter_condition)),
        AddTap = Tap<onWinterClicked>(), Route = SceneNames.Winter,
        Answer = new("winter", "فصل الشتاء", nameof(Questions.Winter)),
    };

    /// <summary>
    /// SolarChanged handles this row and switches the direct children of the model along with it.
    /// The tracker name is "solar", but the quiz answer is the full "solar eclipse".
    /// </summary>
    public static readonly CardRow Solar = new()
    {
        Name = "solar", EnglishCaption = "Solar eclipse", ArabicCaption = "كسوف الشمس", FaceSeed = 1272,
        FrameLight = 0xFFCA28, FrameDark = 0x311B92,
        Model = CardModel.SolarEclipse, Flag = Flag(() => ref SolarManeger.isSolarOn), Hint = new(Ar.solar, En.solar),
        SceneModel = Field(m => ref m.solar), AddTap = Tap<SolarClick>(), Route = SceneNames.SolarEclipes,
        Answer = new("solar eclipse", "كسوف الشمس", nameof(Questions.solar)),
    };

    /// <summary>
    /// The tracker name is spelled "luner"; a target reported as "lunar" would find no row and,
    /// when found, bring up only the tap note. LunerChanged switches two levels of children, one
    /// deeper than for the solar eclipse.
    /// </summary>
    public static readonly CardRow Luner = new()
    {
        Name = "luner", EnglishCaption = "Lunar eclipse", ArabicCaption = "خسوف القمر", FaceSeed = 1289,
        FrameLight = 0xFF8A65, FrameDark = 0x4E342E,
        Model = CardModel.LunarEclipse, Flag = Flag(() => ref SolarManeger.isLunarOn), Hint = new(Ar.Luner, En.Luner),
        SceneModel = Field(m => ref m.luner), AddTap = Tap<onLunerClick>(), Route = SceneNames.LunerEclipes,
        Answer = new("lunar eclipse", "خسوف القمر", nameof(Questions.luner)),
    };

    /// <summary>
    /// With no Orbit, the running test in ShowModel compares null with true, so the model follows
    /// the found or lost status alone.
    /// </summary>
    public static readonly CardRow Rocket = new()
    {
        Name = "rocket", EnglishCaption = "Rocket", ArabicCaption = "صاروخ", FaceSeed = 1306,
        FrameLight = 0xEF5350, FrameDark = 0x8E0000,
        Model = CardModel.Body(ModelIds.Rocket), Flag = Flag(() => ref SolarManeger.isRocketOn), Hint = new(Ar.Rocket, En.Rocket),
        SceneModel = Field(m => ref m.Rocket), AddTap = Tap<onRocketClick>(), Route = SceneNames.Rocket,
        Answer = new("rocket", "صاروخ الفضاء", nameof(Questions.Rocket)),
    };

    /// <summary>
    /// Handled by the general branch: a loss clears the flag and hides the model but writes no
    /// hint, so this card's text stays on the line until something else replaces it.
    /// </summary>
    public static readonly CardRow Satellite = new()
    {
        Name = "satellite", EnglishCaption = "Satellite", ArabicCaption = "قمر صناعي", FaceSeed = 1323,
        FrameLight = 0x4DB6AC, FrameDark = 0x00574B,
        Model = CardModel.Body(ModelIds.Satellite), Flag = Flag(() => ref SolarManeger.isSatelliteOn), Hint = new(Ar.Satellite, En.Satellite),
        SceneModel = Field(m => ref m.Satellite), AddTap = Tap<onSatelliteClick>(), Route = SceneNames.Satellite,
        Answer = new("satellite", "القمر الصناعي", nameof(Questions.Satellite)),
    };

    /// <summary>The astronaut has no topic of its own: its model opens the rocket's.</summary>
    public static readonly CardRow Astronaut = new()
    {
        Name = "astronaut", EnglishCaption = "Astronaut", ArabicCaption = "رائد فضاء", FaceSeed = 1340,
        FrameLight = 0x7986CB, FrameDark = 0x283593,
        Model = CardModel.Body(ModelIds.Astronaut), Flag = Flag(() => ref SolarManeger.isAstronautOn), Hint = new(Ar.astronaut, En.astronaut),
        SceneModel = Field(m => ref m.Astronaut), AddTap = Tap<onRocketClick>(), Route = SceneNames.Rocket,
        Answer = new("astronaut", "رائد الفضاء", nameof(Questions.Astronaut)),
    };

    /// <summary>
    /// Name, caption and answer differ: the tracker says "meteor", the others use meteorite.
    /// FaceSeed is not derived from the deck position: the seeds step by 17, and Meteor and
    /// ShootingStar take 1170 and 1187, between Neptune's 1153 and Spring's 1204.
    /// </summary>
    public static readonly CardRow Meteor = new()
    {
        Name = "meteor", EnglishCaption = "Meteorite", ArabicCaption = "نيزك", FaceSeed = 1170,
        FrameLight = 0xFF8A50, FrameDark = 0x6D4C41,
        Model = CardModel.Body(ModelIds.Meteor), Flag = Flag(() => ref SolarManeger.isMeteorOn), Hint = new(Ar.meteor, En.meteor),
        SceneModel = Field(m => ref m.Meteor), AddTap = Tap<onMeteorClick>(), Route = SceneNames.Meteorites,
        Answer = new("meteorite", "النيازك", nameof(Questions.Meteor)),
    };

    /// <summary>
    /// The capital S counts, because names are compared ordinally: Find("shootingstar") returns
    /// null.
    /// </summary>
    public static readonly CardRow ShootingStar = new()
    {
        Name = "shootingStar", EnglishCaption = "Shooting star", ArabicCaption = "شهاب", FaceSeed = 1187,
        FrameLight = 0xCE93D8, FrameDark = 0x6A1B9A,
        Model = CardModel.Body(ModelIds.ShootingStar), Flag = Flag(() => ref SolarManeger.isShootingStarOn),
        Hint = new(Ar.shootingStar, En.shootingStar),
        SceneModel = Field(m => ref m.ShootingStar), AddTap = Tap<onShootingStarClick>(), Route = SceneNames.ShootingStar,
        Answer = new("shooting star", "الشهب", nameof(Questions.ShootingStar)),
    };

    /// <summary>The maker's logo: a model and a hint, no topic and no question.</summary>
    public static readonly CardRow Logo = new()
    {
        Name = "card", EnglishCaption = LogoPlaque.Name, ArabicCaption = LogoPlaque.Name, FaceSeed = 1357,
        FrameLight = 0xB39DDB, FrameDark = 0x4527A0,
        Model = CardModel.Body(ModelIds.Logo), Flag = Flag(() => ref SolarManeger.isLogoOn), Hint = new(Ar.pwn, En.pwn),
        SceneModel = Field(m => ref m.Logo),
    };

    /// <summary>Every card in deck order, the order the desk lays out its thumbnails.</summary>
    public static readonly IReadOnlyList<CardRow> Deck = Array.AsReadOnly(new[]
    {
        Sun, Mercury, Venus, Earth, Moon, Mars, Jupiter, Saturn, Uranus, Neptune,
        Spring, Summer, Autumn, Winter, Solar, Luner,
        Rocket, Satellite, Astronaut, Meteor, ShootingStar, Logo,
    });

    /// <summary>
    /// Two rows with the same Name make ToDictionary throw while the class initialises, and then no
    /// member of the catalogue can be used. A row left out of Deck cannot be found by name.
    /// </summary>
    static readonly Dictionary<string, CardRow> ByName = Deck.ToDictionary(r => r.Name, StringComparer.Ordinal);

    /// <summary>The card of that exact, case-sensitive name, or null.</summary>
    public static CardRow? Find(string? name) => name != null && ByName.TryGetValue(name, out var row) ? row : null;

    /// <summary>The cards whose copies may circle the Sun, in deck order (the order the frame update tries them).</summary>
    public static readonly IReadOnlyList<CardRow> SunOrbits = Array.AsReadOnly(Deck.Where(r => r.Orbit?.CentreCard == Sun.Name).ToArray());

    /// <summary>The planets that take group sizes, in deck order.</summary>
    public static readonly IReadOnlyList<CardRow> Planets = Array.AsReadOnly(Deck.Where(r => r.GroupSize != null).ToArray());

    /// <summary>The Earth lines in the order the frame update draws them.</summary>
    public static readonly IReadOnlyList<CardRow> EarthLines = Array.AsReadOnly(Deck.Where(r => r.Line != null).OrderBy(r => r.Line!.Order).ToArray());

    /// <summary>
    /// The lambda returns a reference to the static field, so one slot can both read and write the
    /// flag. The compiler fills expression with the argument's source text, such as "() =&gt; ref
    /// SolarManeger.isSunOn". Callers should therefore write the lambda in place: passing a
    /// variable would hand over the variable's name instead.
    /// </summary>
    static FlagSlot Flag(StaticBoolRef flag, [CallerArgumentExpression(nameof(flag))] string expression = "") =>
        FlagSlot.Create(flag, expression);

    /// <summary>
    /// Rows are static while the controller comes and goes with its scene, so a slot stores how to
    /// reach a field and not the object in it. The controller supplies itself later through
    /// Of(this). The argument's source text is captured as in Flag.
    /// </summary>
    static FieldSlot<SolarManeger> Field(ObjectRef<SolarManeger> field, [CallerArgumentExpression(nameof(field))] string expression = "") =>
        FieldSlot<SolarManeger>.Create(field, expression);

    /// <summary>
    /// Adds nothing when the row is built; it returns an action that attaches the component to
    /// whichever object it is later given. The constraint makes the compiler reject a type that is
    /// not a Behaviour with a public parameterless constructor.
    /// </summary>
    static Action<GameObject> Tap<TTap>() where TTap : Behaviour, new() => o => o.AddComponent<TTap>();
}
