using Orbiqa.Engine;

namespace Orbiqa.Topics.LabelGame;

/// <summary>The solar-eclipse game starts again in a fixed order: earth, moon, sun, penumbra, umbra.</summary>
public sealed class restartSolarGame : Behaviour
{
    public static readonly IReadOnlyList<string> Labels = ["earth", "moon", "sun", "per", "umb"];

    protected override void OnEnable()
    {
        dragHandlerSolar.finishedObj = 0;
        var tray = GameObject.FindShown(dragDropSlot.TrayName);
        foreach (var name in Labels) LabelGameRestart.BackToTray(GameObject.FindShown(name), tray);
    }
}
