/*
 * Tests the bank screen from its view up to its commands: vault shares and locks, the gold count
 * and its coins, and the messages around a claim. Most tests build a view with Shown and advance
 * it by hand with Step, so no real time passes; CountOut runs the count to its end. The message
 * tests register proxies, mediators and probes on the shared facade, and the command tests await
 * the command's Running task. Facade, popups and the coin target are static, so tests that change
 * them must not run side by side.
 */
using System.Numerics;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class BankScreenTests : AppStateTest
{
    /// <summary>
    /// Root is read first and its value dropped, so the widget tree is there before the data and
    /// then the level are put into it.
    /// </summary>
    static BankScreenView Shown(BankData data, int level)
    {
        var view = new BankScreenView();
        _ = view.Root;
        view.RefreshUI(data);
        view.SetLv(level);
        return view;
    }

    /// <summary>
    /// Ends only when the shown number reaches the bank's. A count that never arrives would hang
    /// here, which is why the timing test below has its own bounded loops.
    /// </summary>
    static void CountOut(BankScreenView view)
    {
        while (view.displayGold != view.bankGold) view.Step();
    }

    [Fact]
    public void Vaults_show_whole_gold_with_their_share_and_the_tip_and_button_follow_them_at_once()
    {
        // A million chain units make one gold, and fractions are dropped: 1,500,400,000 shows as
        // 1,500. The share is 1,000,000,000 / 2,500,400,000 = 0.39994, or 0.400 to three places.
        var view = Shown(new BankData { Gold = 2_500_400_000, HarvestGold = 1_000_000_000, LootGold = 1_500_400_000 }, level: 5);
        Assert.Equal(["1,000", "1,500"], view.bankItems.Take(2).Select(i => i.Root.Widget<Engine.Widgets.Label>("vaultGold").Text));
        Assert.Equal(0.4f, view.bankItems[0].Bar, 3);
        Assert.Equal(0.6f, view.bankItems[1].Bar, 3);
        Assert.Equal((BankScreenView.ReadyText, true), (view.Widget<Engine.Widgets.Label>("tip").Text, view.HarvestButton.Enabled));
        CountOut(view);
        // Counting up flies no coins; only a collection does.
        Assert.Equal(("+2,500", 0), (view.Widget<Engine.Widgets.Label>("gold").Text, view.CoinsFlown));

        // A claim empties the vaults: the tip and the button say so before the count is down.
        view.DoHarvestGold();
        view.Step();
        Assert.NotEqual("+0", view.Widget<Engine.Widgets.Label>("gold").Text);
        Assert.Equal((BankScreenView.NoGoldText, false), (view.Widget<Engine.Widgets.Label>("tip").Text, view.HarvestButton.Enabled));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(2_500)]
    [InlineData(20_000)]
    [InlineData(2_000_000_000)]
    public void The_count_up_and_the_count_down_take_the_same_bounded_time_whatever_the_sum(long gold)
    {
        // The frames needed for the full count time, rounded up, plus one spare. A count of 1
        // second in frames of 0.3 would give 4 + 1 = 5.
        int bound = (int)Math.Ceiling(BankScreenView.CountSeconds / BankScreenView.FrameSeconds) + 1;
        var view = Shown(new BankData { Gold = gold * BankScreenView.ChainUnit, HarvestGold = gold * BankScreenView.ChainUnit }, level: 1);
        int up = 0;
        // Stopping just past the bound turns an endless count into a failed range check instead of
        // a hang.
        for (; view.displayGold != view.bankGold && up <= bound; up++) view.Step();
        view.DoHarvestGold();
        int down = 0;
        for (; view.displayGold != view.bankGold && down <= bound; down++) view.Step();
        Assert.InRange(up, 1, bound);
        Assert.InRange(down, 1, bound);
        // A coin flies in each frame that takes gold off, and never more than one a unit.
        Assert.Equal(Math.Min(gold, down), view.CoinsFlown);
        Assert.Equal("+0", view.Widget<Engine.Widgets.Label>("gold").Text);
    }

    [Theory]
    [InlineData(5, new[] { false, false, true, true, true })]
    [InlineData(13, new[] { false, false, false, false, false })]
    [InlineData(0, new[] { true, true, true, true, true })]
    public void The_bank_level_opens_the_vaults_at_levels_1_4_6_9_and_13(int level, bool[] locked)
    {
        var view = Shown(new BankData(), level);
        // True means locked. Level 5 has passed 1 and 4 but not 6, so only the first two vaults
        // are open.
        Assert.Equal(locked, view.bankItems.Select(i => i.isLock));
        Assert.Equal(["Lv 1", "Lv 4", "Lv 6", "Lv 9", "Lv13"], view.bankItems.Select(i => i.LockText));
    }

    [Fact]
    public void Collecting_counts_down_a_coin_a_unit_then_nothing_is_left_to_collect()
    {
        // Thirty gold is small enough to go down by one a step, so the coins number exactly 30.
        var view = Shown(new BankData { Gold = 30_000_000, HarvestGold = 30_000_000 }, level: 1);
        CountOut(view);
        view.DoHarvestGold();
        CountOut(view);
        Assert.Equal((30, "+0", BankScreenView.NoGoldText, false), (view.CoinsFlown, view.Widget<Engine.Widgets.Label>("gold").Text, view.Widget<Engine.Widgets.Label>("tip").Text, view.HarvestButton.Enabled));
    }

    [Fact]
    public void A_vault_above_the_range_of_a_32_bit_count_and_an_empty_bank()
    {
        // Five billion is above the 32-bit limit of 2,147,483,647, so a narrowing cast on the way
        // would show a wrong figure.
        var big = Shown(new BankData { Gold = 5_000_000_000, HarvestGold = 5_000_000_000 }, level: 1);
        Assert.Equal("5,000", big.bankItems[0].Root.Widget<Engine.Widgets.Label>("vaultGold").Text);
        var empty = Shown(new BankData(), level: 13);
        // With a total of zero the share must be 0, not the NaN that 0 / 0 gives in floating
        // point.
        Assert.All(empty.bankItems, i => Assert.Equal(0, i.Bar));
        Assert.False(empty.HarvestButton.Enabled);
    }

    [Fact]
    public void The_store_reads_the_chain_order_and_a_short_list_changes_only_the_total()
    {
        var proxy = new BankProxy();
        // The values are distinct so that swapped vaults show up: the list runs harvest, loot,
        // trade, craft, bounty.
        proxy.SetBankData(15, [1, 2, 3, 4, 5]);
        var d = proxy.BankData;
        Assert.Equal((15, 1, 2, 3, 4, 5), ((int)d.Gold, (int)d.HarvestGold, (int)d.LootGold, (int)d.TradeGold, (int)d.CraftGold, (int)d.BountyGold));
        // Four entries instead of five: the total becomes 9 while the vaults keep their earlier
        // values, so harvest is still 1 and not 7.
        proxy.SetBankData(9, [7, 7, 7, 7]);
        Assert.Equal((9, 1), ((int)proxy.BankData.Gold, (int)proxy.BankData.HarvestGold));
    }

    [Fact]
    public void A_press_sends_one_claim_keeps_the_button_off_and_counts_down_only_once_the_claim_is_mined()
    {
        var facade = TB_Facade.GetInstance()!;
        // The claim stays in flight: nothing answers it.
        facade.RemoveCommand(BankNames.HarvestBankGold);
        var bank = new BankProxy();
        facade.RegisterProxy(bank);
        facade.RegisterProxy(new MyCitiesDataProxy());
        var claims = new List<object?>();
        facade.RegisterMediator(new ProbeMediator("Claims", BankNames.HarvestBankGold) { OnHandle = n => claims.Add(n.Body) });
        var view = Shown(new BankData { Gold = 40_000_000, HarvestGold = 40_000_000 }, level: 1);
        var mediator = new BankScreenMediator(view);
        facade.RegisterMediator(mediator);
        CountOut(view);

        // The second click must send nothing, because the first has already turned the button off.
        view.HarvestButton.Click();
        view.HarvestButton.Click();
        Assert.Single(claims);
        Assert.False(view.HarvestButton.Enabled);
        // A step before the answer must leave the number at +40, since the claim isn't settled
        // yet.
        view.Step();
        Assert.Equal("+40", view.Widget<Engine.Widgets.Label>("gold").Text);

        // Stands in for the mined claim. The answer carries the amount in chain units, and only
        // then does the count run down.
        TB_Facade.SendNtf(BankNames.HarvestBankGoldAnswer, new BigInteger(40_000_000));
        CountOut(view);
        Assert.Equal((40, BankScreenView.NoGoldText), (view.CoinsFlown, view.Widget<Engine.Widgets.Label>("tip").Text));
    }

    [Fact]
    public void A_failed_balance_read_offers_try_again_and_its_cancel_ends_the_wait() => OnMainThread(async () =>
    {
        PopupManager.Reset();
        var ended = new List<string>();
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("Ended", BankNames.CheckBankBalanceFailed) { OnHandle = n => ended.Add(n.Name) });
        var check = new CheckBankBalanceCommand();
        check.Execute(new Notification(BankNames.CheckBankBalance, new BigInteger(7)));
        // Execute only starts the work; the popup can be looked for once the task has ended.
        await check.Running!;
        var error = Assert.Single(PopupManager.Host.Open, p => p is ErrorPopup);
        Assert.True(error.Buttons[0].Visible);
        // The wait isn't ended by the failure itself. The notification comes when the second
        // button, cancel, is clicked, so trying again remains possible.
        Assert.Empty(ended);
        error.Buttons[1].Click();
        Assert.Single(ended);
        PopupManager.Reset();
    });

    [Fact]
    public void A_failed_claim_shows_one_error_and_its_quiet_read_again_offers_collect_again() => OnMainThread(async () =>
    {
        PopupManager.Reset();
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(new BankProxy());
        facade.RegisterProxy(new MyCitiesDataProxy());
        var check = new CheckBankBalanceCommand();
        // The registered command is replaced by a probe that runs this test's own instance, so
        // that its Running task can be awaited.
        facade.RemoveCommand(BankNames.CheckBankBalance);
        facade.RegisterMediator(new ProbeMediator("ReadAgain", BankNames.CheckBankBalance) { OnHandle = n => check.Execute(n) });
        var view = Shown(new BankData { Gold = 40_000_000, HarvestGold = 40_000_000 }, level: 1);
        facade.RegisterMediator(new BankScreenMediator(view));
        CountOut(view);
        // Set by hand because no button is pressed here; it puts the view in the state a claim
        // leaves it in.
        view.Claiming = true;

        // No wallet is open, so the claim's read fails on the way as a dead network does, and so does the read after it.
        var claim = new HarvestBankGoldCommand();
        claim.Execute(new Notification(BankNames.HarvestBankGold, new BigInteger(7)));
        // The order matters: the failed claim is what sends the request to read again, so the
        // check has no task to await before the claim has ended.
        await claim.Running!;
        await check.Running!;

        var error = Assert.Single(PopupManager.Host.Open, p => p is ErrorPopup && !p.IsHiding);
        // The one popup belongs to the claim. The second read failed as well but must not add its
        // own message.
        Assert.DoesNotContain(CheckBankBalanceCommand.FailedText, error.Labels[1].Text);
        Assert.True(error.Buttons[0].Visible);
        // The flag has to be cleared and the button on again, or a failed claim would block any
        // later one.
        Assert.False(HarvestBankGoldCommand.InFlight);
        Assert.True(view.HarvestButton.Enabled);
        PopupManager.Reset();
    });

    [Fact]
    public void Each_unit_collected_sends_a_coin_from_the_button_to_the_gold_counter_where_it_is_gone()
    {
        var ui = new Ui(new HeadlessPlatform(1280, 720));
        var layer = ui.AddLayer("screens", 0);
        var counter = layer.Root.Add(new Widget { Width = 30, Height = 30 }.Aligned(Align.Start, Align.Start));
        var view = Shown(new BankData { Gold = 3_000_000, HarvestGold = 3_000_000 }, level: 1);
        layer.Root.Add(view.Root);
        view.Root.Visible = true;
        // Layout must run before coins fly, because their start and end points come from the
        // frames of the button and the counter.
        layer.UpdateLayout();
        BankScreenView.TargetGold = () => counter;
        try
        {
            CountOut(view);
            view.DoHarvestGold();
            CountOut(view);
            var coins = layer.Root.Children.OfType<Icon>().ToList();
            // Step moves the count but not the Ui's clock, so all three coins are still at their
            // start.
            Assert.Equal((3, 3), (coins.Count, view.CoinsInFlight));
            var button = view.HarvestButton.VisualFrame;
            Assert.All(coins, c => Assert.Equal(BankScreenView.StartOpacity, c.Opacity, 3));
            Assert.True(button.Width > 0);
            // A coin's offset is its top left corner, so half its width is added to compare
            // centres.
            Assert.Equal(button.MidX, coins[0].Offset.X + coins[0].Width.Value / 2, 1);

            // Just past the flight time, so the coins land and are removed within one tick. The
            // references kept in the list still show where they ended.
            ui.Tick(BankScreenView.FlySeconds + 0.01f);
            Assert.Equal(0, view.CoinsInFlight);
            Assert.Empty(layer.Root.Children.OfType<Icon>());
            Assert.Equal(1, coins[0].Opacity, 3);
            Assert.Equal(counter.VisualFrame.MidX, coins[0].Offset.X + coins[0].Width.Value / 2, 1);
            Assert.Equal(counter.VisualFrame.MidY, coins[0].Offset.Y + coins[0].Height.Value / 2, 1);
        }
        finally
        {
            // The target is static; left set, it would point later tests at this test's counter.
            BankScreenView.TargetGold = null;
        }
    }
}
