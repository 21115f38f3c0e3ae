using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// What a harvest brought in: one row per resource that grew, shown one after another; collecting flies each row to
/// the HUD's icon of its resource and closes the popup.
/// </summary>
public sealed class HarvestResourcesResultPopup : UIPopupBase
{
    public const string Template = "HarvestResourcesResult";
    public const float StepSeconds = 0.1f, CloseAfterSeconds = 0.4f;

    /// <summary>Where each resource's HUD icon stands on the screen, in resource order; none while no HUD shows them.</summary>
    public static Func<IReadOnlyList<Point>>? IconTargets { get; internal set; }

    readonly Dictionary<ResourcesType, HarvestResourceResultItem> harvestResDic =
        Enumerable.Range(0, CityData.ResourceCount).ToDictionary(r => (ResourcesType)r, r => new HarvestResourceResultItem((ResourcesType)r));

    readonly Button confrimButton = new Button("Collect").Named("collect");
    readonly Label nothing = Centered(Caption("Nothing has grown since the last harvest. Fields yield over time: come back later.")).Named("nothing");

    public Action? OnActConfirm { get; set; }

    public bool IsHarvested { get; set; }

    public IReadOnlyDictionary<ResourcesType, HarvestResourceResultItem> Rows => harvestResDic;


    protected override Widget Build()
    {
        Buttons.Add(confrimButton);
        confrimButton.Clicked += OnConfirm;
        var rows = new CostRow(harvestResDic.Values.Select(r => r.Chip));
        nothing.Fit = TextFit.Wrap;
        nothing.Visible = false;
        return Card(Header(Illustration(GameIcons.Harvest), Mood.Good), Centered(Title("Harvest")), rows, nothing, PopupCards.Buttons(confrimButton));
    }

    /// <summary>The amounts of a harvest (raw, 1,000,000 per unit).</summary>
    public void SetCostResNum(Planet.Records.HarvestData data)
    {
        harvestResDic[ResourcesType.Food].SetHarvestNum(data.Food);
        harvestResDic[ResourcesType.Wood].SetHarvestNum(data.Wood);
        harvestResDic[ResourcesType.Stone].SetHarvestNum(data.Stone);
        harvestResDic[ResourcesType.Inspiration].SetHarvestNum(data.Inspiration);
        harvestResDic[ResourcesType.Metal].SetHarvestNum(data.Metal);
        harvestResDic[ResourcesType.Gold].SetHarvestNum(data.Gold);
    }

    /// <summary>Only the resources that grew are shown, each a moment after the one before.</summary>
    public void UpdateHarvestRes()
    {
        nothing.Visible = harvestResDic.Values.All(r => r.num <= 0);
        float delay = StepSeconds;
        foreach (var row in harvestResDic.Values)
        {
            row.Chip.Visible = row.num > 0;
            if (row.num <= 0) continue;
            delay += StepSeconds;
            TimerManager.SetTimeout(delay, true, row.Show);
        }
    }

    void OnConfirm()
    {
        confrimButton.Enabled = false;
        OnActConfirm?.Invoke();
        var targets = IconTargets?.Invoke() ?? [];
        float delay = StepSeconds;
        foreach (var row in harvestResDic.Values.Where(r => r.num > 0))
        {
            var target = (int)row.Resource < targets.Count ? targets[(int)row.Resource] : new Point(row.Chip.ScreenRect.MidX, 0);
            TimerManager.SetTimeout(delay, true, () => row.Fly(target, null));
            delay += StepSeconds;
        }
        TimerManager.SetTimeout(delay + HarvestResourceResultItem.FlySeconds + CloseAfterSeconds, true, Close);
    }
}
