using Orbiqa.Engine;

namespace Orbiqa.App;

/// <summary>
/// An Arabic reader starts at the right: in Arabic the element moves to the other side of its parent and the rows
/// it lays out run from right to left. Decided when its scene starts (or when it first shows), like the captions.
/// An object without a rectangle (a model standing in front of the camera) moves across its parent's centre and
/// turns the other way.
/// </summary>
public sealed class MirrorInArabic : Behaviour
{
    bool _mirrored;

    protected override void Awake()
    {
        if (sharedLangVar.IsEnglish || _mirrored) return;
        _mirrored = true;
        if (GetComponent<UIRect>() is { } rect) rect.MirrorHorizontally();
        else
        {
            var t = Transform;
            t.LocalPosition = t.LocalPosition with { X = -t.LocalPosition.X };
            var r = t.LocalRotation;
            t.LocalRotation = new System.Numerics.Quaternion(r.X, -r.Y, -r.Z, r.W);
        }
        if (GetComponent<LayoutGroup>() is { } group) group.RightToLeft = true;
    }
}
