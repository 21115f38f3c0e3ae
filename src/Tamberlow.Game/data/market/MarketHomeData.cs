using System.Numerics;

namespace Tamberlow;

/// <summary>The own empire's market: caravans, cargo limit and its own offers by offer id.</summary>
public class MarketHomeData
{
    public int MaxCapacity { get; set; }
    public int avaliableCaravan { get; set; }
    /// <summary>Cargo limit of one caravan in whole units.</summary>
    public int CargoVolume { get; set; }
    public Dictionary<BigInteger, ActiveOfferData> ActiveOfferDatas { get; set; } = [];
    public Dictionary<BigInteger, PendingOfferData> PendingOfferDatas { get; set; } = [];
}
