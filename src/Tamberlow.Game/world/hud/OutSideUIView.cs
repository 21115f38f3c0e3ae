using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The strip over the planet: the selected settlement's name with the empire's crest, the six resources of the empire,
/// the settlement's eleven unit counts and the unit capacity, and the running building upgrade with its progress.
/// </summary>
public sealed class OutSideUIView : UIViewBase
{
    static readonly ResourcesType[] ResourceOrder = Enum.GetValues<ResourcesType>();
    static readonly UnitType[] UnitOrder = Enum.GetValues<UnitType>();

    readonly Label cityName = new Label("", Theme.Current.TitleOnNavy) { Fit = TextFit.Shrink, Width = Length.Fill }.Named("cityName");
    readonly Button btnTitle = new Button("", ButtonKind.Plain).Named("btnTitle");
    readonly WorkshopCrestIcon crest = new(Metrics.Hud.Crest * 0.72f);
    readonly Widget crestIcon = new Widget { Width = Metrics.Hud.Crest, Height = Metrics.Hud.Crest }.Named("CrestIcon");
    readonly ResourceWidget[] resourceWidgets;
    readonly Label[] unitsNum;
    readonly Widget unitsPanel;
    readonly Label textCapacity = new Label("", Theme.Current.CaptionOnNavy).Named("textCapacity");
    readonly Icon upgradeIcon = new Icon(UpgradeIdleIcon, Theme.Current.OnNavyMuted, size: Metrics.Hud.UpgradeIcon).Named("UpgradeIcon");
    readonly Icon arrow = new Icon("upgrade", Theme.Current.Gain, size: Metrics.Hud.SmallIcon) { Visible = false }.Named("Arrow");
    readonly Icon imageComplete = new Icon("check-mark", Theme.Current.Gain, size: Metrics.Hud.SmallIcon) { Opacity = 0 }.Named("imageComplete");
    readonly ProgressBar buildingUpgrade = new ProgressBar(0, onNavy: true).Named("buildingUpgrade");
    readonly Countdown countdown;
    readonly Widget[] exceptResObjs;
    readonly Widget resourceBar;
    readonly BigInteger[] resources = new BigInteger[CityData.ResourceCount];
    BuildingData? upgrade;

    /// <summary>The icon shown while no upgrade runs (the first of the upgrade icons).</summary>
    public const string UpgradeIdleIcon = "hammer-nails";

    public OutSideUIView()
    {
        var t = Theme.Current;
        countdown = new Countdown(buildingUpgrade);
        resourceWidgets = [.. ResourceOrder.Select(r => new ResourceWidget(SpritesPoolManager.GetIconResourceSmall(r) ?? "", GameTheme.ResourceDisc(r), r.ToString()) { Width = Metrics.Hud.ResourceWidth }.Named($"resourcesNum[{(int)r}]"))];
        unitsNum = [.. UnitOrder.Select(u => new Label("0", t.AmountOnNavy) { Fit = TextFit.Shrink }.Named($"unitsNum[{(int)u}]"))];
        var unitCells = UnitOrder.Select((u, i) =>
        {
            var cell = Row(Icons.Unit(u, t.OnNavy, Metrics.Hud.UnitIcon), unitsNum[i]);
            cell.Spacing = Metrics.Hud.UnitSpacing;
            // "SpearInfantry" → "Spear Infantry".
            cell.Tooltip = string.Concat(u.ToString().Select((c, k) => k > 0 && char.IsUpper(c) ? " " + c : c.ToString()));
            return cell;
        }).ToArray();
        var capacityRow = Row(new Icon(GameIcons.Town, t.OnNavyMuted, size: Metrics.Hud.SmallIcon), textCapacity);
        capacityRow.Tooltip = "Units housed / housing";
        capacityRow.Spacing = Metrics.Hud.Spacing;
        unitsPanel = Bar([.. unitCells, capacityRow]).Named("unitsPanel");
        unitsPanel.HAlign = Align.Start;
        buildingUpgrade.Width = Metrics.Hud.UpgradeBarWidth;
        buildingUpgrade.Height = Metrics.Hud.UpgradeBarHeight;
        buildingUpgrade.VAlign = Align.Center;
        btnTitle.Clicked += () => actTitle?.Invoke();
        resourceBar = Bar([.. resourceWidgets]).Named("resourceBar");
        var upgradeRow = Row(upgradeIcon, arrow, buildingUpgrade, imageComplete);
        upgradeRow.Spacing = Metrics.Hud.Spacing;
        foreach (var part in upgradeRow.Children) part.VAlign = Align.Center;
        var nameText = Column(cityName, upgradeRow);
        nameText.Width = Length.Fill;
        nameText.Spacing = 0;
        crestIcon.Background = new Surface([GameTheme.CrestDisc], Metrics.Hud.Crest / 2);
        crestIcon.Add(crest.Aligned(Align.Center, Align.Center));
        crestIcon.VAlign = Align.Center;
        var nameChip = Stack(Bar(crestIcon, nameText), btnTitle).Named("nameChip");
        nameChip.Width = Metrics.Hud.NameWidth;
        // The unit panel expands and collapses inside its holder, which hiding everything but the resources takes away.
        var unitsHolder = Stack(unitsPanel).Named("unitsHolder");
        unitsHolder.HAlign = Align.Start;
        exceptResObjs = [nameChip, unitsHolder];
    }

    /// <summary>Run when the name is pressed (the mediator's flight to the settlement).</summary>
    public Action? actTitle;

    public BigInteger Food => resources[(int)ResourcesType.Food];
    public BigInteger Wood => resources[(int)ResourcesType.Wood];
    public BigInteger Stone => resources[(int)ResourcesType.Stone];
    public BigInteger Metal => resources[(int)ResourcesType.Metal];
    public BigInteger Inspiration => resources[(int)ResourcesType.Inspiration];
    public BigInteger Gold => resources[(int)ResourcesType.Gold];

    /// <summary>The clock of the upgrade display: chain-aligned unix seconds.</summary>
    public Func<long> Now { get; set; } = TimeHelper.GetCurrentUnixTimeSeconds;

    public string ResourceText(ResourcesType type) => resourceWidgets[(int)type].Amount.Text;

    public string UnitText(UnitType type) => unitsNum[(int)type].Text;

    public Button TitleButton => btnTitle;

    /// <summary>The empire's crest, drawn on the medallion beside the settlement's name.</summary>
    public WorkshopCrestIcon CrestIcon => crest;

    /// <summary>Where each resource's icon stands, for the fly-to animations of other screens.</summary>
    public IReadOnlyList<Widget> icons => [.. resourceWidgets.Select(r => (Widget)r.Icon)];

    Widget? topRow;

    protected override Widget Build()
    {
        var top = topRow = Row(exceptResObjs[0], resourceBar);
        top.HAlign = Align.Start;
        var strip = Column(top, exceptResObjs[1]);
        // Close under the window's top, so the bars end above the frame's open top edge.
        strip.Padding = Metrics.Hud.StripPadding;
        strip.HAlign = Align.Start;
        strip.VAlign = Align.Start;
        return strip;
    }

    protected override void OnEnable()
    {
        GameUi.Place(this, GameUi.HudLayer);
        // The name bars end under the glass of the top row, which would let them show through.
        FreeAreaLens.CoveredAbove = () => topRow is { VisibleInHierarchy: true } row ? row.Frame.Bottom : 0;
    }

    protected override void OnDisable()
    {
        FreeAreaLens.CoveredAbove = () => 0;
        GameUi.Remove(this);
    }

    /// <summary>Keeps the six amounts (millionths) and shows each in whole units, truncated, with thousands separated.</summary>
    public void UpdateResources(BigInteger[] amounts)
    {
        for (int i = 0; i < resources.Length && i < amounts.Length; i++)
        {
            resources[i] = amounts[i];
            resourceWidgets[i].Show(Util.Amount(BigInteger.Divide(amounts[i], CityData.FixedPointUnit)));
        }
    }

    public void UpdateResources(CityData? city)
    {
        if (city != null) UpdateResources(city.GetResources());
    }

    public void UpdateCityName(string? name) => cityName.Text = name ?? "";

    public void UpdateUnits(CityData? city)
    {
        if (city == null) return;
        var counts = city.GetUnits();
        for (int i = 0; i < unitsNum.Length; i++) unitsNum[i].Text = Util.Amount(counts[i]);
    }

    public void UpdateCapacity(int taken, int capacity) =>
        textCapacity.Text = Util.Amount(taken) + "/" + Util.Amount(capacity);

    public void UnitsInfoExpand(bool expand) => unitsPanel.Visible = expand;

    /// <summary>The crest as a figure on a disc of the shape's paint; no record shows the free crest.</summary>
    public void SetCrestIcon(CrestTypeData? crest)
    {
        _ = Root;
        this.crest.Refresh(crest ?? new CrestTypeData());
    }

    /// <summary>
    /// Hides all but the resource bar, or shows every part again. A hidden part keeps its place, so the resource bar stands
    /// where it stood and the bar does not change its layout between pages.
    /// </summary>
    public void HideUIExceptRes(bool hide)
    {
        foreach (var w in exceptResObjs)
        {
            w.Visible = true;
            w.Opacity = hide ? 0 : 1;
        }
    }

    /// <summary>
    /// Shows a running upgrade, replacing the one shown before, or the idle icon when none runs. The progress rises from
    /// 0 to 1 over the upgrade and the display ends a few seconds after the upgrade's end.
    /// </summary>
    public void SetUpgradingBuilding(BuildingData? data)
    {
        if (data == null)
        {
            SetdefaultUpgradeIcon(true);
            return;
        }
        arrow.Visible = true;
        upgradeIcon.IconName = SpritesPoolManager.GetBuildingIconForOutsideUI(data.Type) ?? UpgradeIdleIcon;
        upgradeIcon.Color = Theme.Current.OnNavy;
        upgrade = data;
        Tick();
    }

    /// <summary>Ends the display: the idle icon returns; a reset also empties the progress, otherwise it keeps its last value.</summary>
    public void SetdefaultUpgradeIcon(bool reset)
    {
        upgrade = null;
        if (reset) buildingUpgrade.Value = 0;
        arrow.Visible = false;
        upgradeIcon.IconName = UpgradeIdleIcon;
        upgradeIcon.Color = Theme.Current.OnNavyMuted;
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (upgrade != null) Tick();
    }

    void Tick()
    {
        var data = upgrade!;
        long now = Now();
        long total = data.EndTimeStamp - data.StartTimeStamp;
        float elapsed = total <= 0 ? 1 : Math.Clamp((float)(now - data.StartTimeStamp) / total, 0, 1);
        imageComplete.Opacity = (1 - MathF.Cos(MathF.PI * elapsed)) / 2;
        countdown.Set(data.StartTimeStamp, data.EndTimeStamp);
        if (!countdown.Show(now)) SetdefaultUpgradeIcon(false);
    }

}
