namespace Orbiqa.Scenes.Topics;

/// <summary>The few captions of the topic screens that are not content of a topic table.</summary>
public static class TopicCaptions
{
    /// <summary>The Sun scene's view switch: to the road and back.</summary>
    public static readonly (string english, string arabic) SunRoad = ("Road to the Sun", "الطريق إلى الشمس");
}
