using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>Eleven unit counts with their icons, each shown only while above zero.</summary>
public sealed class UnitCountsStrip : Widget
{
    readonly List<(Widget Obj, Label Text)> cells = [];

    /// <summary>A strip of the given columns; a centred one takes the width of the counts it shows, under a popup's centred texts.</summary>
    public UnitCountsStrip(int columns = 6, bool centred = false)
    {
        var grid = Grid(columns);
        if (centred) HAlign = grid.HAlign = Align.Center;
        foreach (var type in Enum.GetValues<UnitType>())
        {
            var count = Amount("0");
            var cell = Row(Icons.Unit(type, Theme.Current.Ink, Theme.Current.IconDisc * 0.55f), count).Named(type.ToString());
            cell.Visible = false;
            cells.Add((cell, count));
            grid.Add(cell);
        }
        Add(grid);
    }

    public string CountOf(UnitType type) => cells[(int)type].Obj.Visible ? cells[(int)type].Text.Text : "";

    public void SetData(IReadOnlyList<int> counts)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            int n = i < counts.Count ? counts[i] : 0;
            cells[i].Obj.Visible = n > 0;
            cells[i].Text.Text = Util.Amount(n);
        }
    }
}
