using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Sends a delivered purchase's receipt to the realm's check behind "Verifying in-app purchase...". A check that
/// raises closes the popup and counts as failed, so the purchase stays pending for the next start.
/// </summary>
public sealed class IAPVerifyReceiptCommand : SimpleCommand
{
    public const string VerifyingText = "Verifying in-app purchase...";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is StoreProduct product) Running = Verify(product);
    }

    static async Task Verify(StoreProduct product)
    {
        var waiting = PopupManager.ShowIapPopup(VerifyingText);
        bool success;
        try
        {
            var result = await IAPServerUtility.SendReceipt(product.Receipt, new BigInteger(MyCitiesDataProxy.CapitalCityID));
            success = result.VerifyStatus == Validation.Success;
        }
        catch (Exception e)
        {
            Log.Error("IAPVerifyReceiptCommand failed", e);
            success = false;
        }
        PopupManager.Hide(waiting);
        IAPManager.Instance.OnVerifyReceipt(success, product);
    }
}
