using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Quiz;

/// <summary>
/// The 3D view's stage: every model left shown stands in one centred row, shrunk to fit the view when
/// several are up at once, so the one just answered is never hidden inside another.
/// </summary>
public sealed class ModelStage : Behaviour
{
    /// <summary>Distance between two neighbours, in stage units.</summary>
    public float Spacing = 16f;
    /// <summary>The widest row, in world units, that still fits the view.</summary>
    public float MaxRowWidth = 14f;
    /// <summary>Stage scale while the row fits unshrunk.</summary>
    public float BaseScale = 1f;

    protected override void Update()
    {
        var models = GameObject.Children;
        int shown = 0;
        for (int i = 0; i < models.Count; i++) if (models[i].ActiveSelf) shown++;
        if (shown == 0) return;

        float rowWidth = (shown - 1) * Spacing;
        float scale = rowWidth * BaseScale > MaxRowWidth ? MaxRowWidth / rowWidth : BaseScale;
        Transform.SetUniformScale(scale);
        float x = -rowWidth / 2;
        for (int i = 0; i < models.Count; i++)
        {
            var t = models[i].Transform;
            if (!models[i].ActiveSelf) continue;
            t.LocalPosition = new Vector3(x, t.LocalPosition.Y, 0);
            x += Spacing;
        }
    }
}
