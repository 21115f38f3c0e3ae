using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The web pages the game opens in the browser, read from LinkSettings.json in the content folder. A page left empty has
/// no button; an address that is not http or https is refused when the file is read and counts as empty.
/// </summary>
public sealed class LinkSettings : SingletonAsset<LinkSettings>
{
    public string PrivacyPolicyUrl { get; init; } = "";

    /// <summary>The form where a player reports a problem.</summary>
    public string BugReportUrl { get; init; } = "";

    /// <summary>The game's website; the invite page copies it.</summary>
    public string WebsiteUrl { get; init; } = "";

    public string WikiUrl { get; init; } = "";

    /// <summary>The invitation to the players' community chat.</summary>
    public string CommunityUrl { get; init; } = "";

    /// <summary>The makers' page on a social network, where news of the game is posted.</summary>
    public string SocialUrl { get; init; } = "";

    protected override void OnEnable()
    {
        foreach (var (name, url) in new[] { (nameof(PrivacyPolicyUrl), PrivacyPolicyUrl), (nameof(BugReportUrl), BugReportUrl),
            (nameof(WebsiteUrl), WebsiteUrl), (nameof(WikiUrl), WikiUrl), (nameof(CommunityUrl), CommunityUrl), (nameof(SocialUrl), SocialUrl) })
            if (url.Length > 0 && Checked(url).Length == 0) Log.Error($"The link {name} is not an http or https address and is left out");
    }

    /// <summary>The address when it is an absolute http or https address, otherwise empty.</summary>
    public static string Checked(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) ? url : "";
}
