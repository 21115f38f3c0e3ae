using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>
/// The one frame of every order that changes the chain. It shows the waiting popup with its tips, runs the optional
/// precondition read, sends the one transaction, runs the read-back, then shows the success popup and lets the command
/// answer; any failure closes the waiting popup and shows the error popup with the contract's reason (never a raw
/// exception text) and a try-again, unless the order offers none. After a mined transaction nothing sends it again: a failed read-back's try-again
/// repeats only the read. Every step runs under one time limit, so no waiting popup outlives it.
/// </summary>
/// <remarks>A command states only its texts, its call and its answer; see <c>BribeCommand</c>.</remarks>
public abstract class OrderCommand<TBody> : SimpleCommand
{
    /// <summary>A step that has not ended by then fails with <see cref="TimeoutText"/>.</summary>
    public static TimeSpan Timeout => GameServices.Current.OrderTimeout;

    public const string TimeoutText = "The network did not answer in time. Please check your connection and try again.";
    public const string NetworkText = "The network did not answer.\nPlease check your connection and try again.";

    /// <summary>What a precondition answers to close the waiting popup without an error (the order was simply not due).</summary>
    public const string Quietly = "";

    /// <summary>The run of the last notification, for callers that wait for the whole frame to end.</summary>
    public Task? Running { get; private set; }

    // ---- What a command states -------------------------------------------------------------------------------------

    /// <summary>The waiting popup's text; none for an order whose screen shows its own progress.</summary>
    protected abstract string? WaitingText(TBody body);

    protected virtual TipType Tips => TipType.GeneralTips;

    /// <summary>The success popup's title.</summary>
    protected virtual string SuccessTitle => "";

    /// <summary>The success popup's text; none for an order whose answer shows its own screen.</summary>
    protected abstract string? SuccessText(TBody body);

    /// <summary>What the player reads when the network failed on the way; the general network sentence by default.</summary>
    protected virtual string NetworkFailureText(TBody body) => NetworkText;

    /// <summary>The sentence that heads every failure, with the reason below it; none to show the reason alone.</summary>
    protected virtual string? FailureHeading(TBody body) => null;

    /// <summary>Whether a failure offers try-again; an order that a retry must never send twice (a purchase) says no.</summary>
    protected virtual bool OffersTryAgain => true;

    /// <summary>The analytics mark, in UPPER_SNAKE_CASE, that times the order; none by default.</summary>
    protected virtual string? Mark => null;

    /// <summary>The body that the run and its try-again keep: a copy of a body the sender may change later; the body itself by default.</summary>
    protected virtual TBody Capture(TBody body) => body;

    /// <summary>Whether the body may start a run at all (an order already in flight, a settlement not ready); yes by default.</summary>
    protected virtual bool Accepts(TBody body) => true;

    /// <summary>A read before the transaction: none when the order may go ahead, <see cref="Quietly"/> to stop without an error, else the refusal the player reads.</summary>
    protected virtual Task<string?> Precondition(TBody body) => Task.FromResult<string?>(null);

    /// <summary>The one transaction of the order (or the one piece of wallet work of an order without one).</summary>
    protected abstract Task<Sent> Send(TBody body);

    /// <summary>The read after a mined transaction: none on success, else the failure's text. Its try-again repeats only this read.</summary>
    /// <remarks>The receipt is none when <see cref="Send"/> answered <see cref="Sent.Done"/>.</remarks>
    protected virtual Task<string?> ReadBack(TBody body, TransactionReceipt? receipt) => Task.FromResult<string?>(null);

    /// <summary>The answer of a successful order: its "_CALLBACK", the cache updates and the follow-ups.</summary>
    protected abstract void Answer(TBody body);

    /// <summary>What a failed or refused run does besides its error popup (a false callback, a released hold); nothing by default.</summary>
    protected virtual void Failed(TBody body) { }

    /// <summary>What the error popup's cancel does besides closing it; nothing by default.</summary>
    protected virtual void Cancelled(TBody body) { }

    // ---- The frame ---------------------------------------------------------------------------------------------------

    public override void Execute(INotification notification)
    {
        if (notification.Body is TBody body) Start(Capture(body));
        else if (notification.Body is null && NoBody.Is<TBody>()) Start(default!);
        else Log.Error($"{GetType().Name} got a body of {notification.Body?.GetType().Name ?? "nothing"}.");
    }

    /// <summary>Runs the order for a body, as a notification or a try-again does.</summary>
    protected void Start(TBody body)
    {
        if (Accepts(body)) Running = Run(body);
    }

    async Task Run(TBody body)
    {
        OrderSteps.Mark("order started");
        if (Mark is { } mark) AnalyticsManager.MarkStartTime(mark);
        var waiting = ShowWaiting(body);
        OrderSteps.Mark("waiting popup shown");
        string? failure;
        TransactionReceipt? receipt = null;
        bool sending = false;
        try
        {
            failure = await Step(() => Precondition(body));
            OrderSteps.Mark("precondition read");
            if (failure == null)
            {
                sending = true;
                var sent = await Step(() => Send(body));
                OrderSteps.Mark("send ended, on the order's thread");
                receipt = sent.Receipt;
                if (!sent.Success) failure = sent.Error ?? TBWeb3.FailedStatusText;
                TransactionLog.Add(new(LogName(body), GameServices.Current.UtcNow(), receipt?.TransactionHash, sent.Success, failure));
            }
        }
        catch (Exception e)
        {
            failure = Explain(e, body);
            if (sending) TransactionLog.Add(new(LogName(body), GameServices.Current.UtcNow(), null, false, failure));
        }
        if (failure != null)
        {
            PopupManager.Hide(waiting);
            Fail(body, failure, () => Start(body));
            return;
        }
        await Finish(body, receipt, waiting);
    }

    /// <summary>What the transaction log calls the order: its success title, else its waiting text, else the command's name.</summary>
    string LogName(TBody body) => SuccessTitle.Length > 0 ? SuccessTitle : WaitingText(body) is { Length: > 0 } waiting ? waiting.TrimEnd('.', '…') : GetType().Name.Replace("Command", "");

    Popup? ShowWaiting(TBody body) => WaitingText(body) is { } text ? PopupManager.ShowWaitingTipsPopup(text, Tips) : null;

    /// <summary>The part after a mined transaction, which a try-again repeats without sending it again.</summary>
    async Task Finish(TBody body, TransactionReceipt? receipt, Popup? waiting)
    {
        string? failure;
        try
        {
            failure = await Step(() => ReadBack(body, receipt));
            OrderSteps.Mark("read back");
        }
        catch (Exception e)
        {
            failure = Explain(e, body);
        }
        PopupManager.Hide(waiting);
        if (failure != null)
        {
            Fail(body, failure, () => Running = Finish(body, receipt, ShowWaiting(body)));
            return;
        }
        if (SuccessText(body) is { } done) PopupManager.ShowSuccessPopup(SuccessTitle, done);
        Answer(body);
        OrderSteps.Mark("answered");
        if (Mark is { } ended) AnalyticsManager.MarkEndTime(ended, report: true);
    }

    void Fail(TBody body, string failure, Action tryAgain)
    {
        if (Mark is { } mark) AnalyticsManager.MarkEndTime(mark, report: false);
        if (failure.Length > 0)
        {
            var message = FailureHeading(body) is { } head && head != failure ? head + "\n\n" + failure : failure;
            PopupManager.ShowErrorPopup(message, OffersTryAgain ? tryAgain : null, () => Cancelled(body), offersTryAgain: OffersTryAgain);
        }
        Failed(body);
    }

    static async Task<T> Step<T>(Func<Task<T>> step)
    {
        using var cancellation = new CancellationTokenSource(Timeout);
        return await step().WaitAsync(Timeout, cancellation.Token);
    }

    /// <summary>The sentence a player reads for an exception: the contract's reason, the time-out, or the network text.</summary>
    protected string Explain(Exception e, TBody body)
    {
        if (e is ContractRefusedException refused) return refused.Reason;
        if (ChainErrors.RevertReason(e) is { } reason) return reason;
        if (e is TimeoutException or OperationCanceledException) return TimeoutText;
        Log.Error($"{GetType().Name} failed", e);
        return NetworkFailureText(body);
    }

    /// <summary>
    /// Sends one transaction of the order through the services' sender (the chain layer with the open wallet): the one
    /// send of the game, which every order's transaction goes through.
    /// </summary>
    protected static Task<Sent> Transact<TFunction>(ContractType role, TFunction call)
        where TFunction : Nethereum.Contracts.FunctionMessage, new() =>
        GameServices.Current.OrderSender.Send(role, call);
}
