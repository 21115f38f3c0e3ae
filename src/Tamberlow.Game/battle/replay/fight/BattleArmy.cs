namespace Tamberlow;

/// <summary>
/// One side of a replayed battle: eleven formations, one per unit type, in up to three lines. It marks the units that the
/// record lets survive, picks targets among its doomed units for the other side, and says whether its doomed units, or
/// all its units, are dead.
/// </summary>
public sealed class BattleArmy
{
    public const int FORM_MAX = 11;

    /// <summary>Formations of each preference group of a random pick: infantry, cavalry, archers, the rest.</summary>
    static readonly int[][] RandomPreference = [[0, 1, 2], [5, 6], [3, 4], [7, 8, 9, 10]];

    // The doomed units still alive, by formation; survivors are never targets.
    readonly List<UnitBattle>[] candidates = [.. Enumerable.Range(0, FORM_MAX).Select(_ => new List<UnitBattle>())];
    readonly FieldGrid nearest = new(4);
    readonly List<UnitBattle> units = [];
    readonly List<UnitBattle> targets = [];
    int nearestStamp = -1;

    public BattleArmy(Side side, IReadOnlyList<int> startCounts, BattleLayout layout, IReadOnlyList<ClothingTypeData>? clothing,
        Func<Culture, UnitType, UnitBattleData> stats, Random random)
    {
        this.side = side;
        for (int t = 0; t < FORM_MAX; t++)
        {
            var type = (UnitType)t;
            var dress = clothing != null && clothing.Count > t ? clothing[t] : new ClothingTypeData(type);
            var form = new BattleFormation(type, dress, forms, side, startCounts[t], layout, stats(dress.CityType, type), random);
            form.Fallen = Fallen;
            forms.Add(form);
        }
        foreach (var form in forms) units.AddRange(form.units);
        row = Lines.Count(line => line.Sum(t => Math.Max(0, startCounts[t])) > 0);
        RefreshCandidates();
    }

    static readonly int[][] Lines = [[0, 1, 2], [3, 4, 5, 6], [7, 8, 9, 10]];

    public Side side { get; }

    public List<BattleFormation> forms { get; } = [];

    /// <summary>Non-empty lines: infantry, archers and cavalry, the rest; 0 to 3.</summary>
    public int row { get; }

    /// <summary>Every unit, formation by formation in unit-type order.</summary>
    public IReadOnlyList<UnitBattle> Units => units;

    public int UnitCount => forms.Sum(f => f.units.Count);

    /// <summary>Marks start minus loss of each type as survivors.</summary>
    public void SetIncredibleUnits(IReadOnlyList<int> start, IReadOnlyList<int> loss)
    {
        for (int t = 0; t < FORM_MAX; t++) forms[t].SetIncredibleUnits(start[t] - loss[t]);
        RefreshCandidates();
    }

    void RefreshCandidates()
    {
        for (int t = 0; t < FORM_MAX; t++)
        {
            candidates[t].Clear();
            foreach (var u in forms[t].units)
            {
                u.candidateSlot = -1;
                if (u.isDead || u.isIncredible) continue;
                u.candidateSlot = candidates[t].Count;
                candidates[t].Add(u);
            }
        }
    }

    // The last candidate takes the fallen one's place, so a death costs the same in any size of army.
    void Fallen(UnitBattle unit)
    {
        var list = candidates[(int)unit.type];
        int slot = unit.candidateSlot;
        if (slot < 0 || slot >= list.Count || list[slot] != unit) return;
        var last = list[^1];
        list[slot] = last;
        last.candidateSlot = slot;
        list.RemoveAt(list.Count - 1);
        unit.candidateSlot = -1;
    }

    public void StartBattle()
    {
        foreach (var form in forms) form.StartBattle();
    }

    /// <summary>A doomed, living unit of this side for a unit of the other side to attack, or none.</summary>
    public UnitBattle? SelectBeTarget(UnitBattle asking, SelectTargetType mode, BattleFight fight)
    {
        if (mode == SelectTargetType.Random)
        {
            foreach (var group in RandomPreference)
            {
                int total = 0;
                foreach (int t in group) total += candidates[t].Count;
                if (total == 0) continue;
                int pick = RandomRange.Int(fight.Random, 0, total);
                foreach (int t in group)
                {
                    if (pick < candidates[t].Count) return candidates[t][pick];
                    pick -= candidates[t].Count;
                }
            }
            return null;
        }
        // Positions change every step, so the grid of candidates is rebuilt once a step, when first asked.
        if (nearestStamp != fight.StepCount)
        {
            nearestStamp = fight.StepCount;
            targets.Clear();
            foreach (var list in candidates) targets.AddRange(list);
            nearest.Rebuild(targets, static _ => true);
        }
        return nearest.Nearest(asking.position);
    }

    /// <summary>True when every unit is a survivor or dead; true for a side without units.</summary>
    public bool CheckResult()
    {
        foreach (var list in candidates)
            if (list.Count > 0) return false;
        return true;
    }

    /// <summary>True when every unit is dead; true for a side without units.</summary>
    public bool IsLose()
    {
        foreach (var form in forms)
            foreach (var u in form.units)
                if (!u.isDead) return false;
        return true;
    }
}
