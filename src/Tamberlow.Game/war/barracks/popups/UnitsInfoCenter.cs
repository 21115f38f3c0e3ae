using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// Eleven unit counts in two centred rows: the first kinds present fill the first row, the rest the second; more kinds
/// than one row holds are shared out evenly, so no count stands alone on the second row.
/// </summary>
public sealed class UnitsInfoCenter : Widget
{
    readonly Widget row1 = Row().Named("row1"), row2 = Row().Named("row2");

    public UnitsInfoCenter()
    {
        Layout = new LinearLayout(false);
        Spacing = Theme.SmallGap;
        // Wider between two counts than between an icon and its number, so each number reads with its own icon.
        row1.Spacing = row2.Spacing = Theme.Current.Gap * 2;
        row1.HAlign = row2.HAlign = Align.Center;
        Add(row1);
        Add(row2);
    }

    /// <summary>How many kinds fit the first row.</summary>
    public int fillAmount { get; set; } = 3;

    public IEnumerable<UnitType> FirstRow => Kinds(row1);
    public IEnumerable<UnitType> SecondRow => Kinds(row2);

    static IEnumerable<UnitType> Kinds(Widget row) => row.Children.Select(c => Enum.Parse<UnitType>(c.Name!));

    public void ClearUnits()
    {
        row1.Clear();
        row2.Clear();
    }

    public void SetUnitsInfo(IReadOnlyList<int> counts)
    {
        ClearUnits();
        int shown = counts.Take(CityData.UnitTypeCount).Count(c => c > 0);
        int first = shown <= fillAmount ? shown : (shown + 1) / 2;
        int placed = 0;
        for (int i = 0; i < counts.Count && i < CityData.UnitTypeCount; i++)
        {
            if (counts[i] <= 0) continue;
            var type = (UnitType)i;
            var cell = Row(Icons.Unit(type, Theme.Current.Ink, Theme.Current.IconDisc * 0.6f), Amount(Util.Amount(counts[i]))).Named(type.ToString());
            cell.Spacing = Theme.Current.SmallGap;
            (placed < first ? row1 : row2).Add(cell);
            placed++;
        }
    }
}
