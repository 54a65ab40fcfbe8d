using Orbiqa.Engine;
using Orbiqa.App;

namespace Orbiqa.Topics;

/// <summary>
/// A topic scene's tabs: shows one of its three panels at a time and closes the topic for the card scene. It never
/// picks a panel itself; the scene decides which one shows first.
/// </summary>
public sealed class tabBar : Behaviour
{
    public GameObject starPanel = null!, infoPanel = null!, gamePanel = null!;
    /// <summary>The close button's click; may be left unset.</summary>
    public AudioSource? closeBtnAudio;

    public void onStarTabClick()
    {
        starPanel.SetActive(true);
        infoPanel.SetActive(false);
        gamePanel.SetActive(false);
    }

    public void onInfoTabClick()
    {
        starPanel.SetActive(false);
        infoPanel.SetActive(true);
        gamePanel.SetActive(false);
    }

    public void onGameTabClick()
    {
        starPanel.SetActive(false);
        infoPanel.SetActive(false);
        gamePanel.SetActive(true);
    }

    public void CloseButton()
    {
        if (closeBtnAudio.Exists()) closeBtnAudio!.Play();
        SceneManager.LoadScene(SceneNames.CardScene);
    }

    /// <summary>The video panel, where a scene has one, shows and hides on its own.</summary>
    public void openVideoPanel() { }

    public void CloseVideoPanel() { }
}
