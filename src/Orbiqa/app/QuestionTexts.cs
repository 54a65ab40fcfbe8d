using Orbiqa.Content;
using Orbiqa.Engine;

namespace Orbiqa.App;

/// <summary>
/// Puts one question into the boxes of a quiz in the current language: as stored in English; in Arabic each text
/// shaped and wrapped to its own box, the question first, then the four choices, then the answer. Alignments are
/// the caller's.
/// </summary>
public static class QuestionTexts
{
    public static void Show(Question q, TextBox question, TextBox choice1, TextBox choice2, TextBox choice3, TextBox choice4, TextBox ans)
    {
        if (sharedLangVar.IsEnglish)
        {
            choice1.Value = q.choice1;
            choice2.Value = q.choice2;
            choice3.Value = q.choice3;
            choice4.Value = q.choice4;
            question.Value = q.question;
            ans.Value = q.correctAns;
            return;
        }
        PutShaped(question, q.question);
        PutShaped(choice1, q.choice1);
        PutShaped(choice2, q.choice2);
        PutShaped(choice3, q.choice3);
        PutShaped(choice4, q.choice4);
        PutShaped(ans, q.correctAns);
    }

    static void PutShaped(TextBox box, string text)
    {
        box.Value = text;
        TextFonts.ShapeArabicInBox(box);
    }
}
