using Orbiqa.App;
using Orbiqa.Engine;

namespace Orbiqa.Topics.Handling;

/// <summary>
/// Names the body whose card was tapped last, in big letters beside the view button: the little cards' own names
/// are too small to read.
/// </summary>
public sealed class ChosenBodyName : Behaviour
{
    public TextBox label = null!;
    public string[] arabic = [], english = [];

    public void Show(int body)
    {
        if (body < 0 || body >= english.Length) return;
        if (sharedLangVar.IsEnglish) sharedLangVar.SetEnglishText(label, english[body]);
        else sharedLangVar.SetArabicText(label, arabic[body]);
        label.Alignment = TextAnchor.MiddleCenter;
    }
}
