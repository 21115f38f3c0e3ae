/*
 * Fills the shared sell gallery with four cosmetic kinds, opening on Border, tabs in two columns.
 */
namespace Tamberlow;

public sealed class MarketNFTGalleryView : MarketSellGalleryView
{
    public override IReadOnlyList<NFTType> Kinds => [NFTType.Border, NFTType.Crest, NFTType.Clothing, NFTType.Architecture];
    protected override string Heading => "Choose a Cosmetic";
}
