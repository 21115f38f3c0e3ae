/*
 * Market offer for a clothing token, identified through its record.
 */
namespace Tamberlow;

public sealed class ClothingMarketData : CosmeticMarketData
{
    public ClothingTypeData typeData { get; set; } = new();
    public override NFTType Kind => NFTType.Clothing;
    public override int TokenID => typeData.TokenID;
}
