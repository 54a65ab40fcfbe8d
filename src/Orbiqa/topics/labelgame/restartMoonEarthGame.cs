namespace Orbiqa.Topics.LabelGame;

/// <summary>A four-label game starts again shuffled: earth, moon, per, umb.</summary>
public sealed class restartMoonEarthGame : LabelGameRestart
{
    public static readonly IReadOnlyList<string> Labels = ["earth", "moon", "per", "umb"];

    protected override IReadOnlyList<string> LabelNames => Labels;
}
