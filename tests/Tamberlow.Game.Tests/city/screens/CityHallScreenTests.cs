/*
 * Checks how deposited and held gold become policy points, when the loading note comes and goes,
 * what the policy list offers, and how an enactment's clock ends. Hall prepares a panel with a
 * deposit, held gold and thresholds, and Policy makes a policy record; the tests then step the
 * view or send notifications and read the widgets back. Time is moved by hand through PreviewStep,
 * SceneManager.Tick and Tweener.Shared.Tick. The popups and the shared tweener outlive a test, so
 * popups are reset before and after it, and the tweener is cleared at the end.
 */
using System.Numerics;
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

/// <summary>The city hall's points and plaque, its loading note, and the policy list of a group.</summary>
[Collection(AppStateCollection.Name)]
public sealed class CityHallScreenTests : AppStateTest
{
    /// <summary>
    /// Raw gold amounts count a million to one shown gold, so 150 * Million is 150 gold.
    /// </summary>
    const long Million = 1_000_000;

    public CityHallScreenTests() => PopupManager.Reset();

    public override void Dispose()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The deposit and thresholds are given in whole gold and scaled here, while ownGold is passed
    /// on as it stands and must already be in raw units.
    /// </summary>
    static CityHallPanelView Hall(long ownGold, long deposit, params long[] thresholds)
    {
        var view = new CityHallPanelView();
        // The value is dropped: Root is read for its effect on the view, ahead of the calls that
        // fill the panel.
        _ = view.Root;
        view.RefreshPoint(1, deposit * Million);
        view.ownGold = ownGold;
        view.OnRefreshThreshold(new ThresholdData { Thresholds = [.. thresholds.Select(t => (BigInteger)(t * Million))] });
        view.SetPlaqueCollapse(false);
        return view;
    }

    [Fact]
    public void The_deposit_sits_on_its_threshold_level_and_held_gold_previews_the_points_it_would_buy()
    {
        var view = Hall(ownGold: 1000 * Million, deposit: 150, 100, 250, 400);
        // A deposit of 150 has passed the first threshold, 100, so it is at level 1. It has gone
        // 50 of the 150 gold between 100 and 250, which gives 1/3, and the next point is 250 - 150
        // = 100 gold away.
        Assert.Equal((1, 1 / 3f), (view.Progress.exist.level, view.Progress.exist.progress));
        Assert.Equal("(Next Point in 100 Gold)", view.Widget<Engine.Widgets.Label>("nextTip").Text);
        // Each step adds 5 gold to the preview, so 30 steps add 150. The deposit would then be
        // 300: past 250, which buys one point and reaches level 2, and again 100 short of the next
        // threshold, 400.
        for (int i = 0; i < 30; i++) view.PreviewStep();
        Assert.Equal(new BigInteger(150 * Million), view.policyPointGoldAdd);
        Assert.Equal((2, 1, "+1"), (view.Progress.add.level, view.policyPointAdd, view.Widget<Engine.Widgets.Label>("pointsAdd").Text));
        Assert.Equal("(Next Point in 100 Gold)", view.Widget<Engine.Widgets.Label>("nextTip").Text);
        Assert.True(view.Widget<Engine.Widgets.Button>("exchange").Enabled);

        // A deposit exactly at a threshold counts as the next level.
        Assert.Equal(2, view.CalculateGold(250 * Million).level);
        // Collapsing the plaque drops the previewed gold, and with nothing to pay in, the exchange
        // button is disabled.
        view.SetPlaqueCollapse(true);
        Assert.Equal((BigInteger.Zero, false), (view.policyPointGoldAdd, view.Widget<Engine.Widgets.Button>("exchange").Enabled));
    }

    [Fact]
    public void Held_gold_never_previews_more_than_the_capital_holds()
    {
        // With 12.3 gold held, the steps give 5, then 10, then 12.3 instead of 15. The fourth step
        // checks that the preview stays at that limit.
        var view = Hall(ownGold: 12_300_000, deposit: 0, 0, 100, 260);
        view.PreviewStep();
        Assert.Equal(new BigInteger(5 * Million), view.policyPointGoldAdd);
        view.PreviewStep();
        view.PreviewStep();
        view.PreviewStep();
        Assert.Equal(new BigInteger(12_300_000), view.policyPointGoldAdd);
    }

    [Fact]
    public void The_loading_note_comes_only_while_the_data_are_still_on_their_way()
    {
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(new PolicyProxy());
        var view = new CityHallPanelView();
        _ = view.Root;
        var mediator = new CityHallPanelMediator(view);
        facade.RegisterMediator(mediator);
        view.EngineView.Show(instant: true);
        Assert.True(mediator.LoadingNotePending);
        // The data arrive before any tick has run, so the pending note is called off. The 20 ticks
        // of 0.1 that follow cover two seconds, in which it must not appear.
        TB_Facade.SendNtf("CHECK_TOTAL_THRESHOLD_CALLBACK", (true, true));
        Assert.False(mediator.LoadingNotePending);
        for (int i = 0; i < 20; i++) SceneManager.Tick(0.1f);
        Assert.DoesNotContain(PopupManager.Host.Open, p => p.Labels.Any(l => l.Text == CityHallPanelMediator.LoadingText));

        // Showing the screen again starts a new wait, although data had already come during the
        // earlier visit. This time nothing answers, so the same two seconds bring the note up.
        view.EngineView.Hide(instant: true);
        view.EngineView.Show(instant: true);
        for (int i = 0; i < 20; i++) SceneManager.Tick(0.1f);
        // Popups open and close with tweens, so the shared tweener is moved on before the open
        // ones are looked at.
        Tweener.Shared.Tick(1);
        Assert.True(LoadingNoteOpen());

        // Data that come after the note close it: it never stays up over a loaded screen.
        TB_Facade.SendNtf("CHECK_TOTAL_THRESHOLD_CALLBACK", (false, true));
        Tweener.Shared.Tick(1);
        Assert.False(LoadingNoteOpen());

        // Leaving the screen while the note shows closes it too.
        view.EngineView.Hide(instant: true);
        view.EngineView.Show(instant: true);
        for (int i = 0; i < 20; i++) SceneManager.Tick(0.1f);
        Tweener.Shared.Tick(1);
        Assert.True(LoadingNoteOpen());
        view.EngineView.Hide(instant: true);
        Tweener.Shared.Tick(1);
        Assert.False(LoadingNoteOpen());
    }

    static bool LoadingNoteOpen() => PopupManager.Host.Open.Any(p => p.Labels.Any(l => l.Text == CityHallPanelMediator.LoadingText));

    /// <summary>
    /// Wood is given in whole units, unlike the raw balances handed to RefreshData: a cost of 10
    /// needs 10,000,000. It stands at index 1 in both lists. The enactment lasts 120 seconds.
    /// </summary>
    static PolicyData Policy(PolicyIDs id, PolicyStatus status = PolicyStatus.Inactive, long wood = 0) => new()
    {
        PolicyID = id,
        PolicyName = id.ToString(),
        PolicyStatus = status,
        TimeToEnact = 120,
        EnactCost = 1,
        ResourcesToCost = [0, wood, 0, 0, 0, 0],
    };

    [Fact]
    public void The_list_opens_on_its_middle_policy_and_offers_only_what_the_empire_can_start()
    {
        var view = new CityHallPolicyView();
        _ = view.Root;
        view.Init(PolicyType.Strategy);
        BigInteger[] resources = [0, 9_900_000, 0, 0, 0, 0];
        // Four policies have no single middle; the later of the two central ones, Barding at index
        // 2, is the one selected.
        List<PolicyData> strategy = [Policy(PolicyIDs.HeavyWeapons), Policy(PolicyIDs.Machinery, PolicyStatus.Active), Policy(PolicyIDs.Barding, wood: 10), Policy(PolicyIDs.Conquest)];
        view.RefreshData(strategy, resources, 1, PolicyIDs.INVALIDPOLICY, reset: true);
        Assert.Equal(("Strategy", PolicyIDs.Barding), (view.TitleText, view.Selected!.PolicyID));
        Assert.True(view.Widget<Engine.Widgets.Button>("enact").Visible);
        Assert.False(view.Widget<Engine.Widgets.Button>("enact").Enabled, "9.9 wood cannot pay 10.");

        view.RefreshData(strategy, [0, 10_000_000, 0, 0, 0, 0], 1, PolicyIDs.INVALIDPOLICY, reset: true);
        Assert.True(view.Widget<Engine.Widgets.Button>("enact").Enabled);
        // The wood now suffices, yet with Barding itself named as the policy in progress the enact
        // button is disabled and the cover is shown.
        view.RefreshData(strategy, [0, 10_000_000, 0, 0, 0, 0], 1, PolicyIDs.Barding, reset: true);
        Assert.Equal((false, true), (view.Widget<Engine.Widgets.Button>("enact").Enabled, view.Widget<Engine.Widgets.Label>("cover").Visible));

        // An active policy can be rescinded with no points left, since doing so gives back its
        // EnactCost of 1, shown as "+1". The cost rows all read 0.
        view.RefreshData([Policy(PolicyIDs.Machinery, PolicyStatus.Active)], resources, 0, PolicyIDs.INVALIDPOLICY, reset: true);
        Assert.Equal((true, true, "+1"), (view.Widget<Engine.Widgets.Button>("rescind").Visible, view.Widget<Engine.Widgets.Button>("rescind").Enabled, view.Widget<Engine.Widgets.Label>("pointCost").Text));
        Assert.All(view.CostRows, c => Assert.Equal("0", c.Figure.Text));
    }

    /// <summary>
    /// Records the remaining time instead of drawing it. Left stays null when SetData writes no
    /// text, which is what the finished case expects.
    /// </summary>
    sealed class Picture : CityHallPictureItem
    {
        public string? Left;

        protected override void SetTextProgress(string text) => Left = text;
    }

    // The policy's clock runs to its end without grace: it still shows 0s at the end, and is done one second later.
    [Theory]
    [InlineData(1_060, 0.5f, "1m 0s", false)]
    [InlineData(1_120, 1f, "0s", false)]
    [InlineData(1_121, 1f, null, true)]
    public void A_policy_in_progress_counts_down_to_its_end_and_is_done_once_it_has_passed(long now, float fill, string? left, bool done)
    {
        var picture = new Picture();
        var policy = Policy(PolicyIDs.Barding);
        // Started at 1,000 and lasting 120 seconds, the policy ends at 1,120. At 1,060 half the
        // time is gone, so the fill is 0.5 with one minute left; at 1,121 the fill stays at 1 and
        // does not pass it.
        policy.TimeStarted = 1_000;
        picture.SetData(policy, inProgress: true, now);
        Assert.Equal((fill, left, done), (picture.Fill, picture.Left, picture.Completed));
    }
}
