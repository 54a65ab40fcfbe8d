namespace Orbiqa.Quiz;

/// <summary>The form of the progress that goes into the save file; members in file order.</summary>
public class playerDataAsArray
{
    public int status;
    public int[] arabicArr;
    public int[] EnglishArr;

    /// <summary>Shares the arrays with <paramref name="player"/>: the record only lives for one write.</summary>
    public playerDataAsArray(PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        status = player.status;
        arabicArr = player.arabicArr;
        EnglishArr = player.EnglishArr;
    }

    internal playerDataAsArray(int status, int[] arabicArr, int[] englishArr)
    {
        this.status = status;
        this.arabicArr = arabicArr;
        EnglishArr = englishArr;
    }
}
