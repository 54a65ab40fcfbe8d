namespace Orbiqa.App;

/// <summary>Settings supplied with the scenes; the command line may override them.</summary>
public static class AppSettings
{
    public const string DefaultVideoChannelPage = "https://www.youtube.com/@Quillomat";
    public const string DefaultSocialMediaPage = "https://www.facebook.com/Quillomat";
    public const string DefaultFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string DefaultBoldFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>The maker's video channel page.</summary>
    public static string VideoChannelPage { get; set; } = DefaultVideoChannelPage;
    /// <summary>The maker's social-media page.</summary>
    public static string SocialMediaPage { get; set; } = DefaultSocialMediaPage;
    public static string FontPath { get; set; } = DefaultFontPath;
    public static string BoldFontPath { get; set; } = DefaultBoldFontPath;
    /// <summary>False when only the automation script reports cards (--tracker script): the card desk then sees none.</summary>
    public static bool DeskSeesCards { get; set; } = true;
}
