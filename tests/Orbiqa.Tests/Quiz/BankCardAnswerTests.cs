/*
 * Goes through a language's whole question bank and plays the questions whose answer names a card,
 * checking that showing the card turns the right choice green and shows its model. Each question
 * is put on view alone through the question controller, and its card is found and then lost before
 * the next.
 */
using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Quiz;
using Orbiqa.Tests.Support;
using static Orbiqa.Tests.Quiz.QuestionGameDriver;

namespace Orbiqa.Tests.Quiz;

/// <summary>Every shipped question whose answer is a card's subject can be answered by showing that card.</summary>
public class BankCardAnswerTests
{
    static readonly Color4 Green = new(0, 1, 0, 1);

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH, 25)]
    [InlineData(sharedLangVar.language.ARABIC, 70)]
    public void Showing_the_card_a_bank_answer_names_answers_it(sharedLangVar.language lang, int atLeast)
    {
        using var d = new QuestionGameDriver(lang);
        var arabic = lang != sharedLangVar.language.ENGLISH;
        using var bank = QuestionBank.Parse(QuestionManeger.getQuestionData());
        var byCard = QuestionBank.Games(bank).SelectMany(QuestionBank.Questions).Select(QuestionBank.ReadQuestion)
            .Select(q => (q, card: CardNameReading.Named(q.ans, arabic))).Where(x => x.card != null).ToList();
        d.StartGame(0);

        foreach (var ((choices, ans, question), card) in byCard)
        {
            Manager.clearLists();
            Manager.randomizeAndAddToQuestion(choices.ToList(), ans, question);
            // Called directly instead of waiting out the three seconds, so it must also make the
            // controller accept answers again after the previous right one.
            Manager.setupNextQuestionOnView();
            var right = d.RightChoice();

            d.H.Card(card!.CardName, TrackingStatus.Detected);

            Assert.True(Green == d.ChoiceImage(right).Color, $"showing '{card.CardName}' did not answer '{question}' → '{ans}'");
            Assert.True(Manager.ModelField(card.ModelField).ActiveSelf, $"'{card.CardName}' model not shown for '{question}'");
            // Lost again, so a later question with the same card starts from a card out of view.
            d.H.Card(card.CardName, TrackingStatus.NotFound);
        }
        // Guards against a loop that passes because few or no answers matched a card.
        Assert.True(byCard.Count >= atLeast, $"only {byCard.Count} answers name a card");
    }
}
