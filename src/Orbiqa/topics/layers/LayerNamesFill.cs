/*
 * Looks up a topic's layer names in the current language and writes them by position into the text
 * boxes under the names object, which callers activate first.
 */
using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>Writes a planet's four layer names into the labels under its names object, in the current language.</summary>
public static class LayerNamesFill
{
    public const int Count = 4;

    public static void Fill(string topic, GameObject names)
    {
        bool english = sharedLangVar.IsEnglish;
        var texts = ContentTable.Of(topic, english ? "english" : "arabic").List("planetLayersNmaes");
        var labels = names.GetComponentsInChildren<TextBox>();
        for (int i = 0; i < Count; i++)
        {
            if (i >= labels.Count) throw new InvalidOperationException($"{names.Path} holds {labels.Count} layer labels; {Count} are needed.");
            // With three names in the topic the fourth label is emptied, and LayerNameTag keeps an
            // empty label invisible.
            var text = i < texts.Count ? texts[i] : "";
            if (english) sharedLangVar.SetEnglishText(labels[i], text);
            else sharedLangVar.SetArabicText(labels[i], text);
        }
        // Comes after the texts, so left alignment holds for Arabic too.
        for (int i = 0; i < Count; i++) labels[i].Alignment = TextAnchor.UpperLeft;
    }
}
