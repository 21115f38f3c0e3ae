using System.Numerics;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class BankScreenTests : AppStateTest
{
    static BankScreenView Shown(BankData data, int level)
    {
        var view = new BankScreenView();
        _ = view.Root;
        view.RefreshUI(data);
        view.SetLv(level);
        return view;
    }

    static void CountOut(BankScreenView view)
    {
        while (view.displayGold != view.bankGold) view.Step();
    }

    [Fact]
    public void Vaults_show_whole_gold_with_their_share_and_the_total_counts_up_to_ready()
    {
        var view = Shown(new BankData { Gold = 2_500_400_000, HarvestGold = 1_000_000_000, LootGold = 1_500_400_000 }, level: 5);
        Assert.Equal(["1000", "1500"], view.bankItems.Take(2).Select(i => i.GoldText));
        Assert.Equal(0.4f, view.bankItems[0].Bar, 3);
        Assert.Equal(0.6f, view.bankItems[1].Bar, 3);
        Assert.Equal(BankScreenView.NoGoldText, view.TipText);

        int frames = 0;
        for (; view.displayGold != view.bankGold; frames++) view.Step();
        Assert.Equal((2500, "+2500", BankScreenView.ReadyText, true), (frames, view.GoldText, view.TipText, view.HarvestButton.Enabled));
        Assert.Equal(0, view.CoinsFlown);
    }

    [Theory]
    [InlineData(5, new[] { false, false, true, true, true })]
    [InlineData(13, new[] { false, false, false, false, false })]
    [InlineData(0, new[] { true, true, true, true, true })]
    public void The_bank_level_opens_the_vaults_at_levels_1_4_6_9_and_13(int level, bool[] locked)
    {
        var view = Shown(new BankData(), level);
        Assert.Equal(locked, view.bankItems.Select(i => i.isLock));
        Assert.Equal(["Lv. 1", "Lv. 4", "Lv. 6", "Lv. 9", "Lv. 13"], view.bankItems.Select(i => i.LockText));
    }

    [Fact]
    public void Collecting_counts_down_a_coin_a_unit_then_nothing_is_left_to_collect()
    {
        var view = Shown(new BankData { Gold = 30_000_000, HarvestGold = 30_000_000 }, level: 1);
        CountOut(view);
        view.DoHarvestGold();
        CountOut(view);
        Assert.Equal((30, "+0", BankScreenView.NoGoldText, false), (view.CoinsFlown, view.GoldText, view.TipText, view.HarvestButton.Enabled));
    }

    [Fact]
    public void A_vault_above_the_range_of_a_32_bit_count_and_an_empty_bank()
    {
        var big = Shown(new BankData { Gold = 5_000_000_000, HarvestGold = 5_000_000_000 }, level: 1);
        Assert.Equal("5000", big.bankItems[0].GoldText);
        var empty = Shown(new BankData(), level: 13);
        Assert.All(empty.bankItems, i => Assert.Equal(0, i.Bar));
        Assert.False(empty.HarvestButton.Enabled);
    }

    [Fact]
    public void The_store_reads_the_chain_order_and_a_short_list_changes_only_the_total()
    {
        var proxy = new BankProxy();
        proxy.SetBankData(15, [1, 2, 3, 4, 5]);
        var d = proxy.BankData;
        Assert.Equal((15, 1, 2, 3, 4, 5), ((int)d.Gold, (int)d.HarvestGold, (int)d.LootGold, (int)d.TradeGold, (int)d.CraftGold, (int)d.BountyGold));
        proxy.SetBankData(9, [7, 7, 7, 7]);
        Assert.Equal((9, 1), ((int)proxy.BankData.Gold, (int)proxy.BankData.HarvestGold));
    }

    [Fact]
    public void A_press_sends_one_claim_keeps_the_button_off_and_counts_down_only_once_the_claim_is_mined()
    {
        var facade = TB_Facade.GetInstance()!;
        var bank = new BankProxy();
        facade.RegisterProxy(bank);
        facade.RegisterProxy(new MyCitiesDataProxy());
        var claims = new List<object?>();
        facade.RegisterMediator(new ProbeMediator("Claims", BankNames.HarvestBankGold) { OnHandle = n => claims.Add(n.Body) });
        var view = Shown(new BankData { Gold = 40_000_000, HarvestGold = 40_000_000 }, level: 1);
        var mediator = new BankScreenMediator(view);
        facade.RegisterMediator(mediator);
        CountOut(view);

        view.HarvestButton.Click();
        view.HarvestButton.Click();
        Assert.Single(claims);
        Assert.False(view.HarvestButton.Enabled);
        view.Step();
        Assert.Equal("+40", view.GoldText);

        TB_Facade.SendNtf(BankNames.HarvestBankGoldAnswer, new BigInteger(40_000_000));
        CountOut(view);
        Assert.Equal((40, BankScreenView.NoGoldText), (view.CoinsFlown, view.TipText));
    }

    [Fact]
    public void A_failed_balance_read_offers_try_again_and_its_cancel_ends_the_waiting_circle() => OnMainThread(async () =>
    {
        PopupManager.Reset();
        var hides = new List<string>();
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("Circle", TabletKeyboardMediator.HideWaitingCircle) { OnHandle = n => hides.Add(n.Name) });
        var check = new CheckBankBalanceCommand();
        check.Execute(new Notification(BankNames.CheckBankBalance, new BigInteger(7)));
        await check.Running!;
        var error = Assert.Single(PopupManager.Host.Open, p => p is ErrorPopup);
        Assert.True(error.Buttons[0].Visible);
        Assert.Empty(hides);
        error.Buttons[1].Click();
        Assert.Single(hides);
        PopupManager.Reset();
    });
}
