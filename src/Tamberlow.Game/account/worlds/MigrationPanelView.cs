/*
 * Lets the player pick one region and hands it on through a callback. The mediator calls OnShow
 * before it reads the counts, then fills RegionItems one by one as they arrive. Clicking an item
 * runs Select, which stores the choice and opens Next; Next passes that choice to
 * OnRegionButtonDown. OnHide drops the choice, so each later visit starts without one.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The region screen: the ten regions with how settled their worlds are; next goes on with the selected one.</summary>
public sealed class MigrationPanelView : AccountPageView
{
    const string BeginText = "Every region holds ten worlds. Pick where your empire begins.";
    const string MoveText = "Every region holds ten worlds. Pick the region your capital moves to.";

    readonly Label title = Title("Choose Region");
    readonly Label paragraph = Paragraph(BeginText);

    public MigrationPanelView()
    {
        foreach (var item in RegionItems)
            item.Button.Clicked += () => Select(item);
    }

    /// <summary>
    /// Ordered by enum value, so an item's position equals its region's number: EastAsia (6) is
    /// RegionItems[6]. The mediator indexes the list that way.
    /// </summary>
    public IReadOnlyList<RegionItem> RegionItems { get; } = [.. Enum.GetValues<Region>().Select(r => new RegionItem(r))];

    public Region? SelectedRegion { get; private set; }

    public Button NextButton { get; } = new("Next");

    public Button BackButton { get; } = new("Back", ButtonKind.Secondary) { AnswersEscape = true };

    public Action<Region>? OnRegionButtonDown;

    public string TitleText => title.Text;

    const string ChooseRegion = "Choose a region first.";

    protected override Widget Build()
    {
        NextButton.EnableUnless(ChooseRegion);
        NextButton.Clicked += () =>
        {
            if (SelectedRegion is { } region) OnRegionButtonDown?.Invoke(region);
        };
        var grid = Grid(2, [.. RegionItems.Select(i => i.Widget)]);
        grid.Width = Length.Fill;
        return Card(title, Metrics.Account.ImportCardWidth, [paragraph, grid], BackButton, NextButton);
    }

    void Select(RegionItem chosen)
    {
        // SelectedRegion, the highlight and Next's state change together here and in OnHide; Next
        // relies on the first being set once it is enabled.
        SelectedRegion = chosen.Region;
        foreach (var item in RegionItems) item.SetSelected(item == chosen);
        NextButton.EnableUnless(null);
    }

    /// <summary>
    /// Runs only for a load from region 0: a retry from region 4 skips it, so regions 0 to 3 keep
    /// their counts.
    /// </summary>
    public void OnShow()
    {
        _ = Root;
        foreach (var item in RegionItems) item.ShowLoading();
    }

    public void OnHide()
    {
        foreach (var item in RegionItems) item.SetSelected(false);
        SelectedRegion = null;
        NextButton.EnableUnless(ChooseRegion);
    }

    /// <summary>The screen serves the sign-up road and migration; its title and note say which.</summary>
    public void ChangeTitle(bool migration)
    {
        title.Text = migration ? "Migration" : "Choose Region";
        paragraph.Text = migration ? MoveText : BeginText;
    }
}
