using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The home screen on the tablet frame: the capital's name and world, two pages of the features' buttons (the quests
/// button wearing the badge of the quests ready to claim) that Left and Right or a sideways drag turn, and the account, settings and problem-report buttons.
/// </summary>
public sealed class MainPanelView : FramedView
{
    /// <summary>How many buttons a page holds in a row.</summary>
    public const int Columns = 3;

    readonly Label capitalName = Title("");
    readonly Label world = Caption("");
    readonly Badge questBadge = new Badge().Named("questBadge");
    readonly Button bugReport = new("Report a problem", ButtonKind.Secondary);
    readonly Button settings = new("Settings", ButtonKind.Secondary, "cog");
    readonly Button account = new("Account", ButtonKind.Secondary);
    readonly Button leftButton = ArrowButton("Left", 90);
    readonly Button rightButton = ArrowButton("Right", -90);
    readonly PageView scrollRect = new() { Name = "pages" };
    // A dot a page between the arrows, so the arrow that turns them is seen to turn pages.
    readonly Dot[] dots = [new Dot { Name = "dot0" }, new Dot { Name = "dot1" }];
    readonly List<(MainPanelEntry Entry, Button Button)> entries = [];

    public MainPanelView() : this(FeatureSet.Installed.SelectMany(f => f.MainPanelEntries)) { }

    public MainPanelView(IEnumerable<MainPanelEntry> features)
    {
        capitalName.Fit = TextFit.Shrink;
        capitalName.Width = Length.Fill;
        bugReport.Visible = GuideLinks.BugReport.Length > 0;
        foreach (var b in new[] { bugReport, settings, account }) b.Width = Length.Fill;
        Widget[] grids = [Grid(Columns), Grid(Columns)];
        foreach (var grid in grids)
        {
            grid.Width = Length.Fill;
            grid.VAlign = Align.Start;
            scrollRect.AddPage(grid);
        }
        foreach (var entry in features)
        {
            // A tab's build stacks the icon over the caption; the tile wears the navy of a secondary button.
            var button = new Button(entry.Text, ButtonKind.Tab, entry.Icon) { Kind = ButtonKind.Secondary }.Named(entry.Id);
            button.Sized(Length.Fill, Metrics.MainPanel.TileHeight);
            button.Caption.Fit = TextFit.Shrink;
            grids[Math.Clamp(entry.Page, 0, 1)].Add(button);
            entries.Add((entry, button));
            if (entry.Id == MilestoneScreens.Entry.Id) button.AddBadge(questBadge);
        }
        scrollRect.Scrolled += OnScroll;
        scrollRect.Dropped += OnDrop;
        leftButton.Clicked += OnLeft;
        rightButton.Clicked += OnRight;
        OnScroll(0);
    }

    static Button ArrowButton(string name, float rotation)
    {
        var button = new Button("", ButtonKind.Secondary, "plain-arrow") { Name = name, Padding = 0 };
        button.Sized(Theme.Current.SmallButtonHeight, Theme.Current.SmallButtonHeight);
        button.Children.OfType<Icon>().First().Rotation = rotation;
        return button;
    }

    /// <summary>True while the first page is the target of the paging.</summary>
    public bool left { get; private set; } = true;

    /// <summary>The last sideways position of the pages: 0 the first page, 1 the second.</summary>
    public float contentPosX { get; private set; }

    /// <summary>The features' buttons with what each declared, in the order they stand.</summary>
    public IReadOnlyList<(MainPanelEntry Entry, Button Button)> Entries => entries;

    public Button SettingsButton => settings;

    public Button AccountButton => account;

    public Button BugReportButton => bugReport;

    public PageView Pages => scrollRect;

    protected override Widget Build()
    {
        // The pages as tall as their tiles, their arrows and dots right under them, and the account's buttons at the
        // foot: the room left over parts the game's tiles from the account's, rather than the tiles from their arrows.
        scrollRect.Height = Length.Auto;
        var dotRow = Row([.. dots]);
        dotRow.HAlign = Align.Center;
        dotRow.VAlign = Align.Center;
        var arrows = Row(leftButton, Spacer(), rightButton);
        arrows.Width = Length.Fill;
        var paging = new Widget(arrows, dotRow) { Width = Length.Fill, Height = Theme.Current.SmallButtonHeight };
        var way = Row(account, settings);
        way.Width = Length.Fill;
        var page = Panel(capitalName, world, scrollRect, paging, Spacer(), way, bugReport);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>The pages moved: Right shows while the first page is in view, Left while the second is.</summary>
    void OnScroll(float x)
    {
        contentPosX = x;
        rightButton.Visible = x < 0.1f;
        leftButton.Visible = x > 0.9f;
        dots[0].Select(x < 0.5f);
        dots[1].Select(x >= 0.5f);
    }

    protected override void Awake()
    {
        base.Awake();
        AddShowListener(() => OnScroll(contentPosX));
    }

    /// <summary>A drag let go: past the middle it settles on the nearer page, in the middle on the page not yet targeted.</summary>
    void OnDrop(float x)
    {
        if (x < 0.4f) OnLeft();
        else if (x > 0.6f) OnRight();
        else if (left) OnRight();
        else OnLeft();
    }

    public void OnLeft()
    {
        left = true;
        scrollRect.ScrollTo(0);
        OnScroll(0);
    }

    public void OnRight()
    {
        left = false;
        scrollRect.ScrollTo(1);
        OnScroll(1);
    }

    /// <summary>The quests button's badge shows the number of milestones ready to claim, and only when there is one.</summary>
    public void UpdateQuestTip(int count) => questBadge.Count = Math.Max(0, count);

    public Badge QuestBadge => questBadge;

    /// <summary>
    /// A count badge on a feature's button (the mail's unread count), put on under the given name at the first ask and
    /// the same one after; none for a feature without a button here.
    /// </summary>
    public Badge? BadgeOn(string entryId, string name)
    {
        if (entries.FirstOrDefault(e => e.Entry.Id == entryId).Button is not { } button) return null;
        if (button.Children.OfType<Badge>().FirstOrDefault(b => b.Name == name) is { } badge) return badge;
        return button.AddBadge(new Badge().Named(name));
    }

    /// <summary>Shows the player's capital and world.</summary>
    public void SetCapital(string? name, int worldId)
    {
        capitalName.Text = string.IsNullOrEmpty(name) ? GameInfo.Title : name;
        world.Text = worldId >= 0 ? $"Capital · World {worldId.ToString(CultureInfo.InvariantCulture)}" : "";
    }
}
