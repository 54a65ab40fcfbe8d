/*
 * Lets the main menu's toggle decide the app-wide language in sharedLangVar.lang and the captions
 * of the two activity buttons. OnEnable carries a current Arabic choice into the toggle; Start
 * applies the toggle once and registers ToggleValueChanged for later flips. The click handlers
 * play the button sound, then load a scene or open a web page.
 */
using Orbiqa.Engine;

namespace Orbiqa.App;

/// <summary>The main menu: keeps the language toggle and the app language in step, labels the two activities, opens them.</summary>
public sealed class manageMain : Behaviour
{
    public const string SafetyMessage =
        "Always ask a grown-up before using the Orbiqa app. Be aware of your surroundings.\n Parents, please note: whilst using Augmented Reality there is a tendency for users to step back to view 3D shapes.";

    public Toggle m_Toggle = null!;
    public TextBox questionGame = null!;
    public TextBox cardGame = null!;
    public GameObject dialg = null!;
    public TextBox dialgMsg = null!;
    public AudioSource BtnAudio = null!;
    /// <summary>The menu's other captions, relabelled with the activity buttons.</summary>
    public LanguageCaptions? captions;

    protected override void OnEnable()
    {
        try
        {
            // Only Arabic is carried over. With English current the toggle keeps the state it
            // already has, and ToggleValueChanged goes by that state, not by lang.
            if (sharedLangVar.lang == sharedLangVar.language.ARABIC)
            {
                m_Toggle.IsOn = true;
                sharedLangVar.lang = sharedLangVar.language.ARABIC;
                sharedLangVar.SetArabicText(questionGame, Content.dataBase.theMainView.arabic.questionGame);
                sharedLangVar.SetArabicText(cardGame, Content.dataBase.theMainView.arabic.cardGame);
            }
        }
        finally
        {
            // SetArabicText aligns to the upper right, so centring has to come after it; in the
            // finally block it runs even when a setter throws.
            CentreCaptions();
        }
    }

    protected override void Start()
    {
        Screen.Orientation = ScreenOrientation.Portrait;
        // Called by hand before the listener is added, so lang and the labels match the toggle
        // without waiting for a first flip.
        ToggleValueChanged(m_Toggle);
        m_Toggle.AddListener(ToggleValueChanged, nameof(ToggleValueChanged));
        dialg.SetActive(true);
        dialgMsg.Value = SafetyMessage;
    }

    public void ToggleValueChanged(Toggle change)
    {
        try
        {
            // Reads m_Toggle, not the argument, so the outcome does not depend on which toggle is
            // passed in.
            if (m_Toggle.IsOn)
            {
                sharedLangVar.lang = sharedLangVar.language.ARABIC;
                sharedLangVar.SetArabicText(questionGame, Content.dataBase.theMainView.arabic.questionGame);
                sharedLangVar.SetArabicText(cardGame, Content.dataBase.theMainView.arabic.cardGame);
            }
            else
            {
                sharedLangVar.lang = sharedLangVar.language.ENGLISH;
                sharedLangVar.SetEnglishText(questionGame, Content.dataBase.theMainView.english.questionGame);
                sharedLangVar.SetEnglishText(cardGame, Content.dataBase.theMainView.english.cardGame);
            }
        }
        finally
        {
            CentreCaptions();
            // Without captions only the two activity buttons are relabelled.
            captions?.Apply();
        }
    }

    void CentreCaptions()
    {
        questionGame.Alignment = TextAnchor.MiddleCenter;
        cardGame.Alignment = TextAnchor.MiddleCenter;
    }

    public void closeDialog() => dialg.SetActive(false);

    public void onQuestionsClick()
    {
        BtnAudio.Play();
        SceneManager.LoadScene(SceneNames.QuestionGame);
    }

    public void onCardsGameClick()
    {
        BtnAudio.Play();
        SceneManager.LoadScene(SceneNames.CardScene);
    }

    public void onYoutubeClick()
    {
        BtnAudio.Play();
        Application.OpenURL(AppSettings.VideoChannelPage);
    }

    public void onGameDemoClick()
    {
        BtnAudio.Play();
        Application.OpenURL(AppSettings.SocialMediaPage);
    }
}
