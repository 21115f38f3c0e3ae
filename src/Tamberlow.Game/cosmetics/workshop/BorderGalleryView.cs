using Tamberlow.Engine.Widgets;

namespace Tamberlow;

public sealed class BorderGalleryView : CosmeticGalleryView
{
    protected override string Heading => "Choose Border";
    protected override string TabName => "Border";
    public override MintNftType Kind => MintNftType.MintBorder;

    /// <summary>A border's picture in its colours, as its row shows it (the icon disc's size unless told).</summary>
    public static Widget Picture(BorderTypeData border, float? size = null)
    {
        var icon = new WorkshopBorderIcon(size ?? Theme.Current.IconDisc) { VAlign = Align.Center };
        icon.Refresh(border);
        return icon;
    }

}
