namespace Tamberlow;

/// <summary>The page that crafts a building style.</summary>
public sealed class ArchitectureCraftView : StyleCraftView
{
    protected override string Heading => "Craft Architecture";
    protected override string ChooseText => "Choose a building";
}
