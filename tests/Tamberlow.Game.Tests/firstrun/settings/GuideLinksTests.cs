/*
 * Follows web addresses from a links file to the buttons that open them. UseFile writes a file and
 * puts its links in force through the static LinkSettings, which has to happen before a screen is
 * shown. The tests then read which buttons are visible and click them, and the headless platform
 * records each address in OpenedUrls instead of needing a browser. Dispose takes back the attached
 * Ui and the links, since both are reached through static members and would outlast the test.
 */
using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Storage;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class GuideLinksTests : AppStateTest
{
    readonly string folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
    readonly HeadlessPlatform platform = new();

    public GuideLinksTests()
    {
        // UseFile writes straight into this folder, and File.WriteAllText does not create missing
        // directories.
        Directory.CreateDirectory(folder);
        GameServices.Current = GameServices.Current with
        {
            Preferences = new PreferenceStore(Path.Combine(folder, "preferences.json")),
            SilentAudio = new AudioSystem(openDevice: false),
        };
        // The Ui ties GameUi to the recording platform, which is where the opened addresses are
        // read at the end.
        GameUi.Attach(new Ui(platform));
    }

    public override void Dispose()
    {
        GameUi.Detach(GameUi.Current!);
        // Without this the links of one test would still be in force when the next one opens a
        // screen.
        LinkSettings.Forget();
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Adds the view only. A test whose clicks need a mediator, as on the settings screen and the
    /// main panel, creates it itself.
    /// </summary>
    static T Open<T>() where T : UIViewBase, new() => new GameObject(typeof(T).Name, SceneManager.Persistent).AddComponent<T>();

    /// <summary>Puts a links file with the given body in force, as the game reads it at start.</summary>
    void UseFile(string json)
    {
        var path = Path.Combine(folder, "LinkSettings.json");
        File.WriteAllText(path, json);
        LinkSettings.Use(LinkSettings.Load(path));
    }

    [Fact]
    public void The_shipped_file_reads_without_error_and_leaves_every_link_out()
    {
        // Loaded but not put in force: the screens below run with no links set by this test.
        var shipped = LinkSettings.Load(Path.Combine(Util.AppContentPath, "LinkSettings.json"));
        Assert.DoesNotContain(LogLines, l => l.Contains("could not be read"));
        Assert.Equal(["", "", "", "", "", ""], new[] { shipped.PrivacyPolicyUrl, shipped.BugReportUrl, shipped.WebsiteUrl, shipped.WikiUrl, shipped.CommunityUrl, shipped.SocialUrl });

        var settings = Open<GameSettingView>();
        settings.Show();
        // The guide page holds the getting-started guide, so its entry stands without any address.
        Assert.Equal((true, true, false), (settings.GuideButton.Visible, settings.InviteButton.Visible, settings.PrivacyPolicyButton.Visible));
        // The invite page says how a friend starts; with no address there is nothing to copy, and it says so.
        var invite = Open<InviteFriendsView>();
        invite.Show();
        Assert.Equal("This game has no website address to copy.", invite.Widget<Label>("address").Text);
        var copy = invite.Widget<Button>("copyToLink");
        Assert.False(copy.Enabled);
        // The disabled button gives the same sentence as the label, so the reason is found at
        // either place.
        Assert.Equal("This game has no website address to copy.", copy.DisabledReason);
    }

    [Fact]
    public void Links_from_the_file_show_their_buttons_and_open_in_the_browser_and_one_that_is_not_a_web_page_is_left_out()
    {
        // One entry for each case: https and http are accepted, the file and javascript schemes
        // are refused, and one address is left empty.
        UseFile("""
            {
              "PrivacyPolicyUrl": "https://tamberlow.example.org/privacy",
              "BugReportUrl": "http://bugs.example.org/new",
              "WebsiteUrl": "https://tamberlow.example.org/",
              "WikiUrl": "file:///etc/passwd",
              "CommunityUrl": "javascript:alert(1)",
              "SocialUrl": ""
            }
            """);
        // A refused address is logged under its own key, so whoever edits the file can find the
        // entry.
        Assert.Contains(LogLines, l => l.Contains("WikiUrl is not an http or https address"));
        Assert.Contains(LogLines, l => l.Contains("CommunityUrl is not an http or https address"));

        var settings = Open<GameSettingView>();
        _ = new GameSettingMediator(settings);
        settings.Show();
        Assert.Equal((true, true, true), (settings.GuideButton.Visible, settings.InviteButton.Visible, settings.PrivacyPolicyButton.Visible));
        settings.PrivacyPolicyButton.Click();

        var guide = Open<GuideView>();
        guide.Show();
        // Only the website button shows, because the other three have a refused or empty address.
        Assert.Equal((true, false, false, false), (guide.website.Visible, guide.wiki.Visible, guide.Discord.Visible, guide.Twitter.Visible));
        guide.website.Click();
        guide.wiki.Click();

        var panel = Open<MainPanelView>();
        _ = new MainPanelMediator(panel);
        Assert.True(panel.BugReportButton.Visible);
        panel.BugReportButton.Click();

        var invite = Open<InviteFriendsView>();
        invite.Show();
        // The address offered to a friend is WebsiteUrl, the same one the guide's website button
        // opens.
        Assert.Equal("https://tamberlow.example.org/", invite.Widget<Label>("address").Text);
        Assert.True(invite.Widget<Button>("copyToLink").Enabled);

        // The hidden wiki button opens nothing even when pressed by code.
        Assert.Equal(["https://tamberlow.example.org/privacy", "https://tamberlow.example.org/", "http://bugs.example.org/new"], platform.OpenedUrls);
    }
}
