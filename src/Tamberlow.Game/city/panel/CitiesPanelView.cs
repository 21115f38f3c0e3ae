using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The city page on the tablet frame: one panel per own settlement (slot 0 the capital, 1 to 6 the towns), the
/// selected one shown. The upgrade slots of the shown panel follow the chain clock every frame.
/// </summary>
public sealed class CitiesPanelView : FramedView
{
    public CitiesPanelView()
    {
        cityBranchPanels = [.. Enumerable.Range(0, MyCitiesDataProxy.SlotCount).Select(slot => new CityBranchPanel(slot))];
        CityUpgradeItems = [.. cityBranchPanels.Select(p => p.cityUpgradeItem)];
    }

    public IReadOnlyList<CityBranchPanel> cityBranchPanels { get; }

    public IReadOnlyList<CityUpgradeItem> CityUpgradeItems { get; }

    /// <summary>The panel on screen.</summary>
    public int Shown { get; private set; }

    /// <summary>What the slots take as the chain-aligned now; the chain clock by default.</summary>
    public Func<long> Clock { get; set; } = TimeHelper.GetCurrentUnixTimeSeconds;

    protected override Widget Build()
    {
        var page = Panel([.. cityBranchPanels.Select(p => p.Root)]);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        ShowPanel(Shown);
        return page;
    }

    public void ShowPanel(int slot)
    {
        Shown = slot is >= 0 and < MyCitiesDataProxy.SlotCount ? slot : 0;
        for (int i = 0; i < cityBranchPanels.Count; i++) cityBranchPanels[i].Root.Visible = i == Shown;
    }

    protected override void Update(float deltaTime)
    {
        if (IsShow()) CityUpgradeItems[Shown].Tick(Clock());
    }
}
