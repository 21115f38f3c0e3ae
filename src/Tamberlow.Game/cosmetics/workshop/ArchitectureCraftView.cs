namespace Tamberlow;

public sealed class ArchitectureCraftView : StyleCraftView
{
    protected override string Heading => "Craft Architecture";
    protected override string ChooseText => "Choose a building";
}
