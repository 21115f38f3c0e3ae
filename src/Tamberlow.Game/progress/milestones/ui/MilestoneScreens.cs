using Tamberlow.Engine.Navigation;

namespace Tamberlow;

/// <summary>
/// The quests screen on the tablet frame, its button on the main panel and its navigation: a node of its own holding
/// the main page and a sub-page, so that Back on a sub-page returns to the main page and Back there leaves the screen.
/// </summary>
public static class MilestoneScreens
{
    public const string Panel = "MilestonePanel", OpenEvent = "GoMilestonePanel";
    public const string MainPage = "MilestoneMainPage", SubPage = "MilestoneSubPage", PageEvent = "GoMilestoneSubPage";

    public static readonly IReadOnlyList<MediatorEntry> Mediators =
    [
        new(MilestoneMediator.NAME, ui => new MilestoneMediator(ui.Require<MilestoneView>(), ui.View<QuestsBgView>())),
    ];

    /// <summary>The quests button on the main panel's first page.</summary>
    public static readonly MainPanelEntry Entry = new("Quests", "Quests", MilestoneIcons.Quests, OpenEvent, Panel);

    public static void AddTo(MainUI ui)
    {
        ui.Add(new MilestoneView { Frame = ui.Frame });
        ui.Add(new QuestsBgView());
    }

    public static void AddTo(NavGraph main, MainUI ui)
    {
        var pages = new NavGraph(Panel);
        Engine.Views.View[] views = [.. ui.Nodes<MilestoneView>(), .. ui.Nodes<QuestsBgView>()];
        pages.AddNode(MainPage, views);
        pages.AddNode(SubPage, views);
        pages.Connect(MainPage, PageEvent, SubPage);
        pages.Node(MainPage)!.Entered += from =>
        {
            if (from != null) (TB_Facade.GetMediator(MilestoneMediator.NAME) as MilestoneMediator)?.OnBackToMainPage();
        };
        main.AddSubGraph(Panel, pages);
    }
}
