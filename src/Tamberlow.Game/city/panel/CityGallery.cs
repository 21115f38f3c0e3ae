/*
 * Builds sample pages of the city screens from literal data, with no navigation or mediators
 * involved. Each entry of Pages pairs a name with a function that creates a view or popup, fills
 * it through its own setters and returns the finished widget. Full views end in Framed; popups go
 * through PopupPage, usually by way of Popup, which prepares them, runs the entry's fill action
 * and settles which labels show. SampleCapital and CityPage supply the shared sample settlement,
 * and Now stands in for the clock.
 */
using System.Numerics;
using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The city page, its upgrade panel, the building screens and the upgrade popups, filled with sample data, for the gallery.</summary>
public static class CityGallery
{
    /// <summary>
    /// Fixed time that sample start and end times are offset from and that a view's Clock returns,
    /// so progress does not move with the real clock.
    /// </summary>
    static readonly long Now = 1_800_000_000;

    /// <summary>
    /// The entries hold functions, not widgets, so nothing is built until a page is asked for and
    /// each call starts from fresh views and data.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("city-panel", () => Framed(CityPage(upgrades: false))),
        ("city-upgrades", () => Framed(CityPage(upgrades: true))),
        ("city-town", () =>
        {
            var view = new CitiesPanelView();
            var panel = view.cityBranchPanels[1];
            var town = new TownData(1, 11, 201, "Thornby", 7);
            town.SetBuildingLevel([0, 0, 0, 2, 1, 0, 1, 0, 0, 0, 3, 0, 0, 0, 0, 0]);
            panel.RefreshUI(town);
            panel.RefreshModularBuildingUI(BuildingType.Farm);
            panel.SetNeighbours(0, 0, true);
            panel.SetTileMap([2, 2, 0, 3, 5, 2]);
            // The index must match the panel filled above, cityBranchPanels[1]; CityPage fills
            // panel 0 instead.
            view.ShowPanel(1);
            return Framed(view);
        }),
        ("warehouse", () =>
        {
            var view = new WarehouseView();
            var capital = SampleCapital();
            view.UpdateResources(capital);
            view.SetTotal([20_000_000_000, 20_000_000_000, 15_000_000_000, 10_000_000_000, 5_000_000_000]);
            view.SetText();
            return Framed(view);
        }),
        ("temple", () =>
        {
            var view = new TempleScreenView();
            view.SetLevel(2);
            return Framed(view);
        }),
        ("popup-upgrade-warehouse", () => Popup<UpgradeWarehousePopup>(UpgradeWarehousePopup.Template, p =>
        {
            p.SetResourceCost([120_000_000, 80_000_000, 40_000_000, 0, 0, 0], SampleCapital().GetResources());
            p.SetTime(300);
            p.SetBouns(BuildingType.Warehouse, 500_000_000, 500_000_000, 400_000_000, 250_000_000);
        })),
        ("popup-upgrade-short", () => Popup<UpgradeBarracksPopup>(UpgradeBarracksPopup.Template, p =>
        {
            // Set against SampleCapital position by position, only the fourth cost is out of
            // reach: 500,000,000 needed and 90,000,000 held. The third, 9,000,000,000, is still
            // covered by 12,345,678,901.
            p.SetResourceCost([900_000_000, 80_000_000, 9_000_000_000, 500_000_000, 0, 0], SampleCapital().GetResources());
            p.SetTime(5400);
            p.SetBouns(BuildingType.Barracks, 20, 50);
        })),
        ("popup-upgrade-modular", () => Popup<UpgradePopup>(UpgradePopup.Template, p =>
        {
            var info = new ModularBuildingUpgradeInfo { Type = BuildingType.SpiceFarm, cost = [50_000_000, 30_000_000, 0, 0, 0, 10_000_000], time = 900, extraGold = 2_500_000 };
            p.SetModularBuilding(info, SampleCapital().GetResources());
            // The sample info sets no production speed or yield, so those two arguments carry the
            // type's own initial values; only the extra gold, 2,500,000, is given above.
            p.SetProduction(info.Type, info.productionSpeed, info.productionYield, info.extraGold);
        })),
        ("popup-building-lock", () => Popup<BuildingLockPopup>(BuildingLockPopup.Template, p =>
            p.SetData(SpritesPoolManager.GetIconBuilding(BuildingType.Workshop) ?? "", string.Format(System.Globalization.CultureInfo.InvariantCulture,
                CityUpgradeMediator.LockFormat, "Workshop", 1, BuildingType.Warehouse, "<sprite=18>")))),
        ("city-hall", () =>
        {
            var view = new CityHallPanelView { Clock = () => Now };
            _ = view.Root;
            view.RefreshPoint(2, 150_000_000);
            view.ownGold = 2_400_000_000;
            view.OnRefreshThreshold(new ThresholdData { Thresholds = [100_000_000, 260_000_000, 516_000_000, 925_000_000] });
            view.SetPlaqueCollapse(false);
            for (int i = 0; i < 6; i++) view.PreviewStep();
            // Started 25 before Now with 60 to run, so the policy stands at 25 of 60 with 35 left
            // on the view's fixed clock.
            view.RefreshInProgress(new PolicyData { PolicyID = PolicyIDs.Farm, PolicyName = "Farm", TimeToEnact = 60, TimeStarted = Now - 25 });
            return Framed(view);
        }),
        ("city-hall-policies", () =>
        {
            // The city hall's screen installs the icons of the policies' lines before this page opens in the game.
            TextSprites.Install();
            var view = new CityHallPolicyView();
            _ = view.Root;
            view.Init(PolicyType.Industry);
            List<PolicyData> industry =
            [
                Policy(PolicyIDs.Irrigation, "Irrigation", PolicyStatus.Active, [0, 80, 80, 0, 40, 20]),
                Policy(PolicyIDs.Sawmill, "Sawmill", PolicyStatus.Inactive, [50, 0, 80, 20, 40, 20]),
                Policy(PolicyIDs.Farm, "Farm", PolicyStatus.Inactive, [0, 80, 60, 20, 40, 20]),
                Policy(PolicyIDs.Noria, "Noria", PolicyStatus.Inactive, [0, 80, 80, 20, 40, 20]),
                Policy(PolicyIDs.Quarry, "Quarry", PolicyStatus.Inactive, [50, 800, 0, 20, 40, 20]),
            ];
            view.RefreshData(industry, SampleCapital().GetResources(), 1, PolicyIDs.INVALIDPOLICY, reset: true);
            return Framed(view);
        }),
        ("popup-policy-enact", () =>
        {
            // This entry calls the untyped Create and so bypasses the Popup helper; it therefore
            // has to call Ensure itself before creating the popup.
            CityPopups.Ensure();
            var popup = PopupManager.Host.Create(PolicyConfirmPopup.EnactTemplate)!;
            return PopupPage(popup, p =>
            {
                // The texts are matched to the sample Farm policy: -1 and 1m 0s agree with
                // EnactCost 1 and TimeToEnact 60 in Policy, and the last six repeat its costs 0,
                // 80, 60, 20, 40 and 20.
                UtilUI.SetLabelsRichTexts(p, ["Enact\nFarm\nTraining?", "-1", "1m 0s", "-0", "-80", "-60", "-20", "-40", "-20"]);
                p.SetImages(SpritesPoolManager.GetIconBuilding(BuildingType.Farm) ?? "");
            });
        }),
        ("popup-harvest-result", () => Popup<HarvestResourcesResultPopup>(HarvestResourcesResultPopup.Template, p =>
        {
            p.SetCostResNum(new Planet.Records.HarvestData { Food = 420_000_000, Wood = 260_000_000, Stone = 95_500_000, Gold = 12_000_000 });
            p.IsHarvested = true;
            // Rows whose number is zero are hidden, so the page shows just the resources given an
            // amount above; the opacity is set to 1 so that a visible chip is fully drawn.
            foreach (var row in p.Rows.Values)
            {
                row.Chip.Visible = row.num > 0;
                row.Chip.Opacity = 1;
            }
        })),
        ("popup-modular-choice", () => Popup<ModularBuildingPopup>(ModularBuildingPopup.Template, p =>
        {
            p.SetPolicyChain([false, true, false, true, false, false, true, false, false]);
            p.SetExsistBuilding(BuildingType.Farm);
        })),
        ("popup-rebuild", () => Popup<RebuildConfirmPopup>(RebuildConfirmPopup.Template, p => p.setIcon(BuildingType.Farm))),
        ("modular-panel", () =>
        {
            var view = new ModularPanelView();
            _ = view.Root;
            view.SetPanel(BuildingType.IronMine, 4, 2);
            return Framed(view);
        }),
        ("popup-upgrade-limit", () => Popup<CityNoticePopup>(CityNoticePopup.Template, p => p.SetTexts(CityUpgradeMediator.LimitText))),
    ];

    /// <summary>
    /// Every sample policy takes 60 to enact and costs one point; only the identity, status and
    /// resource costs differ. The costs are written as long and converted to BigInteger one by one.
    /// </summary>
    static PolicyData Policy(PolicyIDs id, string name, PolicyStatus status, long[] cost) => new()
    {
        PolicyID = id,
        PolicyName = name,
        PolicyStatus = status,
        TimeToEnact = 60,
        EnactCost = 1,
        ResourcesToCost = [.. cost.Select(c => (BigInteger)c)],
    };

    /// <summary>
    /// Returns a new object on each call, so a page that changes its capital cannot affect another.
    /// The amounts are typed as long because 12,345,678,901 does not fit an int.
    /// </summary>
    static CityData SampleCapital()
    {
        var capital = new CityData(100, "Aurelia", [.. new long[] { 1_250_000_000, 640_000_000, 12_345_678_901, 90_000_000, 15_000_000, 2_400_000_000 }.Select(v => (BigInteger)v)],
            [.. new[] { 40, 12, 0, 25, 0, 6, 0, 2, 3, 1, 1 }.Select(v => (BigInteger)v)]);
        capital.SetBuildingLevel([0, 0, 0, 3, 2, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        return capital;
    }

    /// <summary>
    /// The flag only decides whether the upgrade panel is opened at the end; the capital and the
    /// upgrade data are filled in either way.
    /// </summary>
    static CitiesPanelView CityPage(bool upgrades)
    {
        var view = new CitiesPanelView { Clock = () => Now };
        var panel = view.cityBranchPanels[0];
        panel.RefreshUI(SampleCapital());
        panel.SetNeighbours(2, 1, true);
        panel.SetTileMap([2, 5, 5, 3, 0, 2]);
        panel.ResourceSwitch = true;
        var item = view.CityUpgradeItems[0];
        // An upgrade under way: 200 of 600 has passed at Now, one third, and 400 remains.
        item.SetData(new BuildingData { Type = BuildingType.Warehouse, BuildingLevel = 3, StartTimeStamp = Now - 200, EndTimeStamp = Now + 400 }, Now);
        item.Tick(Now);
        item.ShowCancelButton(BuildingType.Warehouse);
        // The same item also takes a second building, whose end lies 60 before Now, so this
        // upgrade has already run its time.
        item.SetData(new BuildingData { Type = BuildingType.Barracks, BuildingLevel = 2, StartTimeStamp = Now - 900, EndTimeStamp = Now - 60 }, Now);
        item.SetComplete(1);
        if (upgrades) panel.ShowUpgrade(true);
        return view;
    }

    static Widget Framed(UIViewBase view) => GalleryFrames.Framed(view);

    static Widget Popup<T>(string template, Action<T> fill) where T : Popup
    {
        CityPopups.Ensure();
        // The ! only satisfies the compiler: the template has to be one the host can create, as
        // nothing here checks for null.
        return PopupPage(PopupManager.Host.Create<T>(template)!, fill);
    }

    static Widget PopupPage<T>(T popup, Action<T> fill) where T : Popup
    {
        // SetPopup runs before the fill, so the sample values are written last and are not
        // overwritten by it.
        if (popup is UpgradePopup upgrade) upgrade.SetPopup();
        fill(popup);
        // Runs after the fill because it depends on the final texts. It also overrides visibility
        // set there: a label with text is shown, an empty one hidden, and one without a parent is
        // left alone.
        foreach (var label in popup.Labels)
            if (label.Parent != null) label.Visible = label.Text.Length > 0;
        return GalleryFrames.PopupPage(popup);
    }
}
