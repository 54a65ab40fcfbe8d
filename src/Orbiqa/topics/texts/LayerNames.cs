using Orbiqa.App;
using Orbiqa.Engine;

namespace Orbiqa.Topics.Texts;

/// <summary>The layer-name labels beside a cut-away planet: gathered at scene start, filled when the layers view shows them.</summary>
public static class LayerNames
{
    /// <summary>The labels the layers view fills: exactly this many, whatever the "names" object holds.</summary>
    public const int Filled = 4;

    /// <summary>Every active text box on and below the active object "names", in hierarchy order.</summary>
    public static List<TextBox> Gather(Scene? scene)
    {
        var holder = scene?.Find("names", activeOnly: true)
            ?? throw new InvalidOperationException("The scene has no shown object 'names' holding the layer names.");
        var boxes = new List<TextBox>();
        Collect(holder, boxes);
        return boxes;
    }

    static void Collect(GameObject o, List<TextBox> into)
    {
        if (!o.ActiveSelf) return;
        var box = o.GetComponent<TextBox>();
        if (box != null) into.Add(box);
        foreach (var child in o.Children) Collect(child, into);
    }

    /// <summary>Entries 1 to 4 of the layer-name list of the current language into labels 1 to 4, then all four upper left.</summary>
    public static void Fill(List<TextBox> names, IReadOnlyList<string> english, IReadOnlyList<string> arabic)
    {
        bool en = sharedLangVar.IsEnglish;
        var list = en ? english : arabic;
        for (int i = 0; i < Filled; i++)
        {
            if (i >= names.Count)
                throw new InvalidOperationException($"Only {names.Count} layer-name labels were gathered; {Filled} are needed.");
            if (en) sharedLangVar.SetEnglishText(names[i], list[i]);
            else sharedLangVar.SetArabicText(names[i], list[i]);
        }
        // Arabic layer names are left-aligned too, beside the model.
        for (int i = 0; i < Filled; i++) names[i].Alignment = TextAnchor.UpperLeft;
    }
}
