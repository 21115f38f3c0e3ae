using System.Numerics;

namespace Tamberlow;

/// <summary>
/// One unit of a replayed battle: where it stands and faces, its stats and side, whether the record lets it survive, its
/// state, and which pose it shows since when. It acts only through the fight it belongs to.
/// </summary>
public sealed class UnitBattle
{
    /// <summary>A hit kills when a draw from [0, this] falls below the attack value.</summary>
    public const float HitRoll = 12;
    public const float SurvivorAttack = 1.5f;

    BattleFight? fight;

    public UnitBattle(BattleFormation formation, int index, UnitBattleData stats, Vector3 start)
    {
        this.formation = formation;
        this.index = index;
        position = start;
        yaw = formation.side == Side.Army ? 0 : MathF.PI;
        stateMachine = new StateMachine(this);
        InitData(stats, formation.side, formation.rushPoint);
        stateMachine.EnterState(StateType.Idle);
    }

    public BattleFormation formation { get; }

    /// <summary>Its place in its formation, in creation order.</summary>
    public int index { get; }

    public UnitType type => formation.type;

    public UnitBattleData data { get; private set; } = new();

    public Side side { get; private set; }

    public Vector3 rushPoint { get; private set; }

    public BattleAgent agent { get; } = new();

    public StateMachine stateMachine { get; }

    /// <summary>The record lets this unit live: nothing can hit it.</summary>
    public bool isIncredible { get; set; }

    public bool isDead { get; private set; }

    public Vector3 position { get; set; }

    /// <summary>Heading about the vertical axis; 0 looks along +z, towards the defender.</summary>
    public float yaw { get; set; }

    /// <summary>The pose last asked for and the fight time it was asked at.</summary>
    public UnitPose pose { get; private set; }

    public float poseStart { get; private set; }

    /// <summary>The projectile its stats name, or none for melee and unknown names.</summary>
    public FxType? FxType { get; private set; }

    /// <summary>Its place in its side's list of targets; -1 when it is none (a survivor or fallen).</summary>
    internal int candidateSlot = -1;

    internal BattleFight Fight => fight ?? throw new InvalidOperationException("The unit is not on a field.");

    internal void JoinFight(BattleFight field) => fight = field;

    public void InitData(UnitBattleData stats, Side side, Vector3 rushPoint)
    {
        data = stats;
        this.side = side;
        this.rushPoint = rushPoint;
        agent.speed = stats.speed;
        agent.radius = stats.size;
        FxType = Enum.TryParse<FxType>(stats.fxName, out var fx) && stats.fxName.Length > 0 ? fx : null;
        isIncredible = false;
        isDead = false;
    }

    /// <summary>Joins the fight: cavalry first rides round the infantry, others attack at once; units that cannot strike stay idle.</summary>
    public void StartBattle()
    {
        if (isDead || data.atkRange <= 0) return;
        if (type is UnitType.LightCavalry or UnitType.HeavyCavalry) Move(position + rushPoint, StateType.Attack);
        else stateMachine.EnterState(StateType.Attack);
    }

    public void Move(Vector3 destination, StateType next)
    {
        if (!isDead) stateMachine.EnterState(StateType.Walk, destination, next);
    }

    public void Die()
    {
        if (isDead) return;
        isDead = true;
        stateMachine.EnterState(StateType.Dead);
        formation.Fallen?.Invoke(this);
    }

    /// <summary>A hit: ignored by the dead and by survivors; otherwise it kills with probability atk / 12.</summary>
    public void BeHit(float atk)
    {
        if (isDead || isIncredible) return;
        if (RandomRange.Float(Fight.Random, 0, HitRoll) < atk) Die();
    }

    public float GetAtk() => isIncredible ? data.atk * SurvivorAttack : data.atk;

    public void PlayAni(UnitPose name)
    {
        pose = name;
        poseStart = fight?.Time ?? 0;
    }

    public void Face(Vector3 point)
    {
        var d = point - position;
        if (d.X * d.X + d.Z * d.Z > 1e-6f) yaw = MathF.Atan2(d.X, d.Z);
    }

    public override string ToString() => $"{side} {type} {index}";
}
