/*
 * Tests the settings page: the line naming the player's world, and what happens each time the page
 * is shown. The page is filled from static city ids, the account proxy and the open wallet, so
 * these are set before Show is called. Preferences go to a file in the test's folder, where the
 * test reads back which edits were stored.
 */
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Storage;

namespace Tamberlow.Game.Tests.Account;

public sealed class UserSettingTests : WalletTest
{
    /// <summary>
    /// The thousands pick the region: 6003 / 1000 is 6, East Asia, and 9999 gives 9, Global. 10004
    /// gives 10, which has no name, so the number itself is shown.
    /// </summary>
    [Theory]
    [InlineData(0, "North America World 0")]
    [InlineData(6003, "East Asia World 6003")]
    [InlineData(9999, "Global World 9999")]
    [InlineData(10004, "10 World 10004")]
    public void The_world_line_names_the_region_of_the_world(int worldId, string line) => Assert.Equal(line, UserSettingsInfo.WorldLine(worldId));

    [Fact]
    public async Task Each_showing_fills_the_page_and_covers_the_phrase_and_only_valid_edits_are_kept()
    {
        GameServices.Current = GameServices.Current with { Preferences = new PreferenceStore(Path.Combine(Folder, "preferences.json")) };
        await WalletManager.RetrieveAccount(Vector);
        MyCitiesDataProxy.CapitalCityID = 7;
        MyCitiesDataProxy.WorldID = 2003;
        AccountProxies.Account.SetEmpireName("Ashen Crown");
        var view = new GameObject(nameof(UserSettingView)).AddComponent(new UserSettingView());
        _ = new UserSettingMediator(view);

        view.Show();
        Assert.Equal("Empire ID 7", view.Widget<Engine.Widgets.Label>("empireId").Text);
        Assert.Equal("Western Europe World 2003", view.Widget<Engine.Widgets.Label>("worldLine").Text);
        Assert.Equal("Ashen Crown", view.EmpireName);
        Assert.Equal("abandon ", view.Key.MnemoField.Words[0].Text);
        Assert.True(view.Key.IsLocked);

        view.Key.keyView.Click();
        Assert.False(view.Key.IsLocked);
        // The phrase was uncovered by the click, so hiding and showing again must cover it anew.
        view.Hide();
        view.Show();
        Assert.True(view.Key.IsLocked);

        // Neither a blank name nor a malformed address may be stored. The name is checked at the
        // end, where the stored value is still the old one.
        view.EmpireNameField.Verify("   ");
        view.EmailField.Verify("not an address");
        Assert.False(Preferences.Store.HasKey(AccountDataProxy.EmailAddressKey));
        view.EmailField.Verify("ruler@example.org");
        Assert.Equal("ruler@example.org", Preferences.Store.GetString(AccountDataProxy.EmailAddressKey));
        Assert.Equal("Ashen Crown", Preferences.Store.GetString(AccountDataProxy.EmpireNameKey));
    }

    public override void Dispose()
    {
        // These ids are static and would otherwise reach later tests.
        MyCitiesDataProxy.CapitalCityID = -1;
        MyCitiesDataProxy.WorldID = -1;
        base.Dispose();
    }
}
