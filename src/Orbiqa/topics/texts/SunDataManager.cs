using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using A = Orbiqa.Content.dataBase.Sun.arabic;
using E = Orbiqa.Content.dataBase.Sun.english;

namespace Orbiqa.Topics.Texts;

/// <summary>
/// Fills the Sun scene and switches it between its two views: the star with its pages, and the road from the Earth
/// to the Sun with the car, the box, the two direction buttons and three 3D labels (speed, distance, travel time).
/// The scene always opens in the first view; the second view's labels are refilled on every entry.
/// </summary>
public sealed class SunDataManager : TopicDataManager
{
    public TextBox infoInfo = null!;
    public TextBox toSun = null!, toEarth = null!;
    public TextLabel3D carSpeed = null!, distanceText = null!, years = null!;
    public Camera cam1 = null!, cam2 = null!;
    public GameObject car = null!, box = null!, btn1 = null!, btn2 = null!;

    protected override TopicTexts Table(bool english) => english
        ? new(E.title, E.starInfo) { infoInfo = E.infoInfo }
        : new(A.title, A.starInfo) { infoInfo = A.infoInfo };

    protected override void Start()
    {
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        cam1.Enabled = true;
        cam2.Enabled = false;
        var table = Table(sharedLangVar.IsEnglish);
        Put(title, table.title);
        Put(starInfo, table.starInfo);
        Put(infoInfo, table.infoInfo);
        PutLabels();
    }

    /// <summary>The view-switch button: swaps the cameras and shows or hides the second view's objects.</summary>
    public void onChangCamClicked()
    {
        cam1.Enabled = !cam1.Enabled;
        cam2.Enabled = !cam2.Enabled;
        if (cam2.Enabled)
        {
            car.SetActive(true);
            box.SetActive(true);
            btn1.SetActive(true);
            btn2.SetActive(true);
            setMeshTexts();
        }
        else
        {
            car.SetActive(false);
            box.SetActive(false);
            btn1.SetActive(false);
            btn2.SetActive(false);
        }
    }

    void setMeshTexts()
    {
        PutLabels();
        if (sharedLangVar.IsEnglish)
        {
            sharedLangVar.SetEnglishText(toSun, E.toSun);
            sharedLangVar.SetEnglishText(toEarth, E.toEarth);
        }
        else
        {
            // Captions on the buttons: one shaped line each, the boxes' own font and alignment kept.
            toSun.Value = ArabicShaper.ShapeLine(A.toSun);
            toEarth.Value = ArabicShaper.ShapeLine(A.toEarth);
        }
    }

    /// <summary>3D labels have no box to wrap to: English as stored, Arabic shaped on one line.</summary>
    void PutLabels()
    {
        bool english = sharedLangVar.IsEnglish;
        carSpeed.Text = english ? E.carSpeed : ArabicShaper.ShapeLine(A.carSpeed);
        distanceText.Text = english ? E.distanceText : ArabicShaper.ShapeLine(A.distanceText);
        years.Text = english ? E.years : ArabicShaper.ShapeLine(A.years);
    }

    /// <summary>The topic's quiz bank in the language current now.</summary>
    public static string getQuestionData() => TopicQuestionBanks.Sun();
}
