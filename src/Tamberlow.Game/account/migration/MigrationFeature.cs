using Tamberlow.Engine.Navigation;

namespace Tamberlow;

/// <summary>Moving the empire to another world: the migration list reached from the account page, and its order.</summary>
public sealed class MigrationFeature : GameFeature
{
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (MigrateWorldsCommand.Name, () => new MigrateWorldsCommand()),
        (CheckMigrationTileCommand.Name, () => new CheckMigrationTileCommand()),
    ];

    public override IEnumerable<MediatorEntry> ScreenMediators => MigrationScreens.Mediators;

    public override void AddViews(MainUI ui) => MigrationScreens.AddTo(ui);

    public override void AddNavigation(NavGraph main, MainUI ui) => MigrationScreens.AddTo(main, ui);
}
