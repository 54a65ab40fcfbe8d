using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.App;

/// <summary>
/// Puts a scene's captions in the current language when the scene starts, hidden panels' captions included;
/// a screen that switches the language calls <see cref="Apply"/> again.
/// </summary>
public sealed class LanguageCaptions : Behaviour
{
    public readonly List<LanguageCaption> captions = new();

    public LanguageCaptions Add(LanguageCaption caption)
    {
        captions.Add(caption);
        return this;
    }

    protected override void Start() => Apply();

    public void Apply()
    {
        bool english = sharedLangVar.IsEnglish;
        foreach (var c in captions) Apply(c, english);
    }

    /// <summary>Puts one caption's text, face and alignment in its box for the language.</summary>
    public static void Apply(LanguageCaption c, bool english)
    {
        var box = c.Box;
        box.Font = english ? c.EnglishFont : c.ArabicFont;
        if ((english ? c.EnglishAlignment : c.ArabicAlignment) is { } alignment) box.Alignment = alignment;
        if (english)
        {
            if (c.English != null) box.Value = c.Prefix + c.English;
        }
        else if (c.Arabic != null)
        {
            if (c.WrapArabic)
            {
                box.Value = c.Arabic;
                TextFonts.ShapeArabicInBox(box);
            }
            else box.Value = c.Prefix + ArabicShaper.ShapeLine(c.Arabic);
        }
    }
}
