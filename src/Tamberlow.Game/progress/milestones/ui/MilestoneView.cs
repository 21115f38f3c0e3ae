using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The quests screen: a main page with one button a quest page (each with a badge of what can be claimed, the daily
/// progress beside the first) shown once the quests have loaded, and the four sub-pages, whose rows are rebuilt from
/// scratch for each showing: claimable first, then in progress, then finished; the daily page begins with its countdown.
/// </summary>
public sealed class MilestoneView : FramedView
{
    public enum PageType { MainPage = -1, DailyQuest = 0, Military = 1, Economic = 2, Development = 3 }

    public static readonly string[] Titles = ["Quests", "Daily Quests", "Military", "Economic", "Development"];

    readonly Label title = Title(Titles[0]);
    readonly Widget loading = PopupCards.Waiting("Loading quests...");
    readonly Label txtDaily = Amount("");
    readonly Button[] pageButtons = [.. Titles.Skip(1).Select((t, i) => new Button(t, ButtonKind.Primary, PageIcons[i]).Named(((PageType)i).ToString()))];
    readonly Badge[] badges = [.. Titles.Skip(1).Select(_ => new Badge())];
    readonly Widget objPageMain = Column();
    readonly Widget rows = Column();
    readonly ScrollView srSub;
    readonly Widget objPageSub;

    static readonly string[] PageIcons = ["hourglass", "crossed-swords", GameIcons.Resources[ResourcesType.Gold], "hammer-nails"];

    public MilestoneView()
    {
        rows.Width = Length.Fill;
        srSub = new ScrollView(rows) { Width = Length.Fill, Height = Length.Fill };
        objPageSub = new Widget(srSub) { Width = Length.Fill, Height = Length.Fill, Visible = false };
        for (int i = 0; i < pageButtons.Length; i++)
        {
            int page = i;
            pageButtons[i].Width = Length.Fill;
            pageButtons[i].Clicked += () => onActPageBtn?.Invoke((PageType)page);
            // Each button wears its badge on its corner, as the main panel's Quests button does; the daily count stands
            // beside the first, in the same room beside every button, so the four stand equally wide.
            badges[i].PassesPointer = true;
            var button = Stack(pageButtons[i], badges[i]).Sized(Length.Fill, Length.Auto);
            var side = i == 0 ? Row(txtDaily.Named("daily")) : Row();
            side.Width = Metrics.Quests.BadgeColumn;
            side.VAlign = Align.Center;
            objPageMain.Add(Row(button, side).Sized(Length.Fill, Length.Auto));
        }
        objPageMain.Width = Length.Fill;
        loading.Named("loading");
    }

    public PageType CurPage { get; private set; } = PageType.MainPage;

    /// <summary>The start of the current daily cycle, Unix seconds, for the daily page's countdown.</summary>
    public long dailyTimestamp { get; set; }

    public Action<PageType>? onActPageBtn;
    public Action<DailyMilestonesData>? onDailyClaim;
    public Action<PersistentMilestonesData>? onQuestClaim;
    public Action? onMainPage;

    public IReadOnlyList<MilestoneRow> Rows => [.. rows.Children.OfType<MilestoneRow>()];

    public MilestoneTimerRow? Timer => rows.Children.OfType<MilestoneTimerRow>().FirstOrDefault();

    public IReadOnlyList<Badge> Badges => badges;

    public bool Loading => loading.Visible;

    protected override Widget Build()
    {
        var page = Panel(title, loading, objPageMain, objPageSub);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>The state of a fresh opening: buttons not yet usable, no badges, no daily count.</summary>
    public void Init()
    {
        foreach (var button in pageButtons) button.EnableUnless("The quests are still being read.");
        foreach (var badge in badges) badge.Count = 0;
        txtDaily.Text = "";
    }

    public void SetMainPageLoading(bool isLoading)
    {
        loading.Visible = isLoading;
        objPageMain.Visible = !isLoading && CurPage == PageType.MainPage;
    }

    /// <summary>The main page's counters: finished of all dailies, and the claimable quests of each page as badges.</summary>
    public void RefreshMainPage(int finishedDailies, int dailies, int claimableDailies, int military, int economic, int development)
    {
        foreach (var button in pageButtons) button.Enabled = true;
        txtDaily.Text = finishedDailies.ToString(CultureInfo.InvariantCulture) + "/" + dailies.ToString(CultureInfo.InvariantCulture);
        int[] counts = [claimableDailies, military, economic, development];
        for (int i = 0; i < badges.Length; i++) badges[i].Count = counts[i];
    }

    /// <summary>Shows a page: the main page, or a sub-page with the rows of its list.</summary>
    public void OnPage(PageType page, IReadOnlyList<MilestonesDataBase>? list, Func<MilestonesDataBase, string> titleOf)
    {
        CurPage = page;
        title.Text = Titles[(int)page + 1];
        bool main = page == PageType.MainPage;
        objPageMain.Visible = main && !loading.Visible;
        objPageSub.Visible = !main;
        if (main) onMainPage?.Invoke();
        else OnRefreshData(page, list ?? [], titleOf);
    }

    void OnRefreshData(PageType page, IReadOnlyList<MilestonesDataBase> list, Func<MilestonesDataBase, string> titleOf)
    {
        rows.Clear();
        if (page == PageType.DailyQuest) rows.Add(new MilestoneTimerRow(dailyTimestamp));
        foreach (var record in list)
            rows.Add(new MilestoneRow(record, titleOf(record), page == PageType.DailyQuest ? OnDailyClaim : OnQuestClaim));
        if (list.Count == 0) rows.Add(Caption("No quests here yet."));
        srSub.ScrollTo(0);
    }

    void OnDailyClaim(MilestonesDataBase record)
    {
        if (record is DailyMilestonesData daily) onDailyClaim?.Invoke(daily);
    }

    void OnQuestClaim(MilestonesDataBase record)
    {
        if (record is PersistentMilestonesData quest) onQuestClaim?.Invoke(quest);
    }
}
