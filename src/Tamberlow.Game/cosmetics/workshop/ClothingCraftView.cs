namespace Tamberlow;

/// <summary>The page that crafts a unit's clothing.</summary>
public sealed class ClothingCraftView : StyleCraftView
{
    protected override string Heading => "Craft Clothing";
    protected override string ChooseText => "Choose a unit";
}
