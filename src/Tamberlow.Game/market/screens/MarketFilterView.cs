/*
 * Collects the wanted resources, the resources to pay with and the lowest ratio, and hands them to
 * the subscribers of OnSearch. Slider moves keep the ratio and its label in step, while the two
 * bars hold their own selections until Search reads them. MarketFilterMediator calls RefreshPanel
 * on each showing and answers OnSearch by filtering the store's offers.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The filter of the world's offers: the resources wanted, the resources the player pays with, and the lowest ratio.</summary>
public sealed class MarketFilterView : FramedView
{
    readonly Label ratioText = Amount("").Named("ratioText");
    /// <summary>
    /// One instance serves every search and is overwritten by the next, so a subscriber that keeps
    /// it sees the later values.
    /// </summary>
    readonly FilterData filterData = new();

    public MarketResourceBar GetItem { get; } = new("GetItem", single: false);
    public MarketResourceBar PayItem { get; } = new("PayItem", single: false);
    public MarketFilterRatioSlider ratioSlider { get; } = new();
    public Button SearchButton { get; } = new Button("Search", ButtonKind.Primary, "magnifying-glass").Named("search");
    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    public float ratio { get; private set; }

    public string RatioShown => ratioText.Text;

    public event Action<FilterData>? OnSearch;

    protected override Widget Build()
    {
        // Handlers are added here, so a second run of Build would make one click act twice.
        BackButton.Clicked += UIEvent.Back;
        SearchButton.Width = Length.Fill;
        SearchButton.Clicked += Search;
        ratioSlider.OnSliderValueChange += tenths =>
        {
            // The slider reports tenths: 25 becomes a ratio of 2.5.
            ratio = tenths / 10f;
            ratioText.Text = MarketFilterRatioSlider.Text(tenths);
        };
        var ratioRow = Row(Text("Lowest ratio"), Spacer(), ratioText);
        ratioRow.Width = Length.Fill;
        var form = Column(Text("I want"), GetItem, Text("I pay with"), PayItem, ratioRow, ratioSlider);
        form.Width = Length.Fill;
        form.Padding = new Thickness(0, 0, Theme.Current.Gap, 0);
        var page = Panel(Row(BackButton, Title("Filter offers")), new ScrollView(form) { Height = Length.Fill }, SearchButton);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>Every resource selected on both sides and the ratio back at 0.0.</summary>
    public void RefreshPanel(int maximumRatio)
    {
        // The slider's handler is attached only in Build, so the page must exist before
        // SetCapacity for a reset to reach the ratio and its label.
        _ = Root;
        GetItem.RefreshPanel();
        PayItem.RefreshPanel();
        ratioSlider.SetCapacity(maximumRatio);
    }

    void Search()
    {
        // Spreading copies the selection, so later taps on the bars leave this list as it was.
        filterData.GetResources = [.. GetItem.SelectedResource];
        filterData.GiveResources = [.. PayItem.SelectedResource];
        filterData.Ratio = ratio;
        OnSearch?.Invoke(filterData);
    }
}
