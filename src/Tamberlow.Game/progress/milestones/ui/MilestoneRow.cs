using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// One quest of a page in one of its three states: in progress (value against target with a bar; a tap unfolds its
/// reward icons), claimable ("Tap to Collect"; every tap sends one claim) or finished (its title only). Its big icon is
/// the first reward's picture, with a mark when there are more.
/// </summary>
public sealed class MilestoneRow : Widget
{
    public const string TapToCollect = "Tap to Collect";

    readonly Label title = Text("");
    readonly Label content = Caption("");
    readonly ProgressBar bar = new();
    readonly Widget rewards = Row();
    readonly Button button = new("", ButtonKind.Secondary);

    public MilestonesDataBase Record { get; }

    public MilestoneRow(MilestonesDataBase record, string titleText, Action<MilestonesDataBase>? claim)
    {
        Record = record;
        Width = Length.Fill;
        var icons = record.GetRewards();
        title.Text = titleText;
        title.Fit = TextFit.Shrink;
        title.Width = Length.Fill;
        var big = new Icon(icons.Count > 0 ? icons[0].sprite : MilestoneIcons.Quests, disc: GameTheme.QuestReward);
        var more = Caption(icons.Count > 1 ? "+" + (icons.Count - 1).ToString(CultureInfo.InvariantCulture) : "");
        var (value, target) = record.Progress;
        switch (record.status)
        {
            case MilestonesDataBase.Status.Complete:
                content.Text = TapToCollect;
                bar.Value = 1;
                button.Text = "Collect";
                // A quest page may hold several claimable rows: each claim is named by its milestone; a daily's by "claim".
                button.Named(record is PersistentMilestonesData ? "claim-" + record.MsId : "claim");
                if (claim != null) button.Clicked += () => claim(record);
                break;
            case MilestonesDataBase.Status.InProgress:
                content.Text = Util.Amount(value) + "/" + Util.Amount(target);
                bar.Value = target > 0 ? Math.Clamp((float)value / target, 0, 1) : 0;
                foreach (var icon in icons)
                    rewards.Add(Row(new Icon(icon.sprite, disc: GameTheme.QuestReward), Amount(Util.FormatToK(icon.num, true)).Aligned(Align.Start, Align.Center)).Named("reward"));
                rewards.Visible = false;
                button.Text = "Rewards";
                button.Named("expand");
                button.Clicked += () => rewards.Visible = !rewards.Visible;
                break;
            default:
                content.Text = "Completed";
                bar.Visible = false;
                button.Text = "Done";
                button.EnableUnless("Its reward is claimed already.");
                button.Named("finished");
                break;
        }
        bar.Width = Length.Fill;
        big.VAlign = Align.Center;
        more.VAlign = Align.Center;
        button.VAlign = Align.Center;
        button.Width = Theme.Current.RowButtonWidth;
        var text = Column(title, Row(content, more), bar);
        text.Width = Length.Fill;
        text.Spacing = Theme.Current.SmallGap;
        text.VAlign = Align.Center;
        var band = PanelRow(big, text, button);
        band.Height = Metrics.Quests.RowHeight;
        band.Width = Length.Fill;
        // The unfolded rewards stand under the row's text, clear of the rounded edge that the row's icon keeps to.
        rewards.Padding = new Thickness(Theme.Current.Gap, 0);
        Add(band);
        Add(rewards);
        Layout = new LinearLayout(false);
        Spacing = Theme.Current.SmallGap;
    }

    public Button Button => button;
}
