using System.Numerics;
using Market = TB.Contracts.TamberNFTMarket.ContractDefinition;

namespace Tamberlow;

/// <summary>What the two world checks share: the other empires' offers of a kind, in pool order.</summary>
public abstract class WorldOffersCheck : SimpleCommand
{
    public Task? Running { get; protected set; }

    /// <summary>The pool of a kind without the player's own offers; none when the read failed.</summary>
    protected static async Task<List<Market.Offer>?> OthersOffers(NFTType kind)
    {
        var (ok, pool) = await NFTMarketUtility.GetOfferPool(NFTMarketUtility.Key(kind));
        if (!ok || pool == null) return null;
        return [.. pool.Offers.Where(o => o.SellerEmpireId != MyCitiesDataProxy.CapitalCityID)];
    }

    protected static string SellerName(BigInteger empire) => TB_Facade.GetProxy<CityDataTableProxy>()?.GetCityNameByEmpireId(empire) ?? "";
}
