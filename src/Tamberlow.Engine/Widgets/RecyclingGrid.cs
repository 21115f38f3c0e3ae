namespace Tamberlow.Engine.Widgets;

/// <summary>A recycling list laid out as a grid of <c>columns</c> equal cells a row.</summary>
public class RecyclingGrid<T> : RecyclingList<T>
{
    public RecyclingGrid(int columns, Func<Widget> createCell, Action<Widget, T, int> bind) : base(createCell, bind)
    {
        Columns = columns;
        RowHeight = _ => Theme.RowHeight * 2.5f;
    }
}
