using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The fight of a replayed battle, free of drawing: both sides built from the record, the arrows in flight, and one fixed
/// step after another in which units act, move with soft separation and arrows fly. The random source is given, so one
/// seed plays one fight.
/// </summary>
public sealed class BattleFight
{
    public const float StepSeconds = 1f / 30;

    /// <summary>About one footprint: a unit's neighbours lie in the few cells its reach covers.</summary>
    const float SeparationCell = 1.2f;

    /// <summary>Share of an overlap between comrades taken away in one step: soft, so crowds give way rather than jump apart.</summary>
    const float Separation = 0.5f;

    // One grid a side: only comrades keep apart; a unit closes on its enemy until its own reach, whatever their footprints.
    readonly FieldGrid[] crowd = [new(SeparationCell), new(SeparationCell)];
    readonly List<UnitBattle> all = [];
    Vector3[] push = [];

    public BattleFight(BattleData record, BattleLayout layout, IReadOnlyList<ClothingTypeData>? attackerClothing,
        IReadOnlyList<ClothingTypeData>? defenderClothing, Func<Culture, UnitType, UnitBattleData> stats, Random random)
    {
        Random = random;
        Record = record;
        var attackerStart = BattleCounts.Of(record.StartAttackerUnits);
        var defenderStart = BattleCounts.Of(record.StartDefenderUnits);
        army = new BattleArmy(Side.Army, attackerStart, layout, attackerClothing, stats, random);
        army.SetIncredibleUnits(attackerStart, BattleCounts.Losses(attackerStart, record.LossAttackerUnits));
        enemy = new BattleArmy(Side.Enemy, defenderStart, layout, defenderClothing, stats, random);
        enemy.SetIncredibleUnits(defenderStart, BattleCounts.Losses(defenderStart, record.LossDefenderUnits));
        all.AddRange(army.Units);
        all.AddRange(enemy.Units);
        foreach (var u in all) u.JoinFight(this);
        push = new Vector3[all.Count];
    }

    public BattleData Record { get; }

    public Random Random { get; }

    public BattleArmy army { get; }

    public BattleArmy enemy { get; }

    public IReadOnlyList<UnitBattle> AllUnits => all;

    public List<FxBattle> Arrows { get; } = [];

    /// <summary>Seconds of fight time so far.</summary>
    public float Time { get; private set; }

    public int StepCount { get; private set; }

    /// <summary>Whether any unit still walks or fights or any arrow flies; once false, nothing will change again.</summary>
    public bool IsActive
    {
        get
        {
            if (Arrows.Count > 0) return true;
            foreach (var u in all)
                if (u.stateMachine.stateType is StateType.Walk or StateType.Attack) return true;
            return false;
        }
    }

    /// <summary>Every unit joins the fight, the attacker's first, formation by formation.</summary>
    public void Start()
    {
        army.StartBattle();
        enemy.StartBattle();
    }

    /// <summary>A target for a unit: archers pick at random by formation preference, the others the nearest.</summary>
    public UnitBattle? GetTarget(UnitBattle? unit)
    {
        if (unit == null) return null;
        var other = unit.side == Side.Army ? enemy : army;
        var mode = unit.type is UnitType.Archer or UnitType.HeavyArcher ? SelectTargetType.Random : SelectTargetType.Normal;
        return other.SelectBeTarget(unit, mode, this);
    }

    /// <summary>Looses an arrow; none when the owner is dead or either unit is missing.</summary>
    public void CreateFx(FxType type, UnitBattle? owner, UnitBattle? target, float speed, float atk)
    {
        if (owner == null || owner.isDead || target == null) return;
        Arrows.Add(new FxBattle(type, owner, target, speed, atk));
    }

    public void Step()
    {
        Time += StepSeconds;
        StepCount++;
        foreach (var u in all)
            if (!u.isDead) u.stateMachine.Update();
        Move();
        foreach (var arrow in Arrows) arrow.Step(StepSeconds);
        Arrows.RemoveAll(static a => a.IsGone);
    }

    void Move()
    {
        foreach (var u in all)
        {
            var agent = u.agent;
            if (u.isDead || agent.isStopped)
            {
                agent.velocity = Vector3.Zero;
                continue;
            }
            var to = agent.destination - u.position;
            to.Y = 0;
            float distance = to.Length(), step = agent.speed * StepSeconds;
            if (distance < 1e-3f)
            {
                agent.velocity = Vector3.Zero;
                continue;
            }
            var move = to * (MathF.Min(step, distance) / distance);
            u.position += move;
            agent.velocity = move / StepSeconds;
            u.Face(u.position + move);
        }
        crowd[0].Rebuild(army.Units, static u => !u.isDead);
        crowd[1].Rebuild(enemy.Units, static u => !u.isDead);
        for (int i = 0; i < all.Count; i++)
        {
            var u = all[i];
            push[i] = Vector3.Zero;
            if (u.isDead) continue;
            var repel = new Repel(u);
            // Each unit looks out for comrades of its own size or smaller; a larger one steps off it by itself.
            crowd[(int)u.side].ForNear(u.position, 2 * u.agent.radius, ref repel);
            push[i] = repel.Push;
        }
        for (int i = 0; i < all.Count; i++)
        {
            var u = all[i];
            // A unit that stands its ground gives way less than one on the move.
            float give = u.agent.isStopped ? 0.35f : 1f;
            u.position += push[i] * (Separation * give);
        }
    }

    /// <summary>Sums how far a unit's overlapping comrades push it away.</summary>
    struct Repel(UnitBattle self) : FieldGrid.INearVisitor
    {
        public Vector3 Push;

        readonly Vector3 at = self.position;
        readonly float radius = self.agent.radius;

        public void Visit(UnitBattle other, Vector3 position, float otherRadius)
        {
            if (ReferenceEquals(other, self)) return;
            var d = at - position;
            d.Y = 0;
            float reach = radius + otherRadius, distSq = d.LengthSquared();
            if (distSq >= reach * reach) return;
            float dist = MathF.Sqrt(distSq);
            // Two units on one spot part along a direction fixed by their places in their formations.
            var away = dist > 1e-4f ? d / dist : new Vector3(MathF.Cos(self.index * 2.4f), 0, MathF.Sin(self.index * 2.4f));
            Push += away * ((reach - dist) * 0.5f);
        }
    }
}
