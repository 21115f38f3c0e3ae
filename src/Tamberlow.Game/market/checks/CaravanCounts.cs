using System.Numerics;

namespace Tamberlow;

/// <summary>An empire's free caravans, all its caravans and one caravan's cargo limit, read one after the other.</summary>
public static class CaravanCounts
{
    /// <summary>The three counts, or none when any read failed.</summary>
    public static async Task<(int Free, int Max, int Cargo)?> Read(BigInteger empire)
    {
        var (okFree, free) = await MarketUtility.GetAvailableCaravansOfEmpire(empire);
        var (okMax, max) = await MarketUtility.GetMaxCaravanOfEmpire(empire);
        var (okCargo, cargo) = await MarketUtility.GetMaxCargoLimitOfEmpire(empire);
        if (!okFree || free == null || !okMax || max == null || !okCargo || cargo == null) return null;
        return (checked((int)free.AvailableCaravans), checked((int)max.MaxCaravans), checked((int)cargo.CargoLimit));
    }
}
