/*
 * Keeps one TextLayout per owner, matched by reference rather than equality, and holds both until
 * Clear is called.
 */
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Host;

/// <summary>One layout per drawn text element; dropped when its scene goes.</summary>
public sealed class TextLayoutCache
{
    readonly Dictionary<object, TextLayout> _layouts = new(ReferenceEqualityComparer.Instance);

    public int Count => _layouts.Count;

    public TextLayout Get(object owner, string text, FontId font, float fontSize, float width, bool wrap, ITextMeasurer measurer)
    {
        if (!_layouts.TryGetValue(owner, out var layout))
        {
            layout = new TextLayout();
            _layouts[owner] = layout;
        }
        // The same object is refilled in place, so a layout handed out earlier for this owner
        // changes with it.
        if (!layout.Matches(text, font, fontSize, width, wrap)) layout.Build(text, font, fontSize, width, wrap, measurer);
        return layout;
    }

    public void Clear() => _layouts.Clear();
}
