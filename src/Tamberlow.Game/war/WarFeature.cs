/*
 * Declares what the war area adds to the game: a factory for each command name, a set of screens,
 * one main-panel entry and one gallery sheet. Constructing the feature also registers a tutorial
 * condition, which later looks into the barracks mediator's attack popup. The overridden
 * properties hold no state of their own: they pair names with factories and hand over members of
 * WarUi, WarGallery and UnitCardGallery.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// Military orders and the barracks: recruit and collect units; attack, move and settle; resolve arrived armies; strike
/// first, bribe and disband; with the barracks screens, their forms and popups and the unit card.
/// </summary>
public sealed class WarFeature : GameFeature
{
    /// <summary>
    /// The mediator is looked up at each evaluation, so a popup opened after registration still
    /// counts. A missing mediator, one of another type or an absent popup fails the pattern and
    /// gives false before Thieve is touched.
    /// </summary>
    public WarFeature() => TutorialConditions.Register("AttackThieveActived", () =>
        TB_Facade.GetMediator(BarrackMediator.NAME) is BarrackMediator { AttackPopup: { Exists: true } popup } && popup.Thieve.Enabled);

    /// <summary>
    /// Each factory call makes a new command, so state kept on an instance, such as a Running task,
    /// is not shared between two instances.
    /// </summary>
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (RazeCommand.Name, () => new RazeCommand()),
        (ThieveCommand.Name, () => new ThieveCommand()),
        (ConquerCommand.Name, () => new ConquerCommand()),
        (StrikeFirstCommand.Name, () => new StrikeFirstCommand()),
        (CheckAttackCommand.Name, () => new CheckAttackCommand()),
        (GarrisonCommand.Name, () => new GarrisonCommand()),
        (SendAttackCommand.Name, () => new SendAttackCommand()),
        (SendMovementCommand.Name, () => new SendMovementCommand()),
        (CheckSettleMissionCommand.Name, () => new CheckSettleMissionCommand()),
        (SettleCommand.Name, () => new SettleCommand()),
        (CheckMovementCommand.Name, () => new CheckMovementCommand()),
        (SendMovementResolveCommand.Name, () => new SendMovementResolveCommand()),
        (SendAttackResolveCommand.Name, () => new SendAttackResolveCommand()),
        (SendCreatingSettlementCommand.Name, () => new SendCreatingSettlementCommand()),
        (AbortAttackCommand.Name, () => new AbortAttackCommand()),
        (AbortMovementCommand.Name, () => new AbortMovementCommand()),
        (BribeCommand.Name, () => new BribeCommand()),
        (DisbandCommand.Name, () => new DisbandCommand()),
        (CheckEnemyCityCommand.Name, () => new CheckEnemyCityCommand()),
        (RecruitCommandV2.Name, () => new RecruitCommandV2()),
        (SendResolveRecruitCommand.Name, () => new SendResolveRecruitCommand()),
        (RecruitCommand.Name, () => new RecruitCommand()),
        (CheckBarrackLogsCommand.Name, () => new CheckBarrackLogsCommand()),
        (CheckEnemyArrivedCommand.Name, () => new CheckEnemyArrivedCommand()),
        (SendingUnitsCommand.Name, () => new SendingUnitsCommand()),
    ];

    public override ScreenSet Screens => new(WarUi.Mediators, WarUi.AddTo, WarUi.AddTo, WarGallery.Pages);

    public override IEnumerable<MainPanelEntry> MainPanelEntries => [new("Army", "Army", GameIcons.Army, WarUi.GoBarracks, WarUi.BarrackScreenPanel)];

    /// <summary>
    /// Render is passed as a method, not called, so reading this property draws nothing.
    /// </summary>
    public override IEnumerable<GallerySheet> GallerySheets => [new("unit-cards", EachSize: true, UnitCardGallery.Render)];
}
