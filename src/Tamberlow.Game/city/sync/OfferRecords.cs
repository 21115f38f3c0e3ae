using System.Numerics;
using Tamberlow.Engine.Core;
using TB.Contracts.TamberMarket.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Turns the market's parallel offer lists into offer records. An entry whose packed sides do not decode, or whose
/// lists are shorter than the id list, is left out and logged, so one bad offer never hides the others.
/// </summary>
public static class OfferRecords
{
    /// <summary>Digits per group and groups per value of a packed offer side.</summary>
    public const int SideFigures = 19, SideGroups = 38;

    public static int[] DecodeSide(BigInteger packed) => ContractUtility.DecodeUint256ToArray(packed, SideFigures, SideGroups);

    public static List<PendingOfferData> WorldOffers(GetAllPendingOffersOfWorldOutputDTO output, int worldId)
    {
        var offers = new List<PendingOfferData>();
        for (int i = 0; i < output.OfferIds.Count; i++)
            if (Decoded(output.OfferIds[i], () => new PendingOfferData
            {
                OfferId = output.OfferIds[i],
                WorldId = worldId,
                SellerName = output.SellerNames[i],
                SellerEmpireId = (int)output.SellerEmpireIds[i],
                GetResources = DecodeSide(output.ResourceToGets[i]),
                GiveResources = DecodeSide(output.ResourceToGives[i]),
            }) is { } offer)
                offers.Add(offer);
        return offers;
    }

    public static Dictionary<BigInteger, PendingOfferData> OwnPendingOffers(GetAllPendingOffersOfEmpireOutputDTO output, int worldId)
    {
        var offers = new Dictionary<BigInteger, PendingOfferData>();
        for (int i = 0; i < output.OfferIds.Count; i++)
            if (Decoded(output.OfferIds[i], () => new PendingOfferData
            {
                OfferId = output.OfferIds[i],
                WorldId = worldId,
                SellerEmpireId = (int)output.SellerEmpireIds[i],
                SellerName = output.SellerNames[i],
                GetResources = DecodeSide(output.ResourceToGets[i]),
                GiveResources = DecodeSide(output.ResourceToGives[i]),
                Status = ActiveOfferStatus.Wait,
                creationTimestamp = (long)output.CreationTimestamps[i],
            }) is { } offer)
                offers[offer.OfferId] = offer;
        return offers;
    }

    /// <summary>A caravan is on its way while now is before its end time; from the end time on it can be received.</summary>
    public static Dictionary<BigInteger, ActiveOfferData> OwnActiveOffers(GetAllActiveOffersOfEmpireOutputDTO output, int worldId, long now)
    {
        var offers = new Dictionary<BigInteger, ActiveOfferData>();
        for (int i = 0; i < output.OfferIds.Count; i++)
            if (Decoded(output.OfferIds[i], () =>
            {
                long end = (long)output.EndTimes[i];
                return new ActiveOfferData
                {
                    OfferId = output.OfferIds[i],
                    WorldId = worldId,
                    SellerName = output.SellerNames[i],
                    BuyerName = output.BuyerNames[i],
                    SellerEmpireId = checked((int)output.SellerEmpireIds[i]),
                    BuyerEmpireId = checked((int)output.BuyerEmpireIds[i]),
                    GetResources = DecodeSide(output.ResourceToGets[i]),
                    GiveResources = DecodeSide(output.ResourceToGives[i]),
                    StartTime = (long)output.StartTimes[i],
                    EndTime = end,
                    Status = now < end ? ActiveOfferStatus.Walk : ActiveOfferStatus.Receive,
                };
            }) is { } offer)
                offers[offer.OfferId] = offer;
        return offers;
    }

    static T? Decoded<T>(BigInteger offerId, Func<T> build) where T : class
    {
        try
        {
            return build();
        }
        catch (Exception e) when (e is OverflowException or ArgumentOutOfRangeException)
        {
            Log.Error($"Offer {offerId} skipped: {e.Message}");
            return null;
        }
    }
}
