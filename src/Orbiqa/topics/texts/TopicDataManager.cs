using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Topics.Texts;

/// <summary>
/// The skeleton every topic text manager shares: when its scene starts it turns the screen to landscape and fills
/// the heading and the first page from the topic's table in the current language; a member fills its own further
/// boxes in <see cref="FillMore"/>. Nothing listens for a later language change.
/// </summary>
public abstract class TopicDataManager : Behaviour
{
    public TextBox title = null!;
    public TextBox starInfo = null!;

    /// <summary>The topic's table in the language asked for.</summary>
    protected abstract TopicTexts Table(bool english);

    /// <summary>Layer-name members gather their labels here; the others have none.</summary>
    protected virtual void GatherNames() { }

    /// <summary>Members that gather their layer names before turning the screen.</summary>
    protected virtual bool GathersNamesFirst => false;

    /// <summary>The boxes beyond the heading and the first page, filled and aligned in the member's own order.</summary>
    protected virtual void FillMore(TopicTexts table) { }

    protected override void Start()
    {
        if (GathersNamesFirst) GatherNames();
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        if (!GathersNamesFirst) GatherNames();
        var table = Table(sharedLangVar.IsEnglish);
        Put(title, table.title);
        Put(starInfo, table.starInfo);
        FillMore(table);
    }

    /// <summary>Puts a text through the setter of the current language.</summary>
    protected static void Put(TextBox box, string? text)
    {
        if (sharedLangVar.IsEnglish) sharedLangVar.SetEnglishText(box, text ?? "");
        else sharedLangVar.SetArabicText(box, text ?? "");
    }

    /// <summary>
    /// Entry i of the labelling game's list into answer label i, then every label centred. A label whose text would
    /// run out of its chip is set smaller, down to <see cref="SmallestAnswerSize"/>, so no answer loses a line.
    /// </summary>
    protected static void PutAnswers(IReadOnlyList<string>? entries, params TextBox[] labels)
    {
        var list = entries ?? Array.Empty<string>();
        for (int i = 0; i < labels.Length; i++) PutFitted(labels[i], i < list.Count ? list[i] : "");
        foreach (var label in labels)
        {
            ArgumentNullException.ThrowIfNull(label);
            label.Alignment = TextAnchor.MiddleCenter;
        }
    }

    public const float SmallestAnswerSize = 14;
    static readonly List<LineSpan> Lines = new();

    static void PutFitted(TextBox box, string text)
    {
        ArgumentNullException.ThrowIfNull(box);
        for (float size = box.FontSize; ; size -= 0.5f)
        {
            box.FontSize = size;
            // Arabic is wrapped when it is put, at the size of the moment: each try puts it anew.
            Put(box, text);
            if (size - 0.5f < SmallestAnswerSize || Fits(box)) return;
        }
    }

    static bool Fits(TextBox box)
    {
        var rect = box.Box;
        var measurer = TextFonts.For(box.Font);
        TextLineBreaker.Break(box.Value, box.Wrap, rect.Width, box.FontSize, measurer, Lines);
        foreach (var line in Lines)
            if (measurer.Measure(box.Value.AsSpan(line.Start, line.Length), box.FontSize) > rect.Width + 0.5f) return false;
        return Lines.Count * TextHeight.LinePitch(measurer, box.FontSize) <= rect.Height + 0.5f;
    }
}
