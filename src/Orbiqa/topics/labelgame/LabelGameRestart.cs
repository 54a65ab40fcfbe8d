using Orbiqa.Engine;

namespace Orbiqa.Topics.LabelGame;

/// <summary>
/// Puts a labelling game back at its start each time its game panel is shown: the count back to zero and every
/// label back in the tray, in a new random order unless the variant keeps a fixed one.
/// </summary>
public abstract class LabelGameRestart : Behaviour
{
    public List<GameObject> list = new();
    public GameObject parent = null!;

    /// <summary>The names of this game's label objects, in list order.</summary>
    protected abstract IReadOnlyList<string> LabelNames { get; }

    protected override void OnEnable()
    {
        list = new List<GameObject>();
        foreach (var name in LabelNames) list.Add(GameObject.FindShown(name));
        parent = GameObject.FindShown(dragDropSlot.TrayName);
        dragHandlerSolar.finishedObj = 0;
        Shuffle(list);
        foreach (var label in list) BackToTray(label, parent);
    }

    /// <summary>Every order can come out: each place takes a label drawn from itself and the places after it.</summary>
    public static void Shuffle(List<GameObject> labels)
    {
        for (int i = 0; i < labels.Count; i++)
        {
            var kept = labels[i];
            int j = Rng.Range(i, labels.Count);
            labels[i] = labels[j];
            labels[j] = kept;
        }
    }

    /// <summary>The label becomes the tray's last child and the tray lays it out again.</summary>
    internal static void BackToTray(GameObject label, GameObject tray)
    {
        label.SetParent(tray);
        var rect = label.GetComponent<UIRect>();
        if (rect != null) rect.ScreenCenter = null;
    }
}
