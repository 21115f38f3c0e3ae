using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>One world in the world list: its name, how many capitals it holds out of its room, and a button to choose it.</summary>
public sealed class ServerItem
{
    public ServerItem()
    {
        Button.Width = Metrics.Account.ServerButtonWidth;
        Button.Height = Theme.Current.SmallButtonHeight;
        Button.VAlign = Align.Center;
        Widget = PanelRow(Name, Spacer(), Population, Button);
        Widget.Width = Length.Fill;
        Widget.Height = Theme.Current.SmallButtonHeight + Theme.Current.SmallGap;
    }

    public Widget Widget { get; }

    public Label Name { get; } = Text("");

    public Label Population { get; } = Caption("");

    public Button Button { get; } = new("Choose");

    /// <summary>The world's index within its region.</summary>
    public int worldID { get; private set; }

    public void SetItem(int population, int index)
    {
        worldID = index;
        Population.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", population, WorldChoice.FullWorld);
        Name.Text = (AppSettings.Instance.isBetaVersion ? "Beta World " : "World ") + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Button.EnableUnless(population < WorldChoice.FullWorld || AppSettings.Instance.isDebugMode ? null : "This world is full: choose another.");
    }

    /// <summary>Why a world or a region cannot be chosen while its count is read.</summary>
    public const string Loading = "Still counting its settlers: a moment.";

    public void ShowInfo(bool current) => Button.EnableUnless(current ? "Your capital stands in this world now." : null);

    public void ShowLoading()
    {
        Population.Text = "Loading...";
        Button.EnableUnless(Loading);
    }
}
