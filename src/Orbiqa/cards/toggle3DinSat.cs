using Orbiqa.Engine;

namespace Orbiqa.Cards;

/// <summary>Shows one of two objects at a time; its button swaps them.</summary>
public sealed class toggle3DinSat : Behaviour
{
    public GameObject sat = null!;
    public GameObject earth = null!;

    public void OnBtnClicked()
    {
        Log.Info("Active");
        bool satShown = sat.ActiveSelf;
        sat.SetActive(!satShown);
        earth.SetActive(satShown);
    }
}
