using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The craft's question for an architecture or a clothing: the look in 3D beside the icon of its building or unit type.</summary>
public sealed class WorkshopCraftPopup : CraftPopup
{
    public const string Template = "WorkshopCraftPopup";

    readonly ModelPreview model = new ModelPreview { Width = PieceSize * 1.6f, Height = PieceSize }.Named("model");
    readonly Icon kind = new Icon("", size: Theme.Current.IconDisc * 0.8f).Named("kind");

    protected override Widget Piece() =>
        new Widget([model, kind]) { Layout = new LinearLayout(true), Width = Length.Auto, Height = Length.Auto, Spacing = Theme.Current.SmallGap };

    public void Fill(string text, Engine.Rendering.Mesh? look, string? kindIcon, CraftNeeds needs)
    {
        Fill(text, needs);
        model.Model = look;
        kind.IconName = kindIcon ?? "";
        kind.Visible = kindIcon != null;
    }
}
