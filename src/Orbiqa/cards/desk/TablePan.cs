using Orbiqa.Engine;

namespace Orbiqa.Cards.Desk;

/// <summary>The table top under everything else: a drag on it where no card or model lies pans the view.</summary>
public sealed class TablePan : Behaviour
{
    public DeskCameraRig rig = null!;

    protected override void OnDrag(PointerEvent e) => rig.PanBy(e.Position - e.Delta, e.Position);
}
