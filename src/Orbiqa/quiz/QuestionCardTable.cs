namespace Orbiqa.Quiz;

/// <summary>The 21 cards that answer questions, in the order a found card is looked up. The logo card is not among them.</summary>
public static class QuestionCardTable
{
    public static readonly IReadOnlyList<QuestionCard> Rows =
    [
        new("astronaut", "astronaut", "رائد الفضاء", nameof(QuestionManeger.Astronaut)),
        new("satellite", "satellite", "ستالايت", nameof(QuestionManeger.Satellite)),
        new("meteor", "meteor", "النيازك", nameof(QuestionManeger.Meteor)),
        new("rocket", "rocket", "صاروخ الفضاء", nameof(QuestionManeger.Rocket)),
        // Only choice texts are lower-cased, so this English name can never match a choice.
        new("shootingStar", "shootingStar", "الشهب", nameof(QuestionManeger.ShootingStar)),
        new("mars", "mars", "المريخ", nameof(QuestionManeger.Mars)),
        new("mercury", "mercury", "عطارد", nameof(QuestionManeger.Mercury)),
        new("venus", "venus", "الزهره", nameof(QuestionManeger.Venus)),
        new("jupiter", "jupiter", "المشتري", nameof(QuestionManeger.Jupiter)),
        new("earth", "earth", "الارض", nameof(QuestionManeger.Earth)),
        new("sun", "sun", "الشمس", nameof(QuestionManeger.Sun)),
        new("neptune", "neptune", "نيبتون", nameof(QuestionManeger.Neptune)),
        new("uranus", "uranus", "اورانوس", nameof(QuestionManeger.Uranus)),
        new("moon", "moon", "القمر", nameof(QuestionManeger.Moon)),
        new("autumn", "autumn", "فصل الخريف", nameof(QuestionManeger.Autumn)),
        new("spring", "spring", "فصل الربيع", nameof(QuestionManeger.Spring)),
        new("solar", "solar eclipse", "كسوف الشمس", nameof(QuestionManeger.solar)),
        new("luner", "luner eclipse", "حسوف القمر", nameof(QuestionManeger.luner)),
        new("saturn", "saturn", "زحل", nameof(QuestionManeger.Saturn)),
        new("winter", "winter", "فصل الشتاء", nameof(QuestionManeger.Winter)),
        new("summer", "summer", "فصل الصيف", nameof(QuestionManeger.Summer)),
    ];
}
