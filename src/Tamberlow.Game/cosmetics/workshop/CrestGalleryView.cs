using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The gallery of the crests held, with a preview of the chosen one.</summary>
public sealed class CrestGalleryView : CosmeticGalleryView
{
    readonly WorkshopCrestIcon preview = new WorkshopCrestIcon(Metrics.Workshop.CrestChoiceSize).Named("preview");

    protected override string Heading => "Choose Crest";
    protected override string TabName => "Crest";
    public override MintNftType Kind => MintNftType.MintCrest;

    protected override Widget PreviewWidget() => preview;

    /// <summary>The crest the page previews: the chosen one, or the one worn.</summary>
    public void ShowPreview(CrestTypeData crest)
    {
        _ = Root;
        preview.Refresh(crest);
    }

    /// <summary>A crest's picture in its colours, as its row shows it (the icon disc's size unless told).</summary>
    public static Widget Picture(CrestTypeData crest, float? size = null)
    {
        var icon = new WorkshopCrestIcon(size ?? Theme.Current.IconDisc);
        icon.Refresh(crest);
        return icon;
    }
}
