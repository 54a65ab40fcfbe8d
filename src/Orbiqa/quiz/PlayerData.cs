namespace Orbiqa.Quiz;

/// <summary>The child's saved progress: the all-time total and the last score of every game, per language.</summary>
public class PlayerData
{
    /// <summary>Banks hold at most this many games, so each language keeps this many slots.</summary>
    public const int GameSlots = 20;

    public int status;
    public int[] arabicArr;
    public int[] EnglishArr;

    public PlayerData()
    {
        status = 0;
        arabicArr = new int[GameSlots];
        EnglishArr = new int[GameSlots];
    }

    internal PlayerData(int status, int[] arabicArr, int[] englishArr)
    {
        this.status = status;
        this.arabicArr = arabicArr;
        EnglishArr = englishArr;
    }

    /// <summary>Adds a game's points to the all-time total, stopping at the largest value a total can hold.</summary>
    public void AddToTotal(int points)
    {
        if (points <= 0) return;
        status = (int)Math.Min(int.MaxValue, (long)Math.Max(status, 0) + points);
    }

    /// <summary>Replaces all three fields by what the save file holds (zeros when there is none).</summary>
    public void LoadData()
    {
        var saved = SaveLoadManeger.LoadPlayerData();
        status = saved.status;
        arabicArr = saved.arabicArr;
        EnglishArr = saved.EnglishArr;
    }

    public void SavePlayer() => SaveLoadManeger.SavePlayerData(this);
}
