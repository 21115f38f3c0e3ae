/*
 * Runs sync passes over scripted reads and checks which movement notices go out and which cached
 * movements remain. Each test lists own and incoming armies with departure and arrival times set
 * around the current time, runs one or more passes, then reads the notices sent or looks into a
 * registered cache.
 */
using System.Numerics;
using static Tamberlow.Game.Tests.ScriptedMovementReads;
using static Tamberlow.Game.Tests.ScriptedSyncReads;

namespace Tamberlow.Game.Tests;

/// <summary>The sync pass's movement step: arrival notices for own attacks and incoming armies, and the movement cache kept to what the chain lists.</summary>
[Collection(AppStateCollection.Name)]
public sealed class MovementNoticeTests : SyncLoopTest
{
    static long Now => TimeHelper.GetCurrentUnixTimeSeconds();

    IEnumerable<int> Ids(string notice) => Bodies(notice).Cast<UnitMovementData>().Select(m => (int)m.movementID);

    [Fact]
    public async Task Attacks_and_incoming_armies_are_new_in_their_first_five_minutes_and_resolvable_from_their_arrival()
    {
        long now = Now;
        // Army 1 left 290 seconds ago, inside the 300 second limit, so it is new; army 2 left 310
        // seconds ago and is not, but it has arrived and can be resolved. Armies 3 and 4 meet both
        // time conditions yet give no notice, as their kind is not 1, the attack.
        Movements.Own = Armies(
            (1, 1, Trip(now - 290, now + 100)),
            (2, 1, Trip(now - 310, now - 5)),
            (3, 0, Trip(now - 10, now - 5)),
            (4, 2, Trip(now - 10, now - 5)));
        Movements.Incoming = Incomings((5, Trip(now - 100, now - 1, toTile: 100)));
        Chain.Empire.Enqueue(() => EmpireWith());
        await RunPasses(1);

        Assert.Equal([1, 5], Ids("NEW_MOVEMENT"));
        Assert.Equal([2, 5], Ids("CAN_RESOVLE_MOVEMENT"));
    }

    [Fact]
    public async Task A_second_start_takes_the_first_ones_notices_off_so_each_comes_once_a_pass()
    {
        long now = Now;
        Movements.Own = Armies((1, 1, Trip(now - 10, now + 100)));
        await RunPasses(1);
        await RunPasses(1);
        // One notice for each of the two passes; a handler left over from the first start would
        // add a third.
        Assert.Equal([1, 1], Ids("NEW_MOVEMENT"));
    }

    [Fact]
    public async Task The_cache_forgets_every_army_the_chain_no_longer_lists_and_keeps_those_of_a_failed_read()
    {
        var cache = new BarracksMovementDataProxy();
        TB_Facade.GetInstance()!.RegisterProxy(cache);
        foreach (var (id, type) in new[] { (1, MovementType.Attack), (2, MovementType.Attack), (3, MovementType.Settle), (4, MovementType.Defend) })
            cache.Add(new UnitMovementData { movementID = id, movementType = type });
        Movements.Own = Armies((1, 1, Trip(Now - 1000, Now + 1000)));
        // Null stands for a failed read, unlike an empty list. Defend movement 4 must therefore
        // stay, while the own list, which was read, drops 2 and 3.
        Movements.Incoming = null;
        await RunPasses(1);

        Assert.NotNull(cache.FindMovementById(1));
        Assert.Null(cache.FindMovementById(2));
        Assert.Null(cache.FindMovementById(3));
        Assert.NotNull(cache.FindMovementById(new BigInteger(4)));
    }
}
