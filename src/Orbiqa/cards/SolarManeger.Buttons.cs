using Orbiqa.Engine;

namespace Orbiqa.Cards;

public sealed partial class SolarManeger
{
    public GameObject List = null!;
    /// <summary>Whether the topic list is meant to be shown; true for every new controller.</summary>
    public bool listFlag = true;

    public void onReturnClick()
    {
        BtnAudio.Play();
        SceneManager.LoadScene("theMainView");
    }

    public void onListClick()
    {
        BtnAudio.Play();
        listFlag = !listFlag;
        List.SetActive(listFlag);
    }

    public void onSunBtnClick() => SceneManager.LoadScene("Sun");
    public void onSolarSystemBtnClick() => SceneManager.LoadScene("solarSystem");
    public void onMercuryBtnClick() => SceneManager.LoadScene("Mercury");
    public void onVenusBtnClick() => SceneManager.LoadScene("Venus");
    public void onEarthBtnClick() => SceneManager.LoadScene("moonAndEarth");
    public void onMoonBtnClick() => SceneManager.LoadScene("Moon");
    public void onMarsBtnClick() => SceneManager.LoadScene("Mars");
    public void onJupiterBtnClick() => SceneManager.LoadScene("Jupiter");
    public void onSaturnBtnClick() => SceneManager.LoadScene("Saturn");
    public void onUranusBtnClick() => SceneManager.LoadScene("Uranus");
    public void onNeptuneBtnClick() => SceneManager.LoadScene("Neptune");
    public void onSpringBtnClick() => SceneManager.LoadScene("spring");
    public void onSummerBtnClick() => SceneManager.LoadScene("summer");
    public void onAutemnBtnClick() => SceneManager.LoadScene("autemn");
    public void onWinterBtnClick() => SceneManager.LoadScene("Winter");
    public void onSolarBtnClick() => SceneManager.LoadScene("solarEclipes");
    public void onLunerBtnClick() => SceneManager.LoadScene("lunerEclipes");
}
