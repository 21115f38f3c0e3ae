namespace Tamberlow;

/// <summary>The empire's armies as the chain keeps them: recruit queues, movements and unit capacity.</summary>
public sealed class MilitaryFeature : GameFeature
{
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (CheckUnitCapacityCommand.Name, () => new CheckUnitCapacityCommand()),
        (CheckTakenUnitCapacityCommand.Name, () => new CheckTakenUnitCapacityCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new BarracksMovementDataProxy(), new BarracksRecruitQueuedUnitsProxy()];
}
