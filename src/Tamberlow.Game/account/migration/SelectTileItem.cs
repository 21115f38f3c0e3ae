using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>One tile option of the migration popup (the same tile, or a random one); the same tile can be marked taken.</summary>
public sealed class SelectTileItem
{
    public const string OccupiedText = "Taken in that world";

    public SelectTileItem(bool isSameTile, ToggleGroup group)
    {
        IsSameTile = isSameTile;
        Toggle = group.Add(new Toggle(isSameTile ? "Keep the same tile" : "A random tile").Named(isSameTile ? "same-tile" : "random-tile"));
        Toggle.Width = Length.Fill;
        Occupied.Style = Theme.Current.CaptionText.WithColor(Theme.Current.LossOnPanel);
        Occupied.Visible = false;
        Widget = Row(Toggle, Occupied);
        Widget.Width = Length.Fill;
    }

    public bool IsSameTile { get; }

    public Toggle Toggle { get; }

    public Label Occupied { get; } = Caption(OccupiedText);

    public Widget Widget { get; }

    /// <summary>The option cannot be chosen: it is switched off, greyed and marked taken.</summary>
    public void SetOccupied()
    {
        Occupied.Visible = true;
        Toggle.SetWithoutNotify(false);
        Toggle.Enabled = false;
    }

    /// <summary>Calls <paramref name="handler"/> with the option's flag whenever it is switched on.</summary>
    public void AddToggleListener(Action<bool> handler) => Toggle.Changed += on =>
    {
        if (on) handler(IsSameTile);
    };
}
