/*
 * Builds the market's entry page around a column of buttons that can grow. The constructor adds
 * the resource market's button through AddEntry, and callers add further markets the same way,
 * before or after Build, since the column exists from construction and Build only places it in the
 * page.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The market's entry: one way in for each market of the game, and the way back to the city.</summary>
public sealed class MarketMainPanelView : FramedView
{
    readonly Widget entries = Column().Named("entries");

    /// <summary>
    /// Field initializers run before this body, so the column is ready; AddEntry returns the button
    /// it was given, which lets the click handler be attached here.
    /// </summary>
    public MarketMainPanelView() => AddEntry(new Button("Resource market", ButtonKind.Primary, GameIcons.Shop).Named("resourceMarket")).Clicked += () => UIEvent.Send(MarketUi.GoPanel);

    public Button BackButton { get; } = new Button("Back to the city", ButtonKind.Secondary, "return-arrow").Named("back");

    /// <summary>Another market's way in, below those already there.</summary>
    public Button AddEntry(Button button)
    {
        button.Width = Length.Fill;
        entries.Add(button);
        return button;
    }

    protected override Widget Build()
    {
        BackButton.Clicked += UIEvent.Back;
        BackButton.Width = Length.Fill;
        entries.Width = Length.Fill;
        var about = Caption("Trade resources with the empires of the world. Caravans carry every trade between the capitals.");
        about.Fit = TextFit.Wrap;
        about.Width = Length.Fill;
        var icon = Icons.Building(BuildingType.Market, Theme.Current.IconDisc * 3);
        var page = Panel(Title("Market"), PictureBackdrop.Around(icon), about, entries, BackButton);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }
}
