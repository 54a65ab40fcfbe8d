namespace Orbiqa.Content;

/// <summary>One four-choice question as a quiz holds it; the choices are already in shown order.</summary>
public sealed class Question
{
    public string question = "", choice1 = "", choice2 = "", choice3 = "", choice4 = "", correctAns = "";
}
