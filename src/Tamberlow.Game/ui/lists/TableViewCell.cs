using System.Numerics;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// One recycled row of a list or grid: the controller moves it and re-binds it to another record instead of making a new one.
/// Positions are in the scroll content's units with y growing upward, so a row's top is 0 or below.
/// </summary>
public abstract class TableViewCell<T>
{
    float x, topY, height;
    Widget? root;

    /// <summary>The row's widgets, placed in the scroll content where the row stands.</summary>
    public Widget Root => root ??= Place(BuildRow());

    /// <summary>The row's widget tree, built once.</summary>
    protected virtual Widget BuildRow() => new();

    public int DataIndex { get; set; }

    /// <summary>False while the row stands for an index outside the records: it is not drawn.</summary>
    public bool Active { get; private set; }

    /// <summary>Changing the height keeps the top edge where it is.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            Moved();
        }
    }

    public Vector2 Top
    {
        get => new(x, topY);
        set
        {
            (x, topY) = (value.X, value.Y);
            Moved();
        }
    }

    public Vector2 Bottom
    {
        get => new(x, topY - height);
        set
        {
            (x, topY) = (value.X, value.Y + height);
            Moved();
        }
    }

    /// <summary>Draws one record into the row.</summary>
    public virtual void UpdateContent(T item) { }

    internal void SetActive(bool active)
    {
        if (Active == active) return;
        Active = active;
        ActiveChanged(active);
    }

    void Moved()
    {
        if (root != null) Place(root);
    }

    void ActiveChanged(bool active)
    {
        if (root != null) root.Visible = active;
    }

    // Content y grows upward and the widget tree's downward.
    Widget Place(Widget widget)
    {
        widget.IgnoreLayout = false;
        widget.VAlign = Align.Start;
        widget.Margin = new Thickness(x, -topY, 0, 0);
        widget.Height = height;
        widget.Visible = Active;
        return widget;
    }
}
