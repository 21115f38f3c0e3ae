namespace Tamberlow;

/// <summary>
/// The notification names that run a shared command (the start-up and its scenes), registered before the features'
/// commands; a feature lists its own in its <see cref="GameFeature.Commands"/>.
/// </summary>
public static class CommandTable
{
    public static readonly IReadOnlyList<(string Name, Func<ICommand> Create)> Entries =
    [
        (DestroyChildrenGOBJ.Name, () => new DestroyChildrenGOBJ()),
        (StartUpNames.StartUpMainMenu, () => new StartUpMainMenuCommand()),
        (StartUpNames.StartUpMainLevel, () => new StartUpMainLevelCommand()),
        (StartUpNames.StartUpTutorialScene, () => new StartUpTutorialSceneCommand()),
        (StartUpNames.StartAsyncScene, () => new StartAsyncSceneCommand()),
        (StartUpNames.FinishAsyncScene, () => new FinishAsyncSceneCommand()),
        (StartUpNames.SyncConstData, () => new SyncConstDataCommand()),
        (StartUpCheckDataCommand.Name, () => new StartUpCheckDataCommand()),
    ];

    /// <summary>Every command the facade registers: the shared ones, then each installed feature's in order.</summary>
    public static IEnumerable<(string Name, Func<ICommand> Create)> All => Entries.Concat(FeatureSet.Commands);
}
