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
        Button.Enabled = population < WorldChoice.FullWorld || AppSettings.Instance.isDebugMode;
    }

    public void ShowInfo(bool current) => Button.Enabled = !current;

    public void ShowLoading()
    {
        Population.Text = "Loading...";
        Button.Enabled = false;
    }
}
