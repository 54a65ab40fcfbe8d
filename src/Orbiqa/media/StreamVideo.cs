using System.Collections;
using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;

namespace Orbiqa.Media;

/// <summary>
/// Plays a video from a URL into <see cref="image"/>, its sound through a sound source of the same object. Hiding the
/// object pauses both; showing it again prepares the same URL again and plays. A video that cannot be shown leaves a
/// short message in the panel instead of a black picture.
/// </summary>
public sealed class StreamVideo : Behaviour
{
    internal const float PrepareWait = 10f;

    public Image image = null!;
    /// <summary>Where the panel says that there is no video to see; may be left unset.</summary>
    public TextBox? messageBox;
    public string viideoUrl = "";
    public VideoPlayer? videoPlayer;
    public AudioSource? audioSource;

    /// <summary>The latest video panel to come to life.</summary>
    public static StreamVideo? instance;

    protected override void Awake() => instance = this;

    public void setUrl(string url)
    {
        if (!MediaUrl.IsStreamable(url, out _))
        {
            Log.Warning($"Not playing the video '{url}': only http and https addresses are streamed.");
            return;
        }
        viideoUrl = url;
        Application.RunInBackground = true;
        StartCoroutine(playVideo());
    }

    public void PlayButton()
    {
        if (videoPlayer == null) return;
        videoPlayer.Play();
        audioSource?.Play();
    }

    public void pauseButton()
    {
        if (videoPlayer == null) return;
        videoPlayer.Pause();
        audioSource?.Pause();
    }

    protected override void OnEnable()
    {
        if (viideoUrl == "") return;
        Application.RunInBackground = true;
        StartCoroutine(playVideo());
    }

    protected override void OnDisable()
    {
        if (videoPlayer == null) return;
        videoPlayer.Pause();
        audioSource?.Pause();
    }

    public IEnumerator playVideo()
    {
        videoPlayer = GetComponent<VideoPlayer>() ?? GameObject.AddComponent<VideoPlayer>();
        audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        ShowMessage(videoPlayer.IsAvailable ? null : Captions.VideoUnavailable);

        videoPlayer.playOnAwake = true;
        videoPlayer.source = VideoSource.Url;
        videoPlayer.url = viideoUrl;
        videoPlayer.audioOutputMode = VideoAudioOutputMode.AudioSource;
        videoPlayer.SetTargetAudioSource(0, audioSource);
        videoPlayer.EnableAudioTrack(0, true);
        videoPlayer.Prepare();

        var wait = new WaitForSeconds(PrepareWait);
        if (!videoPlayer.isPrepared)
        {
            if (videoPlayer.IsAvailable) ShowMessage(Captions.VideoLoading);
            Log.Info("Preparing Video");
            yield return wait;
        }
        Log.Info("Done Preparing Video");

        image.Texture = videoPlayer.texture;
        if (image.Texture.Length > 0) ShowMessage(null);

        videoPlayer.Play();
        audioSource.Play();
        Log.Info("Playing Video");

        while (videoPlayer.isPlaying)
        {
            Log.Warning("Video Time: " + ((long)Math.Floor(videoPlayer.time)).ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return null;
        }
        Log.Info("Done Playing Video");

        // With no picture taken the panel would stay black: say so, and keep a late start from sounding unseen.
        if (image.Texture.Length == 0)
        {
            videoPlayer.Pause();
            audioSource.Pause();
            ShowMessage(videoPlayer.IsAvailable ? Captions.VideoFailed : Captions.VideoUnavailable);
        }
    }

    void ShowMessage((string arabic, string english)? text)
    {
        if (!messageBox.Exists()) return;
        messageBox!.GameObject.SetActive(text != null);
        if (text is not { } t) return;
        if (sharedLangVar.IsEnglish) sharedLangVar.SetEnglishText(messageBox, t.english);
        else sharedLangVar.SetArabicText(messageBox, t.arabic);
        messageBox.Alignment = TextAnchor.MiddleCenter;
    }

    static class Captions
    {
        public static (string, string) VideoUnavailable => (dataBase.appCaptions.arabic.videoUnavailable, dataBase.appCaptions.english.videoUnavailable);
        public static (string, string) VideoLoading => (dataBase.appCaptions.arabic.videoLoading, dataBase.appCaptions.english.videoLoading);
        public static (string, string) VideoFailed => (dataBase.appCaptions.arabic.videoFailed, dataBase.appCaptions.english.videoFailed);
    }
}
