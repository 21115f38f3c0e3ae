/*
 * Gives the shared gallery page its heading, tab name and mint kind for clothing, with the strip
 * on.
 */
namespace Tamberlow;

/// <summary>The gallery of the clothing held.</summary>
public sealed class ClothingGalleryView : CosmeticGalleryView
{
    protected override string Heading => "Choose Clothing";
    protected override string TabName => "Clothing";
    public override MintNftType Kind => MintNftType.MintClothing;
    protected override bool HasStrip => true;
}
