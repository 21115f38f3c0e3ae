namespace Tamberlow.Engine.Widgets;

/// <summary>
/// Short builders for declaring screens (<c>using static Tamberlow.Engine.Widgets.Compose;</c>):
/// rows, columns, grids and stacks with the theme's spacing, panels, bars and texts in the theme's styles.
/// </summary>
public static class Compose
{
    static Theme T => Theme.Current;

    public static Widget Row(params Widget[] children) => new(children) { Layout = new LinearLayout(true), Spacing = T.Gap };

    public static Widget Column(params Widget[] children) => new(children) { Layout = new LinearLayout(false), Spacing = T.Gap };

    public static Widget Grid(int columns, params Widget[] children) => new(children) { Layout = new GridLayout(columns), Spacing = T.Gap };

    public static Widget Stack(params Widget[] children) => new(children);

    /// <summary>Space that takes what a row or column leaves over.</summary>
    public static Widget Spacer() => new() { Width = Length.Fill, Height = Length.Fill };

    /// <summary>A parchment panel with a gold edge, its content padded.</summary>
    public static Widget Panel(params Widget[] children) => new(children) { Background = T.Panel, Padding = T.PanelPadding, Layout = new LinearLayout(false), Spacing = T.Gap };

    /// <summary>A navy glass bar.</summary>
    public static Widget Bar(params Widget[] children) => new(children) { Background = T.Bar, Padding = new Thickness(T.Gap, T.SmallGap), Layout = new LinearLayout(true), Spacing = T.Gap };

    /// <summary>A row of a panel: a light band as high as the theme's rows.</summary>
    public static Widget PanelRow(params Widget[] children) => new(children)
    {
        Background = T.PanelRow,
        Height = T.RowHeight,
        Padding = new Thickness(T.Gap, 0),
        Layout = new LinearLayout(true),
        Spacing = T.Gap,
    };

    public static Label Title(string text) => new(text, T.TitleText);

    public static Label Text(string text) => new(text, T.RowText);

    public static Label Caption(string text) => new(text, T.CaptionText);

    public static Label Amount(string text) => new(text, T.AmountText);

    /// <summary>Names a widget for its id ("View/field") in a declaration.</summary>
    public static T Named<T>(this T widget, string name) where T : Widget
    {
        widget.Name = name;
        return widget;
    }

    /// <summary>Sets a widget's size in a declaration.</summary>
    public static T Sized<T>(this T widget, Length width, Length height) where T : Widget
    {
        widget.Width = width;
        widget.Height = height;
        return widget;
    }

    /// <summary>Places a widget within its parent's slot in a declaration.</summary>
    public static T Aligned<T>(this T widget, Align horizontal, Align vertical) where T : Widget
    {
        widget.HAlign = horizontal;
        widget.VAlign = vertical;
        return widget;
    }
}
