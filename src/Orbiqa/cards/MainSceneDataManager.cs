using Orbiqa.App;
using Orbiqa.Engine;
using Ar = Orbiqa.Content.dataBase.mainScene.arabic;
using En = Orbiqa.Content.dataBase.mainScene.english;

namespace Orbiqa.Cards;

/// <summary>
/// The card scene's two text boxes: the hint line (first the scene title) and the tap note. The setters are
/// class-wide so the card logic can write hints during the tracker's first reports, before this has started.
/// </summary>
public sealed class MainSceneDataManager : Behaviour
{
    public const string HintPath = "Canvas/nav/note";

    public TextBox title = null!;
    public TextBox clickNote = null!;

    public static TextBox? hint;
    public static TextBox? clicknote;

    protected override void Start()
    {
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        hint = title;
        clicknote = clickNote;
        if (sharedLangVar.lang == sharedLangVar.language.ENGLISH) sharedLangVar.SetEnglishText(title, En.title);
        else sharedLangVar.SetArabicText(title, Ar.title);
        title.Alignment = TextAnchor.MiddleCenter;
    }

    /// <summary>Shows a hint in the current language; keeps the box's font and alignment.</summary>
    public static void setHintText(string arabicHintText, string englishHintText)
    {
        // A box of an earlier visit belongs to an unloaded scene; the hint line of this one is found by its path.
        if (!LoadedScene.Holds(hint))
            hint = GameObject.Find(HintPath)?.GetComponent<TextBox>()
                ?? throw new InvalidOperationException($"No hint line: no text box registered and none at '{HintPath}'.");
        Show(hint, arabicHintText, englishHintText);
    }

    /// <summary>Shows a text in the tap note in the current language.</summary>
    public static void setClickText(string arabicClickText, string englishClickText)
    {
        if (!LoadedScene.Holds(clicknote)) throw new InvalidOperationException("The tap note's text box is not registered in this scene yet.");
        Show(clicknote!, arabicClickText, englishClickText);
    }

    static void Show(TextBox box, string arabic, string english)
    {
        if (sharedLangVar.lang == sharedLangVar.language.ENGLISH)
        {
            box.Value = english;
            return;
        }
        ShapedHintCache.Show(box, arabic);
    }
}
