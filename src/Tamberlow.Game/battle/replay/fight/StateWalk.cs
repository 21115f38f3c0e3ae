namespace Tamberlow;

/// <summary>Walking to a point (the cavalry's ride round the infantry's flank), then going on with the next state.</summary>
public sealed class StateWalk(UnitBattle unit) : State(StateType.Walk, unit)
{
    public const float ArriveDistance = 1.0f;

    public override void Enter()
    {
        unit.agent.SetDestination(des);
        unit.PlayAni(UnitPose.Walk);
    }

    public override void Update()
    {
        if (System.Numerics.Vector3.Distance(unit.position, des) < ArriveDistance) unit.stateMachine.Finish();
    }

    public override void Exit() => unit.agent.Stop();
}
