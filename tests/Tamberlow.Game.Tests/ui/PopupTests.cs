/*
 * Covers the popup manager's queue and its record of open popups, the contents of single popups,
 * and the waiting and error popups that an order command raises while it runs. The popups, the
 * tweener, the transaction log and the game services are static, so the constructor and Dispose
 * clear them around each test. Popups close through tweens, so a test calls Finish before it
 * checks that one is gone. The order tests register a FlakyCommand, send its notification, and
 * await Ran before they look at the popups.
 */
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Views;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class PopupTests : AppStateTest
{
    public PopupTests()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        TransactionLog.Clear();
        _ = TB_Facade.GetInstance();
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        // Undoes the shortened OrderTimeout that the timeout test puts into the shared services,
        // which would otherwise cut short orders in later tests.
        GameServices.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Moves the shared tweener on by one second in a single step, which is enough to end the
    /// closing animations; until then a hidden popup still exists in the manager.
    /// </summary>
    static void Finish() => Tweener.Shared.Tick(1);

    static string Title(Popup popup) => popup.Labels[0].Text;

    [Fact]
    public void Queued_popups_show_one_at_a_time_in_the_order_asked()
    {
        var first = PopupManager.ShowSnackBarPopup("first", "", null, addToPopupQueue: true)!;
        var second = PopupManager.ShowSnackBarPopup("second", "", null, addToPopupQueue: true)!;
        var third = PopupManager.ShowCommonCheckPopup("third?", null, null)!;
        // The check popup joins the queue without being told to, so it waits behind the two snack
        // bars.
        Assert.Equal([true, false, false], new[] { first, second, third }.Select(p => p.IsShow));

        PopupManager.Hide(first);
        Finish();
        Assert.False(PopupManager.Exists(first));
        Assert.Same(second, PopupManager.Host.Current);

        // A queued popup closed by its own button also lets the next one through.
        second.Buttons[0].Click();
        Finish();
        Assert.Same(third, PopupManager.Host.Current);
        Assert.True(third.IsShow);
    }

    [Fact]
    public void An_error_popup_without_callbacks_closes_on_either_button_and_leaves_the_queue()
    {
        // Each button gets its own round, and the HideAll at the end of a round empties the queue
        // so that the next error popup is shown at once.
        foreach (int button in new[] { 0, 1 })
        {
            var error = PopupManager.ShowErrorPopup("Out of gas", addToPopupQueue: true)!;
            var next = PopupManager.ShowCommonCheckPopup("Next?", null, null)!;
            Assert.False(next.IsShow);

            error.Buttons[button].Click();
            // Checked before Finish on purpose: the queue moves on at the click, while the error
            // popup itself is removed only when its tween has ended.
            Assert.Same(next, PopupManager.Host.Current);
            Assert.True(next.IsShow);
            Finish();
            Assert.False(PopupManager.Exists(error));
            PopupManager.HideAll();
            Finish();
        }
    }

    [Fact]
    public void Only_recorded_popups_count_and_close_all_at_once()
    {
        var success = PopupManager.ShowSuccessPopup("", "Done!")!;
        // A success popup is not recorded, so it neither counts here nor closes with HideAll
        // below.
        Assert.False(PopupManager.HasPopup());
        PopupManager.HideAll();
        Finish();
        Assert.True(success.IsShow);

        var check = PopupManager.ShowCommonCheckPopup("Sure?", null, null)!;
        var snack = PopupManager.ShowSnackBarPopup("Hi", "there")!;
        Assert.True(PopupManager.HasPopup());
        PopupManager.HideAll();
        Finish();
        Assert.False(PopupManager.Exists(check) || PopupManager.Exists(snack));
        Assert.False(PopupManager.HasPopup());
    }

    [Fact]
    public void An_enemy_attack_notice_stands_beside_the_queue_in_its_alarm_look()
    {
        var queued = PopupManager.ShowCommonCheckPopup("Sure?", null, null)!;
        var notice = Assert.IsType<ResultFromTransactionPopup>(PopupManager.ShowEnemyAttackSnackBar("Enemy attack!", "Raiders"));
        // Both are up together, so the notice did not wait for the check popup, which holds the
        // queue.
        Assert.True(queued.IsShow && notice.IsShow);
        Assert.Equal((false, ResultFromTransactionPopup.EnemyIllustration), (notice.Success, notice.IllustrationName));
        Assert.True(PopupManager.HasPopup());
    }

    [Fact]
    public void A_queued_popup_on_screen_counts_even_when_nothing_is_recorded()
    {
        // Going straight to the host passes by the manager's own record, so HasPopup can only
        // learn of this popup from the host's queue.
        var popup = PopupManager.Host.Create(WaitingPopup.Template)!;
        PopupManager.Host.Show(popup, addToQueue: true, instant: true);
        Assert.Empty(PopupManager.LastPopups);
        Assert.True(PopupManager.HasPopup());
    }

    [Fact]
    public void A_second_purchase_popup_replaces_the_first()
    {
        var first = PopupManager.ShowIapPopup("Buying gold...")!;
        var second = PopupManager.ShowIapPopup("Buying gold...")!;
        Finish();
        Assert.False(first.IsShow);
        Assert.True(second.IsShow);
    }

    [Fact]
    public void The_check_popup_shows_its_question_and_runs_the_chosen_callback()
    {
        var chosen = new List<string>();
        var popup = PopupManager.ShowCommonCheckPopup("Raze this town?", () => chosen.Add("yes"), () => chosen.Add("no"))!;
        Assert.Equal("Raze this town?", popup.text.Text);
        // Button 0 is yes and button 1 is no; the click must run just the one callback and also
        // close the popup.
        popup.Buttons[1].Click();
        Assert.Equal(["no"], chosen);
        Assert.False(popup.IsShow);
    }

    [Fact]
    public void The_waiting_popup_shows_its_category_and_a_fresh_tip_each_time_it_shows()
    {
        var popup = PopupManager.ShowWaitingTipsPopup("Preparing for Raze mission...", TipType.AttackTips)!;
        var tips = popup.TipsContainer;
        Assert.Equal("Preparing for Raze mission...", Title(popup));
        Assert.Equal("AttackTips", tips.AnimatorState);
        string first = tips.tipsContent.Text;
        Assert.Contains(first, GameTips.All);

        tips.tipsButton.Click();
        Assert.NotEqual(first, tips.tipsContent.Text);

        // 99 has no animation of its own, so the animator falls back to GeneralTips, while the
        // type that the tips are drawn from stays AttackTips.
        tips.SetAnimationType(99);
        Assert.Equal("GeneralTips", tips.AnimatorState);
        Assert.Equal(TipType.AttackTips, tips.CurrentType);
    }

    [Theory]
    [InlineData(0, "Version: 1.2.3")]
    [InlineData(-5, "Version: 1.2.3")]
    [InlineData(7, "Empire ID: 7\r\nVersion: 1.2.3")]
    public void The_error_popup_names_the_empire_once_there_is_one(long empireId, string line) =>
        Assert.Equal(line, ErrorPopupInfo.Line(empireId, "1.2.3"));

    /// <summary>An order whose send and read-back answer as a test says, noting every body it sent.</summary>
    sealed class FlakyCommand(List<int> bodies, Func<int, Task<Sent>> send, Func<int, string?>? readBack = null) : OrderCommand<int>
    {
        /// <summary>
        /// The facade makes the command through a factory, so a test has no reference to it;
        /// Execute leaves it here for Ran.
        /// </summary>
        public static FlakyCommand? Last;
        int reads;

        protected override string WaitingText(int body) => "Sending...";

        protected override string SuccessText(int body) => "Sent!";

        protected override Task<Sent> Send(int body)
        {
            // Noted before the send, so the count passed on is the number of this attempt,
            // starting at 1, and a refused send is in the list too.
            bodies.Add(body);
            return send(bodies.Count);
        }

        /// <summary>
        /// Null means that the read-back succeeded and a text is the reason it failed. The number
        /// passed in counts reads from 1, separately from sends.
        /// </summary>
        protected override Task<string?> ReadBack(int body, Nethereum.RPC.Eth.DTOs.TransactionReceipt? receipt) => Task.FromResult(readBack?.Invoke(++reads));

        protected override void Answer(int body) => SendNotification("SEND_GIFT_CALLBACK", body);

        public override void Execute(INotification notification)
        {
            // Set before the base runs, so that Last is already right when the order ends without
            // ever waiting.
            Last = this;
            base.Execute(notification);
        }
    }

    /// <summary>
    /// Running is read afresh at each call, so a second call after Try again awaits the new run and
    /// not the finished one.
    /// </summary>
    static Task Ran() => FlakyCommand.Last!.Running!;

    [Fact]
    public async Task Try_again_sends_the_same_body_and_success_answers_with_the_callback()
    {
        var bodies = new List<int>();
        var probe = new ProbeMediator("Probe", "SEND_GIFT_CALLBACK");
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterMediator(probe);
        // Attempt 1 is refused and attempt 2 succeeds, so one click on Try again is enough to
        // reach the callback.
        facade.RegisterCommand("SEND_GIFT", () => new FlakyCommand(bodies, run => Task.FromResult(run == 1 ? Sent.Refused("Not enough gas") : Sent.Done)));

        TB_Facade.SendNtf("SEND_GIFT", 42);
        await Ran();
        var error = PopupManager.LastPopups.Last();
        Assert.Equal("Not enough gas", error.Labels[1].Text);
        // A refused order must not answer, or its listeners would take the gift as sent.
        Assert.Empty(probe.Received);

        error.Buttons[0].Click();
        await Ran();
        Assert.Equal([42, 42], bodies);
        Assert.Equal(["SEND_GIFT_CALLBACK"], probe.Received);
        Assert.DoesNotContain(PopupManager.LastPopups, p => p.IsShow && p is WaitingTipsPopup);
        // The transaction log holds both sends, the newest first, each with its outcome.
        Assert.Equal([("Sending", true, null), ("Sending", false, "Not enough gas")], TransactionLog.Entries.Select(e => (e.What, e.Succeeded, e.Reason)));
    }

    [Fact]
    public async Task After_a_failed_read_back_try_again_reads_again_and_never_sends_again()
    {
        var bodies = new List<int>();
        var facade = TB_Facade.GetInstance()!;
        // Each send would succeed and only the first read fails, so a second entry in bodies could
        // come only from a retry that sends again.
        facade.RegisterCommand("SEND_GIFT", () => new FlakyCommand(bodies, _ => Task.FromResult(Sent.Done), read => read == 1 ? "Could not read it." : null));

        TB_Facade.SendNtf("SEND_GIFT", 7);
        await Ran();
        var error = PopupManager.LastPopups.Last();
        Assert.Equal("Could not read it.", error.Labels[1].Text);

        error.Buttons[0].Click();
        await Ran();
        Assert.Equal([7], bodies);
        Assert.Single(TransactionLog.Entries);
        Assert.DoesNotContain(PopupManager.LastPopups, p => p.IsShow && p is WaitingTipsPopup);
    }

    [Fact]
    public async Task An_operation_that_never_ends_fails_with_a_clear_message_and_closes_the_waiting_popup()
    {
        GameServices.Current = GameServices.Current with { OrderTimeout = TimeSpan.FromMilliseconds(50) };
        var facade = TB_Facade.GetInstance()!;
        // The task of a bare TaskCompletionSource never completes, so only the 50 ms timeout can
        // end this order.
        facade.RegisterCommand("HANG", () => new FlakyCommand([], _ => new TaskCompletionSource<Sent>().Task));

        TB_Facade.SendNtf("HANG", 0);
        await Ran();
        // The first recorded popup is the waiting one. It is fetched before Finish, because its
        // closing tween has yet to run and the check needs the reference afterwards.
        var waiting = PopupManager.LastPopups.First();
        Finish();
        Assert.False(PopupManager.Exists(waiting));
        Assert.Equal(OrderCommand<int>.TimeoutText, PopupManager.LastPopups.Last().Labels[1].Text);
    }
}
