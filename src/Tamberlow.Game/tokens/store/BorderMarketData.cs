/*
 * Market offer for a border token, identified by its record's id.
 */
namespace Tamberlow;

public sealed class BorderMarketData : CosmeticMarketData
{
    public BorderTypeData typeData { get; set; } = new();
    public override NFTType Kind => NFTType.Border;
    public override int TokenID => typeData.TokenID;
}
