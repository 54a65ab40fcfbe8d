using Orbiqa.Engine;

namespace Orbiqa.Quiz;

/// <summary>A game button's own copy of its game number, so button n always starts game n.</summary>
public sealed class GameButtonClick : Behaviour
{
    public int tempInt;
    public generateGames games = null!;

    public void onClick() => games.ButtonClicked(tempInt);
}
