using Orbiqa.Engine;

namespace Orbiqa.App;

/// <summary>
/// An Arabic reader starts at the right: in Arabic the element moves to the other side of its parent and the rows
/// it lays out run from right to left. Decided when its scene starts, like the captions.
/// </summary>
public sealed class MirrorInArabic : Behaviour
{
    bool _mirrored;

    protected override void Awake()
    {
        if (sharedLangVar.IsEnglish || _mirrored) return;
        _mirrored = true;
        GetComponent<UIRect>()?.MirrorHorizontally();
        if (GetComponent<LayoutGroup>() is { } group) group.RightToLeft = true;
    }
}
