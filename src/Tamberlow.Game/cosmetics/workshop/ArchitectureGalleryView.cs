/*
 * Gives the shared gallery page its heading, tab name and mint kind for building styles, and turns
 * its strip on.
 */
namespace Tamberlow;

/// <summary>The gallery of the building styles held.</summary>
public sealed class ArchitectureGalleryView : CosmeticGalleryView
{
    protected override string Heading => "Choose Architecture";
    protected override string TabName => "Architecture";
    public override MintNftType Kind => MintNftType.MintArchitecture;
    protected override bool HasStrip => true;
}
