using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The craft's question for a crest: the crest drawn as designed.</summary>
public sealed class WorkshopCraftCrestsPopup : CraftPopup
{
    public const string Template = "WorkshopCraftCrestsPopup";

    readonly WorkshopCrestIcon crest = new WorkshopCrestIcon(PieceSize).Named("crest");

    protected override Widget Piece() => crest;

    public void Fill(CrestTypeData design, string text, CraftNeeds needs)
    {
        Fill(text, needs);
        crest.Refresh(design);
    }
}
