using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The home screen on the tablet frame: the capital's name and world, the quest badge and the problem-report link.
/// A feature's button joins the panel when its feature is built.
/// </summary>
public sealed class MainPanelView : FramedView
{
    readonly Label capitalName = Title("");
    readonly Label world = Caption("");
    readonly Label tmpQuestTip = new("", Theme.Current.BadgeText);
    readonly Widget questBadge;
    readonly Button bugReport = new("Report a problem", ButtonKind.Secondary);
    readonly Button settings = new("Settings", ButtonKind.Secondary, "cog");
    readonly Button account = new("Account", ButtonKind.Secondary);
    readonly Widget features = Compose.Column();

    public MainPanelView()
    {
        capitalName.Fit = TextFit.Shrink;
        capitalName.Width = Length.Fill;
        tmpQuestTip.HAlign = Align.Center;
        tmpQuestTip.VAlign = Align.Center;
        questBadge = new Widget(tmpQuestTip) { Background = Theme.Current.Badge, Width = Theme.Current.BadgeSize, Height = Theme.Current.BadgeSize, Visible = false };
        bugReport.Visible = GuideLinks.BugReport.Length > 0;
        bugReport.Width = Length.Fill;
        settings.Width = Length.Fill;
        account.Width = Length.Fill;
    }

    public Button SettingsButton => settings;

    public Button AccountButton => account;

    /// <summary>A feature's way in from the home screen, below the capital's name in the order added.</summary>
    public Button AddFeatureButton(Button button)
    {
        button.Width = Length.Fill;
        features.Add(button);
        return button;
    }

    public Button BugReportButton => bugReport;

    public bool QuestBadgeShown => questBadge.Visible;

    public string QuestTip => tmpQuestTip.Text;

    public string CapitalLine => capitalName.Text;

    protected override Widget Build()
    {
        features.Width = Length.Fill;
        var page = Panel(Row(capitalName, questBadge), world, features, Spacer(), account, settings, bugReport);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>The badge shows the number of milestones ready to claim, and only when there is one.</summary>
    public void UpdateQuestTip(int count)
    {
        questBadge.Visible = count > 0;
        tmpQuestTip.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the player's capital and world.</summary>
    public void SetCapital(string? name, int worldId)
    {
        capitalName.Text = string.IsNullOrEmpty(name) ? GameInfo.Title : name;
        world.Text = worldId >= 0 ? $"Capital · World {worldId.ToString(System.Globalization.CultureInfo.InvariantCulture)}" : "";
    }
}
