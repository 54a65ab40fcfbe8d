/*
 * Shows the saved points of the current language's games on the list's buttons, loading the record
 * afresh at each activation; child i of the panel must be game i, the order in which generateGames
 * creates them.
 */
using System.Globalization;
using Orbiqa.App;
using Orbiqa.Engine;

namespace Orbiqa.Quiz;

/// <summary>Each time the game list is shown, writes the saved points on its buttons and greys the games not yet played.</summary>
public sealed class startPanel : Behaviour
{
    static readonly Color4 Played = new(1, 1, 1, 1);
    static readonly Color4 NotPlayed = new(0.5f, 0.5f, 0.5f, 1);

    public GameObject buttonsPanel = null!;

    protected override void OnEnable()
    {
        var player = new PlayerData();
        player.LoadData();
        var points = sharedLangVar.IsEnglish ? player.EnglishArr : player.arabicArr;
        var buttons = buttonsPanel.Children;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (i >= points.Length)
            {
                Log.Warning($"The game list has {buttons.Count} buttons but progress has {points.Length} slots; the rest keep their look.");
                return;
            }
            var button = buttons[i];
            var texts = button.GetComponentsInChildren<TextBox>(includeInactive: true);
            texts[1].Value = points[i].ToString(CultureInfo.InvariantCulture);
            var image = button.GetComponent<Image>() ?? button.GetComponentInChildren<Image>(includeInactive: true);
            // A finished game earns at least 1 point per question, so 0 marks one with no saved
            // finish; leaving a first play halfway keeps it grey.
            image!.Color = points[i] != 0 ? Played : NotPlayed;
        }
    }
}
