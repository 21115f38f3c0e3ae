using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The craft's question for a border: the border icon tinted with the two rings as designed.</summary>
public sealed class WorkshopCraftBorderPopup : CraftPopup
{
    public const string Template = "WorkshopCraftBorderPopup";

    readonly WorkshopBorderIcon border = new WorkshopBorderIcon(PieceSize).Named("border");

    protected override Widget Piece() => border;

    public void Fill(BorderTypeData design, string text, CraftNeeds needs)
    {
        Fill(text, needs);
        border.Refresh(design);
    }
}
