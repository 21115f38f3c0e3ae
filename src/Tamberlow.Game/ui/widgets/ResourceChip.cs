using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>A resource amount as costs and gains show it: the resource's white icon on its disc and a figure.</summary>
public sealed class ResourceChip : Widget
{
    public ResourceChip(ResourcesType resource, string text = "")
        : this(resource, Amount(text)) => Name = resource.ToString();

    /// <summary>A chip around a figure that its screen keeps and names.</summary>
    public ResourceChip(ResourcesType resource, Label figure)
        : this(Icons.Resource(resource, Theme.Current.IconDisc * 0.8f), figure)
    {
    }

    /// <summary>A figure beside a plain ink icon (an order's time beside its costs).</summary>
    public ResourceChip(string icon, string text = "")
        : this(icon, Amount(text))
    {
    }

    public ResourceChip(string icon, Label figure)
        : this(Icons.Ink(icon, Theme.Current.IconDisc * 0.7f), figure)
    {
    }

    ResourceChip(Icon icon, Label figure)
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.SmallGap;
        icon.VAlign = Align.Center;
        Add(icon);
        Figure = Add(figure);
        Figure.VAlign = Align.Center;
        Figure.Fit = TextFit.Shrink;
    }

    public Label Figure { get; }

    /// <summary>Shows a figure, in the loss colour when the empire cannot pay it.</summary>
    public void Show(string text, bool short_ = false)
    {
        Figure.Text = text;
        Figure.Style = short_ ? Theme.AmountText.WithColor(Theme.CannotAfford) : Theme.AmountText;
    }
}
