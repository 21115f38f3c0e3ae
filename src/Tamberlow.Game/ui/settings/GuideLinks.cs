namespace Tamberlow;

/// <summary>The game's outward addresses, each a setting; a link without an address is not shown.</summary>
public static class GuideLinks
{
    public static string Website { get; set; } = "";
    public static string Wiki { get; set; } = "";
    public static string Community { get; set; } = "";
    public static string Social { get; set; } = "";

    /// <summary>Whether the guide page has anything to show.</summary>
    public static bool AnyGuide => Website.Length > 0 || Wiki.Length > 0 || Community.Length > 0 || Social.Length > 0;
}
