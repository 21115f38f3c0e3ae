using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The order frame for the workshop's orders: a transaction that fails, for whatever reason the chain layer gives or
/// raises, closes the waiting popup and shows the order's one failure text in the snack bar (no success popup, no
/// sound of success); the order then gives its false answer where it has one.
/// </summary>
public abstract class CosmeticOrderCommand<TBody> : OrderCommand<TBody>
{
    /// <summary>What the player reads when the order did not go through.</summary>
    protected abstract string FailureText { get; }

    /// <summary>The order's one transaction.</summary>
    protected abstract Task<Sent> Deliver(TBody body);

    /// <summary>The false answer of a failed order; nothing by default.</summary>
    protected virtual void Refused(TBody body) { }

    protected sealed override string? SuccessText(TBody body) => null;

    protected sealed override async Task<Sent> Send(TBody body)
    {
        try
        {
            var sent = await Deliver(body);
            if (sent.Success) return sent;
            Log.Warning($"{GetType().Name}: {sent.Error}");
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} failed", e);
        }
        return Sent.Refused(Quietly);
    }

    protected sealed override void Failed(TBody body)
    {
        PopupManager.ShowSnackBarPopup("", FailureText);
        Refused(body);
    }
}
