using System.Numerics;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// The story's fixed local game state: a village with its resources, two harvests, the barracks upgrade, the recruit,
/// the attack and the three battle reports. Nothing of it is read from or sent to the chain or the game server; it is
/// made anew each time the story starts, so the story plays the same on every visit.
/// </summary>
public sealed class TutorialConstProxy : Proxy
{
    public new const string NAME = "TutorialConstProxy";
    public const string PlayerName = "Villagers", RaiderName = "Raiders";
    const long Unit = CityData.FixedPointUnit;

    /// <summary>Seconds the barracks upgrade, the recruit and the march take.</summary>
    public const int UpgradeSeconds = 2, RecruitSeconds = 1, MarchSeconds = 1;

    public TutorialConstProxy() : base(NAME) => InitProxy();

    /// <summary>What the proxy reads as now; the chain-aligned clock by default.</summary>
    public Func<long> Now { get; set; } = TimeHelper.GetCurrentUnixTimeSeconds;

    /// <summary>Entry 0 is the player's village; entry 1 is an empty record that nothing changes.</summary>
    public CityData[] CityDatas { get; private set; } = [];

    public CityData City => CityDatas[0];

    public HarvestData harvestFirstData { get; private set; } = new();
    public HarvestData harvestSecondData { get; private set; } = new();
    public BigInteger[] resourceStolen { get; private set; } = [];
    public BigInteger[] BarracksUpgradeCost { get; private set; } = [];
    public BigInteger[] WarehouseUpgradeCost { get; private set; } = [];
    public BuildingData[] buildingDatas { get; private set; } = [];
    public int[] MovementUnits { get; private set; } = [];
    public long MovementDeparture { get; private set; }
    public long MovementArrival { get; private set; }
    public BigInteger[]? RecruitUnits { get; private set; }
    public long RecruitStart { get; private set; }
    public long RecruitEnd { get; private set; }
    public BattleData firstBattle { get; private set; } = new();
    public BattleData secondBattle { get; private set; } = new();
    public BattleData thirdBattle { get; private set; } = new();
    public bool BarracksStartBuild { get; private set; }

    /// <summary>
    /// What the story's recruit costs: the unit table's cost of each unit ordered, as the recruit form totals it, in
    /// resource order (food, wood, stone, metal, inspiration, gold).
    /// </summary>
    public static BigInteger[] RecruitCost(IList<BigInteger> units, IReadOnlyList<UnitData> table)
    {
        var cost = new BigInteger[6];
        for (int i = 0; i < units.Count && i < table.Count; i++)
        {
            var c = table[i].UnitsCost;
            int[] each = [c.Food, c.Wood, c.Stone, c.Metal, c.Inspiration, c.Gold];
            for (int r = 0; r < cost.Length; r++) cost[r] += units[i] * each[r] * Unit;
        }
        return cost;
    }

    /// <summary>The raiders' horsemen, who ride on the village twice; the second time they all fall.</summary>
    public const int RaiderRiders = 2;

    /// <summary>The one spearman who guards the raiders' camp and falls to the village's attack.</summary>
    public const int CampGuards = 1;

    /// <summary>The food an attack takes.</summary>
    public const long AttackFood = 50 * Unit;

    /// <summary>Builds every record afresh.</summary>
    public void InitProxy()
    {
        var village = new CityData { CityName = PlayerName };
        village.SetResources([100 * Unit, 100 * Unit, 100 * Unit, 100 * Unit, 50 * Unit, 0]);
        CityDatas = [village, new CityData()];
        harvestFirstData = new HarvestData { Food = 450 * Unit, Stone = 50 * Unit, Wood = 450 * Unit };
        harvestSecondData = new HarvestData { Food = 500 * Unit, Stone = 300 * Unit, Wood = 500 * Unit };
        resourceStolen = [300 * Unit, 10 * Unit, 100 * Unit, 0, 50 * Unit, 0];
        BarracksUpgradeCost = [0, 500 * Unit, 250 * Unit, 100 * Unit, 0, 0];
        WarehouseUpgradeCost = [500 * Unit, 500 * Unit, 50 * Unit, 0, 0, 0];
        buildingDatas = [new BuildingData { Type = BuildingType.Barracks }, new BuildingData { Type = BuildingType.Warehouse }];
        MovementUnits = new int[CityData.UnitTypeCount];
        MovementDeparture = MovementArrival = 0;
        RecruitUnits = null;
        RecruitStart = RecruitEnd = 0;
        // The reports tell what the story shows: the first raid meets nobody and carries off the stores; the second
        // meets the recruits and loses every rider; the village's attack beats the camp's guard. The village's side of
        // the last two is what the player recruited and sent (SetUnits, StartAttack).
        firstBattle = Battle(RaiderName, PlayerName, isAttacker: false, victory: true, Units(UnitType.LightCavalry, RaiderRiders), Zeros(), Zeros(), Zeros(),
            [.. resourceStolen.Select(a => (ulong)a)]);
        secondBattle = Battle(RaiderName, PlayerName, isAttacker: false, victory: false, Units(UnitType.LightCavalry, RaiderRiders), Zeros(), Units(UnitType.LightCavalry, RaiderRiders), Zeros(), [0, 0, 0, 0, 0, 0]);
        thirdBattle = Battle(PlayerName, RaiderName, isAttacker: true, victory: true, Zeros(), Units(UnitType.SpearInfantry, CampGuards), Zeros(), Units(UnitType.SpearInfantry, CampGuards),
            [900 * (ulong)Unit, 690 * (ulong)Unit, 700 * (ulong)Unit, 430 * (ulong)Unit, 0, 0]);
        BarracksStartBuild = false;
    }

    static List<int> Zeros() => [.. new int[CityData.UnitTypeCount]];

    static List<int> Units(UnitType type, int count)
    {
        var units = Zeros();
        units[(int)type] = count;
        return units;
    }

    static BattleData Battle(string attacker, string defender, bool isAttacker, bool victory, List<int> attackerOrigin, List<int> defenderOrigin, List<int> attackerLoss, List<int> defenderLoss, List<ulong>? plunder) => new()
    {
        AttackerName = attacker,
        DefenderName = defender,
        IsAttacker = isAttacker,
        Victory = victory,
        AttackerOrigin = attackerOrigin,
        DefenderOrigin = defenderOrigin,
        AttackerLoss = attackerLoss,
        DefenderLoss = defenderLoss,
        PlunderedResource = plunder,
        // Every battle of the story is a raid for plunder: its report names the outcome as the real game's would.
        ResultType = MissionBattle.ResultOf(MissionKind.Thieve, isAttacker, victory),
    };

    /// <summary>Adds a harvest's yields to the village.</summary>
    public void SetResource(HarvestData harvest) => City.SetResources(harvest);

    /// <summary>The village's own units become the recruits, who are also the defenders of the second raid.</summary>
    public void SetUnits(IList<BigInteger> units)
    {
        City.SetUnitsData(units);
        secondBattle.DefenderOrigin = [.. Enumerable.Range(0, CityData.UnitTypeCount).Select(i => i < units.Count ? (int)units[i] : 0)];
    }

    public void ProvideMetal() => City.AddResources([0, 0, 0, 100 * Unit, 0, 0]);

    public BuildingData? GetBuildingData(BuildingType type) => buildingDatas.FirstOrDefault(b => b.Type == type);

    public void UpgradeBuilding(BuildingType type) => City.SetBuildingLevel(type, City.BuildingsLv[(int)type] + 1);

    /// <summary>Starts the upgrade of the barracks or the warehouse: its window and its cost; any other building is left alone.</summary>
    public void StartBuildingUpgrade(BuildingType type)
    {
        if (GetBuildingData(type) is not { } record) return;
        long now = Now();
        record.StartTimeStamp = now;
        record.EndTimeStamp = now + UpgradeSeconds;
        if (type == BuildingType.Barracks)
        {
            City.CostResources(BarracksUpgradeCost);
            BarracksStartBuild = true;
        }
        else City.CostResources(WarehouseUpgradeCost);
    }

    public void StartRecruit(IList<BigInteger> units)
    {
        RecruitUnits = [.. units];
        RecruitStart = Now();
        RecruitEnd = RecruitStart + RecruitSeconds;
    }

    /// <summary>The army marches with the order's units; the march costs food.</summary>
    public void StartAttack(IList<BigInteger> units)
    {
        for (int i = 0; i < MovementUnits.Length && i < units.Count; i++) MovementUnits[i] = (int)units[i];
        thirdBattle.AttackerOrigin = [.. MovementUnits];
        MovementDeparture = Now();
        MovementArrival = MovementDeparture + MarchSeconds;
        City.CostResources([AttackFood, 0, 0, 0, 0, 0]);
    }

    /// <summary>The barracks upgrade has been started and collected.</summary>
    public bool IsBarracksUpgraded() => BarracksStartBuild && City.BarrackLevel == 1;
}
