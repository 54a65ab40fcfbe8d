namespace Orbiqa.Topics.LabelGame;

/// <summary>The lunar-eclipse game (five labels) starts again shuffled.</summary>
public sealed class restartLunerGame : LabelGameRestart
{
    public static readonly IReadOnlyList<string> Labels = ["earth", "moon", "sun", "per", "umb"];

    protected override IReadOnlyList<string> LabelNames => Labels;
}
