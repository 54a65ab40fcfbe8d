using Orbiqa.Engine;

namespace Orbiqa.Topics.Handling;

/// <summary>The solar-system scene's two cameras: the first at start, swapped at each tap of the view button.</summary>
public sealed class changeCamPosSolarSysScene : Behaviour
{
    public Camera cam1 = null!, cam2 = null!;

    protected override void Start()
    {
        cam1.Enabled = true;
        cam2.Enabled = false;
    }

    public void onChangCamClicked()
    {
        cam1.Enabled = !cam1.Enabled;
        cam2.Enabled = !cam2.Enabled;
    }
}
