namespace Tamberlow;

/// <summary>The game's outward addresses as the link settings give them; a link without a usable address is not shown.</summary>
public static class GuideLinks
{
    static LinkSettings Settings => LinkSettings.Instance;

    public static string PrivacyPolicy => LinkSettings.Checked(Settings.PrivacyPolicyUrl);
    public static string BugReport => LinkSettings.Checked(Settings.BugReportUrl);
    public static string Website => LinkSettings.Checked(Settings.WebsiteUrl);
    public static string Wiki => LinkSettings.Checked(Settings.WikiUrl);
    public static string Community => LinkSettings.Checked(Settings.CommunityUrl);
    public static string Social => LinkSettings.Checked(Settings.SocialUrl);

    /// <summary>Opens a link's address in the system browser; a link without one opens nothing.</summary>
    public static void Open(string address)
    {
        if (address.Length > 0) GameUi.Current?.Platform.OpenUrl(address);
    }
}
