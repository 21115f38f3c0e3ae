using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// One cell of the market's grids: the good's own picture, its name, who sells it (on another empire's offer) and its
/// price; a tap hands the offer on.
/// </summary>
public static class OfferTile
{
    /// <summary>The cell, and its button (named for the offer) that a tap goes through.</summary>
    public static (Widget Cell, Button Button) Build(string name, Widget picture, string title, string price, string action, bool own, string? seller = null)
    {
        var label = Caption(title).Named("name");
        label.Fit = TextFit.Wrap;
        label.Width = Length.Fill;
        var button = new Button(action, own ? ButtonKind.Secondary : ButtonKind.Primary).Named(name);
        button.Width = Length.Fill;
        picture.HAlign = Align.Center;
        picture.Named(name + "-picture");
        List<Widget> parts = [picture, label];
        if (seller != null)
        {
            // A seller's name is the player's own text: a long one ends in "…" within the cell.
            var from = Caption("From: " + seller).Named(name + "-seller");
            from.Fit = TextFit.Ellipsis;
            from.Width = Length.Fill;
            parts.Add(from);
        }
        parts.Add(Amount(price).Named(name + "-price"));
        parts.Add(button);
        var cell = new Widget([.. parts])
        {
            Layout = new LinearLayout(false),
            Spacing = Theme.Current.SmallGap,
            Background = Theme.Current.PanelRow,
            Padding = new Thickness(Theme.Current.SmallGap),
            Width = Length.Fill,
        };
        return (cell, button);
    }
}
