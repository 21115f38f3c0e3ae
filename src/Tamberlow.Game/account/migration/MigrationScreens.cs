using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Migration in the game: from the account page into a sub-graph of the region screen (shared with the sign-up road)
/// and the migration list, with the list's object and mediator.
/// </summary>
public static class MigrationScreens
{
    public const string SubGraph = "MigrationSubGraph", SubGraphEvent = "GoMigrationSubGraph";
    public const string RegionPanel = "MigrationRegionPanel", ServerPanel = "MigrationServerPanel";

    public static readonly IReadOnlyList<MediatorEntry> Mediators =
    [
        new(MigrationServerMediator.NAME, ui => new MigrationServerMediator(ui.Require<MigrationServerView>())),
    ];

    public static void AddTo(MainUI ui) => ui.Add(new MigrationServerView());

    /// <summary>The region screen's Next leads to the migration list here, as it leads to the world picker on the sign-up road.</summary>
    public static void AddTo(NavGraph main, MainUI ui)
    {
        if (ui.View<MigrationPanelView>() is not { } regions || ui.View<MigrationServerView>() is not { } servers) return;
        var migration = new NavGraph(SubGraph);
        migration.AddNode(RegionPanel, regions.EngineView).Entered += _ => regions.ChangeTitle(true);
        migration.AddNode(ServerPanel, servers.EngineView);
        migration.Connect(RegionPanel, "GoChooseServerPanel", ServerPanel);
        main.AddSubGraph(SubGraph, migration);
        main.Connect(FirstRunScreens.AccountPanel, SubGraphEvent, SubGraph);
        if (main.Node(AccountScreens.WelcomeSubGraph)?.SubGraph?.Node(AccountScreens.MigrationPanel) is { } signUp)
            signUp.Entered += _ => regions.ChangeTitle(false);
    }
}
