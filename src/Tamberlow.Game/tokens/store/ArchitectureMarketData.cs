/*
 * Market offer for an architecture token, whose id is read from its record.
 */
namespace Tamberlow;

public sealed class ArchitectureMarketData : CosmeticMarketData
{
    public ArchitectureTypeData typeData { get; set; } = new();
    public override NFTType Kind => NFTType.Architecture;
    public override int TokenID => typeData.TokenID;
}
