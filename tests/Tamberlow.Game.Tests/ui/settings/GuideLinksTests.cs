/*
 * Checks that the guide and invite screens offer a link only when GuideLinks holds an address for
 * it. The constructor points preferences at a temporary folder of this test's own and sets an
 * audio system that opens no device. The test then fills in addresses one at a time and looks at
 * the views shown afterwards.
 */
using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Storage;

namespace Tamberlow.Game.Tests;

public sealed class GuideLinksTests : AppStateTest
{
    readonly string folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));

    public GuideLinksTests()
    {
        Preferences.Store = new PreferenceStore(Path.Combine(folder, "preferences.json"));
        AudioManager.Fallback = new AudioSystem(openDevice: false);
    }

    public override void Dispose()
    {
        // The addresses are static, so they are blanked here or they would carry over into later
        // tests.
        GuideLinks.Website = GuideLinks.Wiki = GuideLinks.Community = GuideLinks.Social = "";
        base.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    static T Open<T>() where T : UIViewBase, new() => new GameObject(typeof(T).Name, SceneManager.Persistent).AddComponent<T>();

    [Fact]
    public void A_link_without_an_address_is_absent_and_so_is_a_page_with_none()
    {
        var settings = Open<GameSettingView>();
        settings.Show();
        Assert.False(settings.GuideButton.Visible);
        Assert.False(settings.InviteButton.Visible);

        GuideLinks.Wiki = "https://wiki.example.org/";
        // The address was set while the view was open, so it is shown afresh before its buttons
        // are checked.
        settings.Hide();
        settings.Show();
        Assert.True(settings.GuideButton.Visible);
        Assert.False(settings.InviteButton.Visible);
        var guide = Open<GuideView>();
        guide.Show();
        Assert.Equal((false, true, false, false), (guide.website.Visible, guide.wiki.Visible, guide.Discord.Visible, guide.Twitter.Visible));

        GuideLinks.Website = "https://tamberlow.example.org/";
        var invite = Open<InviteFriendsView>();
        invite.Show();
        Assert.Equal(GuideLinks.Website, invite.Address);
    }
}
