/*
 * Handles the card scene's on-screen buttons: back to the main menu, the topic list's show and
 * hide, and a direct way into topics. The topic handlers load by SceneNames constant and read no
 * card flag, so a topic opens whether or not its card is in view.
 */
using Orbiqa.App;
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
        SceneManager.LoadScene(SceneNames.MainMenu);
    }

    public void onListClick()
    {
        BtnAudio.Play();
        // Flips the flag, then applies it: the first click takes true to false and hides List. The
        // object's own active state is not consulted, so code that shows or hides List elsewhere
        // must set listFlag too.
        listFlag = !listFlag;
        List.SetActive(listFlag);
    }

    public void onSunBtnClick() => SceneManager.LoadScene(SceneNames.Sun);
    public void onSolarSystemBtnClick() => SceneManager.LoadScene(SceneNames.SolarSystem);
    public void onMercuryBtnClick() => SceneManager.LoadScene(SceneNames.Mercury);
    public void onVenusBtnClick() => SceneManager.LoadScene(SceneNames.Venus);
    /// <summary>
    /// SceneNames has no scene for the Earth alone; this button opens the one it shares with the
    /// Moon.
    /// </summary>
    public void onEarthBtnClick() => SceneManager.LoadScene(SceneNames.MoonAndEarth);
    public void onMoonBtnClick() => SceneManager.LoadScene(SceneNames.Moon);
    public void onMarsBtnClick() => SceneManager.LoadScene(SceneNames.Mars);
    public void onJupiterBtnClick() => SceneManager.LoadScene(SceneNames.Jupiter);
    public void onSaturnBtnClick() => SceneManager.LoadScene(SceneNames.Saturn);
    public void onUranusBtnClick() => SceneManager.LoadScene(SceneNames.Uranus);
    public void onNeptuneBtnClick() => SceneManager.LoadScene(SceneNames.Neptune);
    public void onSpringBtnClick() => SceneManager.LoadScene(SceneNames.Spring);
    public void onSummerBtnClick() => SceneManager.LoadScene(SceneNames.Summer);
    public void onAutemnBtnClick() => SceneManager.LoadScene(SceneNames.Autemn);
    public void onWinterBtnClick() => SceneManager.LoadScene(SceneNames.Winter);
    public void onSolarBtnClick() => SceneManager.LoadScene(SceneNames.SolarEclipes);
    public void onLunerBtnClick() => SceneManager.LoadScene(SceneNames.LunerEclipes);
}
