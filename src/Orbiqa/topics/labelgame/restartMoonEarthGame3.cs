namespace Orbiqa.Topics.LabelGame;

/// <summary>A three-label game starts again shuffled.</summary>
public sealed class restartMoonEarthGame3 : LabelGameRestart
{
    public static readonly IReadOnlyList<string> Labels = ["earth", "moon", "umb"];

    protected override IReadOnlyList<string> LabelNames => Labels;
}
