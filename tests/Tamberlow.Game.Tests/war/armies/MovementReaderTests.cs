/*
 * Runs MovementUtility.GetMovementData against a scripted chain and checks which events it raises,
 * in what order, and what it returns. The constructor installs the chain in GameServices and
 * subscribes handlers to the reader's static events. Those handlers write a line to `raised` for
 * each event and put each army into `armies`. A test sets the chain's answers first, then reads
 * for empire 7 and compares both lists. Dispose has to take the handlers off again, because the
 * events outlive the test instance.
 */
using System.Numerics;
using static Tamberlow.Game.Tests.ScriptedMovementReads;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class MovementReaderTests : AppStateTest
{
    readonly ScriptedMovementReads chain = new();
    readonly List<string> raised = [];
    readonly List<UnitMovementData> armies = [];
    readonly MyCitiesDataProxy myCities = new();

    public MovementReaderTests()
    {
        GameServices.Current = GameServices.Current with { MovementReads = chain };
        MovementUtility.startGetMovementAction += Start;
        MovementUtility.endGetMovementAction += End;
        MovementUtility.newMoveBackAction += MoveBack;
        MovementUtility.newAttackAction += Attack;
        MovementUtility.newSettleAction += Settle;
        MovementUtility.newEnemyAction += Enemy;
        TB_Facade.GetInstance()!.RegisterProxy(myCities);
    }

    void Start() => raised.Add("start");
    void End() => raised.Add("end");
    void MoveBack(UnitMovementData m) => Add("moveBack", m);
    void Attack(UnitMovementData m) => Add("attack", m);
    void Settle(UnitMovementData m) => Add("settle", m);
    void Enemy(UnitMovementData m) => Add("enemy", m);

    /// <summary>
    /// Only army events come through here, so `armies` has no entry for "start" or "end" and its
    /// indexes run one behind those of `raised`.
    /// </summary>
    void Add(string kind, UnitMovementData m)
    {
        raised.Add($"{kind} {m.movementID}");
        armies.Add(m);
    }

    [Fact]
    public async Task Own_armies_are_raised_by_status_an_unknown_status_is_dropped_and_the_read_lists_what_it_raised()
    {
        // Statuses 0, 1 and 2 become move back, attack and settle. Status 3 has no event, so army
        // 4 must be missing from both the events and the returned ids.
        chain.Own = Armies((1, 0, Trip(10, 20)), (2, 1, Trip(11, 21)), (3, 2, Trip(12, 22)), (4, 3, Trip(13, 23)));
        var read = await MovementUtility.GetMovementData(7);

        Assert.Equal(["start", "moveBack 1", "attack 2", "settle 3", "end"], raised);
        // The ids are sorted before comparing, so the order of read.Own is not part of what is
        // checked.
        Assert.Equal([1, 2, 3], read.Own!.Order().Select(id => (int)id));
        Assert.Empty(read.Incoming!);
        var attack = armies[1];
        Assert.Equal((MovementType.Attack, "From 2", "To 2", 11L, 21L), (attack.movementType, attack.fromEmpireName, attack.toEmpireName, attack.departureTimestamp, attack.arrivalTimestamp));
        Assert.Equal([1, 2, 3], attack.units);
        // The packed count 1203 unpacks with its lowest two digits first: 3, then 12, then 36
        // zeros for the remaining places.
        Assert.Equal([3, 12, .. new int[36]], attack.toTileUnits);
        Assert.Contains("From: 0, To: 0, Spearman:1,Archer:2, Cavalry:3, Wagons:0", attack.ToString());
    }

    [Fact]
    public async Task An_army_walking_home_from_a_razed_town_is_named_after_its_ruin()
    {
        var towns = new TownDataProxy();
        TB_Facade.GetInstance()!.RegisterProxy(towns);
        towns.AddRazedTown(new TownData(0, 4, 321, "Millbrook", 9));
        var fromRuin = Trip(10, 20);
        fromRuin.FromTile = 321;
        var fromNowhere = Trip(10, 20);
        fromNowhere.FromTile = 322;
        chain.Own = Armies((1, 0, fromRuin), (2, 0, fromNowhere), (3, 0, Trip(10, 20)));
        // A blank name makes the reader look for a razed town on the army's FromTile. Tile 321
        // gives Millbrook, tile 322 has no ruin and stays blank, and a name that is already there
        // is kept.
        chain.Own.FromNames = ["", "", "Thornby"];
        await MovementUtility.GetMovementData(7);

        Assert.Equal(["Millbrook", "", "Thornby"], armies.Select(a => a.fromEmpireName));
    }

    [Fact]
    public async Task An_incoming_army_gets_its_target_settlement_and_the_own_units_standing_there()
    {
        // The scripted lookup answers town id = tile - 100, so tile 105 has to hold town 5 here
        // for the army's target to match this settlement.
        var town = new TownData(1, 5, 105, "Outpost", 7);
        town.SetUnitsData([.. Enumerable.Range(1, CityData.UnitTypeCount).Select(i => (BigInteger)i)]);
        myCities.SetCityDatas([new CityData(100, "Capital", new BigInteger[6], new BigInteger[CityData.UnitTypeCount]), town, null, null, null, null, null]);
        // A null answer counts as a failed read of the own armies. The incoming ones are still
        // raised and the end event still comes, but read.Own is null instead of empty.
        chain.Own = null;
        chain.Incoming = Incomings((8, Trip(30, 40, toTile: 105, empire: 9)), (9, Trip(31, 41, toTile: 300, empire: 9)));
        var read = await MovementUtility.GetMovementData(7);

        Assert.Equal(["start", "enemy 8", "enemy 9", "end"], raised);
        Assert.Null(read.Own);
        var (atTown, elsewhere) = (armies[0], armies[1]);
        Assert.Equal((MovementType.Defend, 9, 7, 5, "Raider 8"), (atTown.movementType, atTown.fromEmpire, atTown.toEmpire, atTown.toTown, atTown.fromEmpireName));
        Assert.Equal(Enumerable.Range(1, CityData.UnitTypeCount), atTown.toTileUnits);
        // Tile 300 holds none of the player's settlements, so the units there are zeros in full
        // length, not null.
        Assert.Equal(new int[CityData.UnitTypeCount], elsewhere.toTileUnits);
    }

    [Fact]
    public async Task A_failed_settlement_lookup_ends_the_read_with_an_error_and_no_end_event()
    {
        // The lookup for tile 105 succeeds and the one for 106 fails, so army 8 has already been
        // raised when the read throws. Listeners can therefore see a start and some armies without
        // an end.
        chain.Incoming = Incomings((8, Trip(30, 40, toTile: 105)), (9, Trip(31, 41, toTile: 106)));
        chain.FailingTile = 106;
        await Assert.ThrowsAsync<InvalidOperationException>(() => MovementUtility.GetMovementData(7));
        Assert.Equal(["start", "enemy 8"], raised);
    }

    [Fact]
    public async Task A_cancelled_read_raises_only_its_start_and_lists_nothing()
    {
        // An own army is ready to be read, so the missing attack event comes from the cancellation
        // and not from an empty chain.
        chain.Own = Armies((1, 1, Trip(10, 20)));
        var read = await MovementUtility.GetMovementData(7, new CancellationToken(canceled: true));
        Assert.Equal(["start"], raised);
        Assert.Equal(new MovementRead(null, null), read);
    }

    public override void Dispose()
    {
        MovementUtility.startGetMovementAction -= Start;
        MovementUtility.endGetMovementAction -= End;
        MovementUtility.newMoveBackAction -= MoveBack;
        MovementUtility.newAttackAction -= Attack;
        MovementUtility.newSettleAction -= Settle;
        MovementUtility.newEnemyAction -= Enemy;
        base.Dispose();
    }
}
