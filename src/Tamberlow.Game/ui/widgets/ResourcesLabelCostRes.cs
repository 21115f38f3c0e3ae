/*
 * Pairs an icon with an amount label that starts at "0"; the two are updated independently.
 */
using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>A cost: a resource icon and the amount it takes.</summary>
public sealed class ResourcesLabelCostRes : Widget
{
    public ResourcesLabelCostRes(string? icon = null)
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.SmallGap;
        // Only a null name falls back to the gold icon; the size factor is the one ResourceChip
        // uses for its ink icons.
        this.icon = Add(new Icon(icon ?? GameIcons.Resources[ResourcesType.Gold], Theme.Ink, size: Theme.IconDisc * 0.7f));
        costNum = Add(Amount("0"));
    }

    public readonly Icon icon;

    public readonly Label costNum;

    public void SetCostNum(long count) => costNum.Text = Util.Amount(count);

    public void SetIcon(string sprite) => icon.IconName = sprite;
}
