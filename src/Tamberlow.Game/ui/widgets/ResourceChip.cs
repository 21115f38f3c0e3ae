using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>A resource amount as costs and gains show it: the resource's white icon on its disc and a figure.</summary>
public sealed class ResourceChip : Widget
{
    public ResourceChip(ResourcesType resource, string text = "")
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.SmallGap;
        Resource = resource;
        Add(Icons.Resource(resource, Theme.IconDisc * 0.8f));
        Figure = Add(Amount(text));
        Figure.VAlign = Align.Center;
        Figure.Fit = TextFit.Shrink;
        Name = resource.ToString();
    }

    public ResourcesType Resource { get; }

    public Label Figure { get; }

    /// <summary>Shows a figure, in the loss colour when the empire cannot pay it.</summary>
    public void Show(string text, bool short_ = false)
    {
        Figure.Text = text;
        Figure.Style = short_ ? Theme.AmountText.WithColor(Theme.CannotAfford) : Theme.AmountText;
    }
}
