using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The empire's battles: the history rebuilt from the missions' event logs and kept in the player database, and the
/// replay of a stored result in the battle scene, with its guide.
/// </summary>
public sealed class BattleFeature : GameFeature
{
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (PlayBattleReplayCommand.NAME, () => new PlayBattleReplayCommand()),
        (OpenBattleGuideCommand.NAME, () => new OpenBattleGuideCommand()),
        (CheckBattleLogsCommand.Name, () => new CheckBattleLogsCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new BattleLogsProxy()];

    public override IEnumerable<MediatorEntry> ScreenMediators => [new(BattleMediator.NAME, _ => new BattleMediator())];

    public override IEnumerable<(string Scene, Action<Scene> Build)> SceneParts =>
    [
        (GameScenes.MainLevel, scene => new GameObject(nameof(BattleManager), scene).AddComponent<BattleManager>()),
        (GameScenes.BattleScene, scene => BattleScene.Build(scene)),
    ];

    public override IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => BattleGuideGallery.Pages;

    public override IEnumerable<GallerySheet> GallerySheets => [new("battle", EachSize: true, BattleGallery.Render)];
}
