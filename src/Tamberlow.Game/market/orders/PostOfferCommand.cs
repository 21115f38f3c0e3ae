using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;
using Market = TB.Contracts.TamberMarket.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Posts an offer from the capital: the paid side is held by the market and one caravan waits with it. The offer just
/// posted is read from the transaction's own event and joins the own open offers; when that read fails the offer still
/// stands on chain, the player is told it was created, and the next sync brings it in.
/// </summary>
public sealed class PostOfferCommand : MarketOrderCommand<CreateOfferData>
{
    public const string Name = ResourceMarketNames.PostOffer;

    PendingOfferData? posted;

    protected override string SuccessText(CreateOfferData body) => "Offer created.";

    protected override string Mark => AnalysisEventList.POST_OFFER;

    /// <summary>The screen reuses its body for the next offer, so the run keeps its own copy.</summary>
    protected override CreateOfferData Capture(CreateOfferData body) => new()
    {
        GetResource = body.GetResource,
        PayResource = body.PayResource,
        GetAmount = body.GetAmount,
        PayAmount = body.PayAmount,
        Ratio = body.Ratio,
    };

    /// <summary>The give side is what the empire pays, the get side what it asks; amounts are whole units, cut toward zero.</summary>
    public static (int[] Give, int[] Get) Sides(CreateOfferData body) =>
        ([(int)body.PayResource, (int)body.PayAmount], [(int)body.GetResource, (int)body.GetAmount]);

    protected override Task<Sent> Send(CreateOfferData body)
    {
        var (give, get) = Sides(body);
        return Transact(ContractType.TamberMarket, MarketUtility.PostOffer(MyCitiesDataProxy.CapitalCityID, give, get));
    }

    protected override async Task<string?> ReadBack(CreateOfferData body, TransactionReceipt? receipt)
    {
        try
        {
            var posting = receipt?.DecodeAllEvents<Market.PostOfferListenerEventDTO>().LastOrDefault()?.Event
                ?? (await MarketUtility.OffersPosted(MyCitiesDataProxy.WorldID, Empire)).LastOrDefault();
            if (posting != null) posted = Record(posting);
        }
        catch (Exception e)
        {
            Log.Error("The posted offer could not be read back; the next sync brings it in", e);
        }
        return null;
    }

    public static PendingOfferData Record(Market.PostOfferListenerEventDTO posting) => new()
    {
        SellerEmpireId = checked((int)posting.SellerEmpireId),
        OfferId = posting.OfferId,
        Status = ActiveOfferStatus.Wait,
        SellerName = MyCitiesDataProxy.CapitalCityName,
        creationTimestamp = checked((long)posting.CreationTimestamp),
        GetResources = [.. posting.ResourceToGet.Select(v => checked((int)v))],
        GiveResources = [.. posting.ResourceToGive.Select(v => checked((int)v))],
        WorldId = MyCitiesDataProxy.WorldID,
    };

    protected override void Answer(CreateOfferData body)
    {
        if (posted != null) Market.PostOfferSuccess(posted);
        else Market.TakeCaravan();
        SendNotification(ResourceMarketNames.PostOfferCallback, posted);
        SendNotification(SyncMyCityResourcesCommand.Name);
    }
}
