using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The warehouse screen: each stored resource of the capital against its storage limit, as a figure and a bar.</summary>
public sealed class WarehouseView : FramedView
{
    /// <summary>The resources a warehouse stores, in the order shown.</summary>
    public static readonly ResourcesType[] Stored = [ResourcesType.Food, ResourcesType.Wood, ResourcesType.Stone, ResourcesType.Metal, ResourcesType.Inspiration];

    readonly ResourceWidget[] rows = [.. Stored.Select(r => new ResourceWidget(SpritesPoolManager.GetIconResourceSmall(r) ?? "", GameTheme.ResourceDisc(r), Util.AddSpace(r.ToString()), onNavy: false, withFill: true))];
    readonly List<BigInteger> resource = [];
    readonly List<float> TotalStorage = [];

    public IReadOnlyList<string> Texts => [.. rows.Select(r => r.Amount.Text)];

    protected override Widget Build()
    {
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i].Named(Stored[i].ToString());
            rows[i].Width = Length.Fill;
        }
        var page = Panel([Title("Warehouse"), Caption("What the empire's warehouses hold, and how much they can hold."), .. rows.Select(r => PanelRow(r).Sized(Length.Fill, Theme.Current.RowHeight * 1.5f))]);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    protected override void Awake()
    {
        base.Awake();
        AddShowListener(SetText);
    }

    /// <summary>The stored amounts of a settlement record (raw, 1/1,000,000 units).</summary>
    public void UpdateResources(CityData record)
    {
        resource.Clear();
        resource.AddRange(record.GetWarehouseinfo());
    }

    /// <summary>The storage limits (raw), kept in whole units.</summary>
    public void SetTotal(IEnumerable<BigInteger> limits)
    {
        TotalStorage.Clear();
        TotalStorage.AddRange(limits.Select(l => (float)((double)l / 1_000_000)));
    }

    /// <summary>Writes each amount against its limit; nothing until the limits are known.</summary>
    public void SetText()
    {
        if (TotalStorage.Count == 0) return;
        for (int i = 0; i < resource.Count && i < rows.Length && i < TotalStorage.Count; i++)
        {
            float amount = (float)((double)resource[i] / 1_000_000);
            rows[i].Show(DecimalToString(amount) + "/" + DecimalToString(TotalStorage[i]), full: TotalStorage[i] > 0 ? amount / TotalStorage[i] : 0);
        }
    }

    public static string DecimalToString(float value) => Util.Amount(value, 0);
}
