namespace Tamberlow;

public sealed class ClothingCraftView : StyleCraftView
{
    protected override string Heading => "Craft Clothing";
    protected override string ChooseText => "Choose a unit";
}
