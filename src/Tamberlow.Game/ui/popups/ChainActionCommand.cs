using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The frame of every chain-changing command: a waiting popup with tips while its operation runs, then a success popup
/// and the "_CALLBACK" notification, or an error popup whose try-again sends the same notification with the same body.
/// A command states only its texts, its operation and what it does with success.
/// </summary>
public abstract class ChainActionCommand : SimpleCommand
{
    /// <summary>An operation that has not ended by then fails with <see cref="TimeoutText"/>, so the waiting popup always ends.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromMinutes(2);

    public const string TimeoutText = "The network did not answer in time. Please check your connection and try again.";

    /// <summary>The waiting popup's progress text.</summary>
    protected abstract string WaitingText(INotification notification);

    protected virtual TipType Tips => TipType.GeneralTips;

    /// <summary>The success popup's text, such as "Raze mission finished!"; none for an action whose next screen is its answer.</summary>
    protected abstract string? SuccessText(INotification notification);

    /// <summary>The action itself: true, or false with the text the player reads.</summary>
    protected abstract Task<(bool Success, string Error)> RunAsync(INotification notification, CancellationToken cancellation);

    /// <summary>The analytics mark, in UPPER_SNAKE_CASE, that times the action; none by default.</summary>
    protected virtual string? AnalyticsName => null;

    /// <summary>The body of the "_CALLBACK" notification; the request's body by default.</summary>
    protected virtual object? CallbackBody(INotification notification) => notification.Body;

    /// <summary>The notification that answers success; the request's name with "_CALLBACK" by default, none for an action that answered on its way.</summary>
    protected virtual string? CallbackName(INotification notification) => notification.Name + "_CALLBACK";

    /// <summary>What the error popup's try-again does; by default it sends the same notification with the same body again.</summary>
    protected virtual Action TryAgainAction(INotification notification)
    {
        var (name, body, type) = (notification.Name, notification.Body, notification.Type);
        return () => TB_Facade.SendNtf(name, body, type);
    }

    /// <summary>What the error popup's cancel does besides closing it; nothing by default.</summary>
    protected virtual Action? CancelAction(INotification notification) => null;

    /// <summary>What the command does after its success popup and callback (a resource sync when it spent resources).</summary>
    protected virtual void OnSucceeded(INotification notification) { }

    /// <summary>The task of the last run, for callers that wait for the whole frame to end.</summary>
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run(notification);

    async Task Run(INotification notification)
    {
        if (AnalyticsName is { } mark) AnalyticsManager.MarkStartTime(mark);
        var waiting = PopupManager.ShowWaitingTipsPopup(WaitingText(notification), Tips);
        (bool ok, string error) result;
        using var cancellation = new CancellationTokenSource(Timeout);
        try
        {
            result = await RunAsync(notification, cancellation.Token).WaitAsync(Timeout, cancellation.Token);
        }
        catch (Exception e) when (e is TimeoutException or OperationCanceledException)
        {
            result = (false, TimeoutText);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} failed", e);
            result = (false, e.Message);
        }
        PopupManager.Hide(waiting);
        if (AnalyticsName is { } ended) AnalyticsManager.MarkEndTime(ended, report: result.ok);
        if (result.ok)
        {
            if (SuccessText(notification) is { } done) PopupManager.ShowSuccessPopup("", done);
            if (CallbackName(notification) is { } callback) SendNotification(callback, CallbackBody(notification), notification.Type);
            OnSucceeded(notification);
        }
        else
            PopupManager.ShowErrorPopup(result.error, TryAgainAction(notification), CancelAction(notification));
    }
}
