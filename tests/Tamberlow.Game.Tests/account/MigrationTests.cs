/*
 * Tests moving a capital to another world: the server list, the tile check started by a click, and
 * the popup that asks for payment. ListFor builds the view and its mediator, registers it and
 * sends the region, after which List fills the items. World ids, popups and tweens are static
 * state, so they are reset around each test.
 */
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests.Account;

[Collection(AppStateCollection.Name)]
public class MigrationTests : WalletTest
{
    readonly CommandRuns runs = new([]);

    public MigrationTests()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        // Gives runs access to the command's Running task, so Settle can wait for a check that a
        // click started before the popups are read.
        runs.Track(TB_Facade.GetInstance()!, CheckMigrationTileCommand.Name, () => new CheckMigrationTileCommand(), c => ((CheckMigrationTileCommand)c).Running);
    }

    public override void Dispose()
    {
        MyCitiesDataProxy.WorldID = -1;
        MyCitiesDataProxy.CapitalTileID = -1;
        PopupManager.Reset();
        base.Dispose();
    }

    MigrationServerMediator ListFor(Region region)
    {
        var list = new MigrationServerMediator(new GameObject(nameof(MigrationServerView)).AddComponent(new MigrationServerView()));
        TB_Facade.GetInstance()!.RegisterMediator(list);
        TB_Facade.SendNtf(WorldChoice.ChooseRegion, region);
        return list;
    }

    [Fact]
    public async Task The_list_shows_the_own_world_apart_and_stops_at_the_first_open_world()
    {
        // Each number is the population of the world at that index. World 1 is the player's own
        // and is shown apart with 75; worlds 0, 2 and 3 are listed, and the empty ones after world
        // 3 are left out.
        AccountProxies.Migration.SetWorldPopulation(Region.EastAsia, [900, 75, 80, 12, 0, 0, 0, 0, 0, 0]);
        MyCitiesDataProxy.WorldID = 6001;
        var list = ListFor(Region.EastAsia);

        await list.List();

        var view = (MigrationServerView)list.ViewComponent!;
        Assert.True(view.CurrentServerItem.Widget.Visible);
        Assert.Equal(("World 1", "75/1000", false), (view.CurrentServerItem.Name.Text, view.CurrentServerItem.Population.Text, view.CurrentServerItem.Button.Enabled));
        Assert.Equal(["World 0", "World 2", "World 3"], list.ServerItems.Select(i => i.Name.Text));
    }

    [Fact]
    public async Task A_failed_tile_check_shows_an_error_instead_of_guessing_the_tile_is_taken()
    {
        AccountProxies.Migration.SetWorldPopulation(Region.NorthAmerica, [12, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        MyCitiesDataProxy.WorldID = 4000;
        MyCitiesDataProxy.CapitalTileID = 3027;
        var list = ListFor(Region.NorthAmerica);
        await list.List();

        // No wallet is open, so the read cannot be made.
        list.ServerItems[0].Button.Click();
        await runs.Settle();

        var shown = PopupManager.Host.Open.Where(p => p.IsShow).ToList();
        Assert.DoesNotContain(shown, p => p is MigrationPopup);
        Assert.Contains(shown, p => p.Labels.Any(l => l.Text == MigrationServerMediator.TileCheckFailed));
        Assert.Equal(0, list.WorldId);
    }

    /// <summary>
    /// Gold is counted in millionths, so a thousand gold is 1,000 × 1,000,000 = 1,000,000,000. The
    /// first row is one millionth short, and the last would pass only if the amount were read as
    /// whole gold.
    /// </summary>
    [Theory]
    [InlineData(999_999_999, false)]
    [InlineData(1_000_000_000, true)]
    [InlineData(1_000, false)]
    public void Confirming_needs_a_thousand_whole_gold(long millionths, bool enabled)
    {
        int confirmed = 0;
        var popup = PopupManager.ShowMigrationConfirmPopup();
        popup.SetPopup(() => confirmed++, millionths);

        Assert.Equal(enabled, popup.ConfirmButton.Enabled);
        // Clicking a disabled button must not run the callback, so the count stays 0.
        popup.ConfirmButton.Click();
        Assert.Equal(enabled ? 1 : 0, confirmed);
    }
}
