/*
 * Lays the resource's icon disc and the caller's amount label in one row, disc first, with the
 * theme's small gap.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>An amount beside its resource's icon disc.</summary>
public sealed class ResourceAmount : Widget
{
    public ResourceAmount(ResourcesType resource, Label amount)
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.Current.SmallGap;
        Add(Icons.Resource(resource, Theme.Current.IconDisc));
        Add(amount);
    }
}
