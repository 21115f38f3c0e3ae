namespace Tamberlow;

/// <summary>Fallen: the model stays on the field in its death pose and the unit no longer acts.</summary>
public sealed class StateDead(UnitBattle unit) : State(StateType.Dead, unit)
{
    public override void Enter() => unit.PlayAni(UnitPose.Dead);
}
