using System.Numerics;

namespace Tamberlow;

/// <summary>A unit's current state: entering another runs the old one's clean-up and the new one's entry.</summary>
public sealed class StateMachine(UnitBattle unit)
{
    public UnitBattle unit { get; } = unit;

    public StateType stateType { get; private set; } = StateType.None;

    public State? state { get; private set; }

    /// <summary>Enters a state; false when it is already the current one.</summary>
    public bool EnterState(StateType type) => EnterState(type, Vector3.Zero, StateType.None);

    public bool EnterState(StateType type, Vector3 destination, StateType next)
    {
        if (type == stateType) return false;
        state?.Exit();
        state = type switch
        {
            StateType.Idle => new StateIdle(unit),
            StateType.Walk => new StateWalk(unit),
            StateType.Attack => new StateAttack(unit),
            StateType.Dead => new StateDead(unit),
            _ => null,
        };
        stateType = type;
        if (type == StateType.Walk) state!.Enter(destination, next);
        else state?.Enter();
        return true;
    }

    /// <summary>The current state ended on its own: go on with its next state, else stand idle.</summary>
    public void Finish()
    {
        var next = state?.nextState ?? StateType.None;
        EnterState(next == StateType.None ? StateType.Idle : next);
    }

    public void Update()
    {
        if (stateType != StateType.Dead) state?.Update();
    }
}
