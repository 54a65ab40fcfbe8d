using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>Lights a tab while its panel is showing, whoever showed it, so the child sees which page is open.</summary>
public sealed class TabHighlight : Behaviour
{
    public GameObject panel = null!;
    public Image tile = null!;
    public Color4 onColor, offColor;

    protected override void Update()
    {
        tile.Color = panel.ActiveSelf ? onColor : offColor;
    }
}
