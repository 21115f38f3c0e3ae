using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Accepts another empire's offer: the asked side is paid now and a caravan sets out. The accept popup shows the waiting
/// popup of the first attempt itself, so this order shows one only for a try-again, which would otherwise leave the
/// market open to a second accept meanwhile; it answers every attempt, failed or not, so that the popup stops waiting.
/// After a mined accept a failed read of the caravan is no failure: the next sync brings the caravan in.
/// </summary>
public sealed class AcceptOfferCommand : MarketOrderCommand<BigInteger>
{
    public const string Name = ResourceMarketNames.AcceptOffer;

    ActiveOfferData? accepted;
    bool retrying;

    protected override string? WaitingText(BigInteger body) => retrying ? PopupManager.DefaultWaitingTitle : null;

    protected override string SuccessText(BigInteger body) => "You've accepted an Offer!";

    protected override string Mark => AnalysisEventList.ACCEPT_OFFER;

    protected override Task<Sent> Send(BigInteger offerId) => Transact(ContractType.TamberMarket, MarketUtility.AcceptOffer(offerId, Empire));

    protected override async Task<string?> ReadBack(BigInteger offerId, TransactionReceipt? receipt)
    {
        try
        {
            var (ok, output) = await MarketUtility.GetActiveOfferOfEmpire(offerId, Empire);
            if (ok && output != null && output.EndTime > 0)
                accepted = new ActiveOfferData
                {
                    Status = ActiveOfferStatus.Walk,
                    OfferId = offerId,
                    WorldId = MyCitiesDataProxy.WorldID,
                    SellerName = output.SellerName,
                    BuyerName = output.BuyerName,
                    SellerEmpireId = checked((int)output.SellerEmpireId),
                    BuyerEmpireId = checked((int)output.BuyerEmpireId),
                    GetResources = [.. output.ResourceToGet.Select(v => checked((int)v))],
                    GiveResources = [.. output.ResourceToGive.Select(v => checked((int)v))],
                    StartTime = checked((long)output.StartTime),
                    EndTime = checked((long)output.EndTime),
                };
        }
        catch (Exception e)
        {
            Log.Error("The accepted offer could not be read back; the next sync brings it in", e);
        }
        return null;
    }

    protected override void Answer(BigInteger offerId)
    {
        if (accepted != null) Market.AcceptOfferSuccess(accepted);
        else Market.TakeCaravan();
        SendNotification(ResourceMarketNames.AcceptOfferCallback, new AcceptOfferCallback { sucess = true, offerID = offerId });
        SendNotification(SyncMyCityResourcesCommand.Name);
    }

    protected override void Failed(BigInteger offerId)
    {
        retrying = true;
        SendNotification(ResourceMarketNames.AcceptOfferCallback, new AcceptOfferCallback { sucess = false, offerID = offerId });
    }
}
