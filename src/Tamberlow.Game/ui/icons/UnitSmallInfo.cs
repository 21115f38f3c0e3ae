using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>One unit count with its icon on a small disc; it is shown only while the count is above zero.</summary>
public sealed class UnitSmallInfo : Widget
{
    public UnitSmallInfo()
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.SmallGap;
        Add(bg);
        bg.Add(icon);
        Add(count);
    }

    public readonly Widget bg = new() { Background = Theme.Current.PanelRow, Width = Theme.Current.IconDisc, Height = Theme.Current.IconDisc };

    public readonly Icon icon = new("broadsword", Theme.Current.Ink, size: Theme.Current.IconDisc * 0.7f);

    public readonly Label count = Amount("0");

    public void SetIcon(string? picture)
    {
        icon.Visible = picture != null;
        if (picture != null) icon.IconName = picture;
    }

    public void SetAmount(long n)
    {
        count.Text = Util.Amount(n);
        Visible = n > 0;
    }
}
