namespace Tamberlow;

/// <summary>
/// Fighting: keep a target on the other side, walk towards it while out of range (asking for a new path at most once a
/// second), and strike or shoot on the unit's cooldown. A strike lands 0.2 s after the swing, an arrow leaves after the
/// unit's launch delay; both are dropped when the unit leaves the state.
/// </summary>
public sealed class StateAttack(UnitBattle unit) : State(StateType.Attack, unit)
{
    public const float HitDelay = 0.2f;
    public const float RepathSeconds = 1.0f;

    public UnitBattle? target { get; private set; }

    // The first strike and the first path come at once.
    float timerAtk = float.NegativeInfinity, timerMove = float.NegativeInfinity;
    float hitAt = -1, fxAt = -1;

    public override void Enter() => unit.PlayAni(UnitPose.Idle);

    public override void Update()
    {
        var fight = unit.Fight;
        float now = fight.Time;
        RunPending(fight, now);
        if (target is { isDead: true }) target = null;
        if (target == null)
        {
            target = fight.GetTarget(unit);
            if (target == null)
            {
                unit.stateMachine.EnterState(StateType.Idle);
                return;
            }
        }
        if (System.Numerics.Vector3.Distance(unit.position, target.position) > unit.data.atkRange)
        {
            if (now - timerMove > RepathSeconds)
            {
                timerMove = now;
                unit.agent.SetDestination(target.position);
                unit.PlayAni(UnitPose.Walk);
            }
            return;
        }
        unit.agent.Stop();
        if (now - timerAtk <= unit.data.atkSpeed) return;
        timerAtk = now;
        unit.Face(target.position);
        unit.PlayAni(UnitPose.Attack);
        if (unit.data.fxName.Length == 0) hitAt = now + HitDelay;
        else if (unit.FxType != null) fxAt = now + unit.data.fxDelay;
    }

    /// <summary>The strike or launch whose time has come, aimed at whatever target the state holds now.</summary>
    void RunPending(BattleFight fight, float now)
    {
        if (hitAt >= 0 && now >= hitAt)
        {
            hitAt = -1;
            target?.BeHit(unit.GetAtk());
        }
        if (fxAt >= 0 && now >= fxAt)
        {
            fxAt = -1;
            if (unit.FxType is { } fx) fight.CreateFx(fx, unit, target, unit.data.fxSpeed, unit.GetAtk());
        }
    }

    public override void Exit()
    {
        hitAt = fxAt = -1;
        unit.agent.Stop();
    }
}
