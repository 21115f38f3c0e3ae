using System.Globalization;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Widgets;
using Tamberlow.Planet.Records;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// One settlement on the city page: its name with paging to its neighbours in the ring, and either its buildings,
/// units and surrounding tiles with the harvest and upgrade buttons, or its upgrade panel.
/// </summary>
public sealed class CityBranchPanel
{
    readonly Label name = Title("");
    readonly Label kind = Caption("");
    readonly Button previvousButton = new("", ButtonKind.Secondary, "plain-arrow");
    readonly Button nextButton = new("", ButtonKind.Secondary, "plain-arrow");
    readonly Label[] unitsNum = [.. Enumerable.Range(0, CityData.UnitTypeCount).Select(_ => Text("0"))];
    readonly Icon[] tileMapsImages = [.. Enumerable.Range(0, 6).Select(_ => new Icon(GameIcons.Tiles[(int)TileType.Grasslands]!, Theme.Current.OnNavy, Theme.Current.Stone, Metrics.CityPage.AroundDisc))];
    readonly Button resource = new Button("Harvest", ButtonKind.Primary, GameIcons.Harvest).Named("Harvest");
    readonly Button upgrade = new Button("Upgrade", ButtonKind.Secondary, "upgrade").Named("Upgrade");
    readonly Button upgradeReturn = new Button("Buildings", ButtonKind.Secondary, "return-arrow").Named("UpgradeReturn");
    readonly Widget cityNormal, cityUpgrade;

    public CityBranchPanel(int slot)
    {
        PanelID = slot;
        string scope = "CitiesPanelView/" + slot.ToString(CultureInfo.InvariantCulture);
        bool capital = slot == 0;
        Buildings = [.. BuildingKinds.Table.CityPage(capital).Select(t => new CityBuildingItem(t))];
        cityUpgradeItem = new CityUpgradeItem(capital, scope);

        name.Fit = TextFit.Shrink;
        name.Width = Length.Fill;
        name.TextAlign = Align.Center;
        kind.TextAlign = Align.Center;
        kind.HAlign = Align.Stretch;
        foreach (var b in new[] { previvousButton, nextButton }) b.Sized(Theme.Current.SmallButtonHeight * 1.2f, Theme.Current.SmallButtonHeight);
        previvousButton.IconName = "plain-arrow";
        previvousButton.Named("previous");
        nextButton.Named("next");
        Point(previvousButton, 90);
        Point(nextButton, -90);
        var heading = Row(previvousButton, Column(name, kind).Sized(Length.Fill, Length.Auto), nextButton);

        var units = Grid(6, [.. Enumerable.Range(0, CityData.UnitTypeCount).Select(u =>
        {
            var chip = Row(Icons.Unit((UnitType)u, Theme.Current.Ink, Metrics.CityPage.UnitIcon), unitsNum[u]);
            chip.Spacing = Theme.Current.SmallGap / 2;
            return chip;
        })]);
        var tiles = Row([Caption("Around"), .. tileMapsImages]);
        foreach (var b in new[] { resource, upgrade, upgradeReturn }) b.Width = Length.Fill;
        // A capital's seven buildings, its units and its surroundings outgrow a short window: they scroll, and the
        // harvest and upgrade buttons keep their place at the foot of the page.
        var details = Column(Grid(2, [.. Buildings.Select(b => b.Root)]), Caption("Units"), units, tiles);
        details.Width = Length.Fill;
        cityNormal = Column(
            new ScrollView(details) { Width = Length.Fill, Height = Length.Fill },
            Row(resource, upgrade));
        cityNormal.Height = Length.Fill;
        cityUpgrade = Column(cityUpgradeItem.Root, Spacer(), upgradeReturn);
        cityUpgrade.Height = Length.Fill;
        cityUpgrade.Visible = false;
        Root = Column(heading, cityNormal, cityUpgrade);
        // Every control of the panel is named after its settlement's slot: "CitiesPanelView/0/Harvest".
        Root.Scope = scope;
        Root.Width = Length.Fill;
        Root.Height = Length.Fill;

        previvousButton.Clicked += () => OnLeft();
        nextButton.Clicked += () => OnRight();
        resource.Clicked += () =>
        {
            ResourceSwitch = false;
            OnResouceClick?.Invoke();
        };
        upgrade.Clicked += () => ShowUpgrade(true);
        upgradeReturn.Clicked += () => ShowUpgrade(false);
    }

    static void Point(Button button, float degrees)
    {
        foreach (var icon in button.Children.OfType<Icon>()) icon.Rotation = degrees;
    }

    public int PanelID { get; }

    public int NextPanel { get; private set; }

    public int PreviousPanel { get; private set; }

    public Widget Root { get; }

    public IReadOnlyList<CityBuildingItem> Buildings { get; }

    public CityUpgradeItem cityUpgradeItem { get; }

    public bool UpgradeShown => cityUpgrade.Visible;

    public string SettlementName => name.Text;

    /// <summary>Whether the settlement may be harvested now; the button follows it.</summary>
    public bool ResourceSwitch
    {
        get => resource.Enabled;
        set => resource.Enabled = value;
    }

    /// <summary>What a resting Harvest says on hover: when it is ready again (in whole minutes, at least one).</summary>
    public void HarvestReadyIn(double seconds) => resource.DisabledReason = seconds > 0
        ? $"Ready to harvest in {Math.Max(1, (int)Math.Ceiling(seconds / 60)).ToString(System.Globalization.CultureInfo.InvariantCulture)} min"
        : "Ready to harvest once the settlement is on the map";

    public Action<int>? onPanelChange;
    public Action? OnUpgradeClick, OnResouceClick;

    /// <summary>Raised when the normal or the upgrade content is shown: true for the upgrade content.</summary>
    public Action<bool>? OnContentShown;

    /// <summary>Neighbours in the ring of settlements; the paging buttons show only with more than one.</summary>
    public void SetNeighbours(int previous, int next, bool paging)
    {
        PreviousPanel = previous;
        NextPanel = next;
        previvousButton.Visible = nextButton.Visible = paging;
    }

    void OnRight()
    {
        if (nextButton.Visible) onPanelChange?.Invoke(NextPanel);
    }

    void OnLeft()
    {
        if (previvousButton.Visible) onPanelChange?.Invoke(PreviousPanel);
    }

    /// <summary>Shows the upgrade content or the normal content; the upgrade's badge is read afresh on the way back.</summary>
    public void ShowUpgrade(bool shown)
    {
        cityNormal.Visible = !shown;
        cityUpgrade.Visible = shown;
        if (!shown) OnUpgradeClick?.Invoke();
        OnContentShown?.Invoke(shown);
    }

    /// <summary>The upgrade content is put aside while a modular building is chosen, and comes back after.</summary>
    public void HideCityUpgrade(bool hidden) => cityUpgrade.Opacity = hidden ? 0 : 1;

    /// <summary>
    /// Shows a settlement record: name, units, building levels. A town whose levels show its modular building built
    /// shows that building in its plot at once, before the chain is asked which one stands there.
    /// </summary>
    public void RefreshUI(CityData record)
    {
        name.Text = record.CityName ?? "";
        kind.Text = record is TownData ? "Town" : "Capital";
        var units = record.GetUnits();
        for (int u = 0; u < unitsNum.Length; u++) unitsNum[u].Text = Util.Amount(u < units.Length ? units[u] : 0);
        SetBuildingLevel(record.BuildingsLv);
        if (record is TownData && TownData.BuiltModular(record.BuildingsLv) is { } built) RefreshModularBuildingUI(built);
        cityUpgradeItem.RefreshAllLevel(record.BuildingsLv);
    }

    /// <summary>The settlement's levels as last shown, by building type.</summary>
    int[] levels = [];

    /// <summary>Each building takes its level from the array; the modular entry the level of the type it shows.</summary>
    public void SetBuildingLevel(int[] levels)
    {
        this.levels = levels;
        foreach (var item in Buildings)
            if ((int)item.Type < levels.Length) item.SetLevel(levels[(int)item.Type]);
    }

    /// <summary>The pictures of the six tiles around, null where none shows.</summary>
    public IReadOnlyList<string?> TileMapIcons => [.. tileMapsImages.Select(i => i.Visible ? i.IconName : null)];

    /// <summary>The six tiles around the settlement, by neighbour type index.</summary>
    public void SetTileMap(int[] types)
    {
        for (int i = 0; i < tileMapsImages.Length; i++)
        {
            // The neighbour type indexes (four forests, settlements) have their own pictures, not the terrain's.
            string? icon = i < types.Length ? SpritesPoolManager.GetIconNeighbour(types[i]) : null;
            if (icon == null && i < types.Length && types[i] >= 0)
                Log.Line("CityBranchPanel SetTileMap error: sp = null! index(" + types[i].ToString(CultureInfo.InvariantCulture));
            tileMapsImages[i].Visible = icon != null;
            if (icon != null) tileMapsImages[i].IconName = icon;
        }
    }

    /// <summary>The modular entry shows the building that stands in the town's plot, at that building's level.</summary>
    public void RefreshModularBuildingUI(BuildingType type)
    {
        var entry = Buildings.FirstOrDefault(b => b.Type == BuildingType.EmptySlot || EnumListExtensions.typeIsModularBuilding(b.Type));
        if (entry == null) return;
        entry.SetType(type);
        entry.SetLevel((int)type < levels.Length ? levels[(int)type] : 0);
    }

    /// <summary>A resolved upgrade raises the building's level on the page.</summary>
    public void RefreshBuildingOnResolve(BuildingType type, int level)
    {
        if (EnumListExtensions.typeIsModularBuilding(type)) RefreshModularBuildingUI(type);
        Buildings.FirstOrDefault(b => b.Type == type)?.SetLevel(level);
    }
}
