namespace Tamberlow;

/// <summary>Standing still: the state of a new unit, of one that never fights, and of one with no target left.</summary>
public sealed class StateIdle(UnitBattle unit) : State(StateType.Idle, unit)
{
    public override void Enter() => unit.PlayAni(UnitPose.Idle);
}
