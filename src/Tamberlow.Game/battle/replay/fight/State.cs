using System.Numerics;

namespace Tamberlow;

/// <summary>One state of a replay unit: entered, updated each step while current, and left when another is entered.</summary>
public abstract class State(StateType stateType, UnitBattle unit)
{
    public StateType stateType { get; } = stateType;

    public UnitBattle unit { get; } = unit;

    /// <summary>Where a walk leads; unused by the other states.</summary>
    public Vector3 des { get; protected set; }

    /// <summary>The state to enter when this one finishes on its own; <see cref="StateType.None"/> for none.</summary>
    public StateType nextState { get; protected set; } = StateType.None;

    public virtual void Enter() { }

    public virtual void Enter(Vector3 destination, StateType next)
    {
        des = destination;
        nextState = next;
        Enter();
    }

    public virtual void Update() { }

    /// <summary>Cleans up when the state is left: a walk or an attack stops the agent, an attack drops its pending strike.</summary>
    public virtual void Exit() { }
}
