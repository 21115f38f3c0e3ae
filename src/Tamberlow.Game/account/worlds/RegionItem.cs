using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>One region on the region screen: its name as a selectable button, how many of its worlds are settled, and a marker for the player's own.</summary>
public sealed class RegionItem
{
    public RegionItem(Region region)
    {
        Region = region;
        Button = new Button(WorldChoice.RegionName(region), ButtonKind.Secondary) { Width = Length.Fill };
        Widget = Column(Button, Row(Count, Spacer(), CurrentLocation));
        Widget.Spacing = Theme.Current.SmallGap;
        Widget.Width = Length.Fill;
        CurrentLocation.Style = Theme.Current.CaptionText.WithColor(Theme.Current.Caret);
        CurrentLocation.Visible = false;
    }

    public Region Region { get; }

    public Widget Widget { get; }

    public Button Button { get; }

    public Label Count { get; } = Caption("Loading...");

    public Label CurrentLocation { get; } = Caption("Your capital");

    public bool Loaded { get; private set; }

    public void SetItem(int settledWorlds)
    {
        CurrentLocation.Visible = false;
        Count.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} of {1} worlds settled", settledWorlds, WorldChoice.WorldsRead);
        Button.EnableUnless(settledWorlds < WorldChoice.FullWorld || AppSettings.Instance.isDebugMode ? null : "Every world of this region is full: choose another region.");
    }

    public void ShowInfo()
    {
        Loaded = true;
        Button.EnableUnless(null);
    }

    public void ShowLoading()
    {
        Loaded = false;
        Count.Text = "Loading...";
        Button.EnableUnless(ServerItem.Loading);
        SetSelected(false);
    }

    /// <summary>The chosen region shows gold, the others navy, in the same large type.</summary>
    public void SetSelected(bool selected) => Button.Selected = selected;

    public void SetCurrentLocation(bool shown) => CurrentLocation.Visible = shown;
}
