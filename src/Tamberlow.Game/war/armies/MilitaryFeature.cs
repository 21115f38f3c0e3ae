namespace Tamberlow;

/// <summary>The empire's armies as the chain keeps them: recruit queues, movements, unit capacity, march estimates and bribes.</summary>
public sealed class MilitaryFeature : GameFeature
{
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (CheckUnitCapacityCommand.Name, () => new CheckUnitCapacityCommand()),
        (CheckTakenUnitCapacityCommand.Name, () => new CheckTakenUnitCapacityCommand()),
        (EstimateMarchCommand.Name, () => new EstimateMarchCommand()),
        (CheckBribeCommand.Name, () => new CheckBribeCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new BarracksMovementDataProxy(), new BarracksRecruitQueuedUnitsProxy(), new ArmyReadsProxy()];
}
