/*
 * Market offer for a crest token; the record supplies the id.
 */
namespace Tamberlow;

public sealed class CrestMarketData : CosmeticMarketData
{
    public CrestTypeData typeData { get; set; } = new();
    public override NFTType Kind => NFTType.Crest;
    public override int TokenID => typeData.TokenID;
}
