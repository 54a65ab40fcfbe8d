namespace Orbiqa.Topics.LabelGame;

/// <summary>A four-label game starts again shuffled: earth, moon, sun, umb.</summary>
public sealed class restartMoonGame : LabelGameRestart
{
    public static readonly IReadOnlyList<string> Labels = ["earth", "moon", "sun", "umb"];

    protected override IReadOnlyList<string> LabelNames => Labels;
}
