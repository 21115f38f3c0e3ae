/*
 * Tests two in-memory caches with no realm behind them: movements, kept by id and queried by kind,
 * and recruit queues, kept by index and counted or cleared by settlement. Each test adds a few
 * entries, one of them under a key already in use, and checks what the queries then return.
 */
namespace Tamberlow.Game.Tests;

public sealed class BarracksCacheTests
{
    [Fact]
    public void Movements_are_queried_by_kind_in_first_arrival_order_and_a_replaced_one_keeps_its_place()
    {
        var cache = new BarracksMovementDataProxy();
        foreach (var (id, type) in new[] { (1, MovementType.Attack), (2, MovementType.Settle), (3, MovementType.Attack), (4, MovementType.MoveBack), (5, MovementType.Defend) })
            cache.Add(new UnitMovementData { movementID = id, movementType = type });
        var replaced = new UnitMovementData { movementID = 1, movementType = MovementType.Attack };
        cache.Add(replaced);
        // No movement has this id, so removing an unknown one must pass without an exception.
        cache.Remove(42);

        Assert.Equal([replaced, cache.FindMovementById(3)!], cache.GetAttackMovements());
        Assert.Equal([2], cache.GetMoveOutMovements().Select(m => (int)m.movementID));
        Assert.Equal([4], cache.GetMoveBackMovements().Select(m => (int)m.movementID));
        cache.ClearDefendMovement();
        Assert.Empty(cache.GetDefendMovements());
    }

    [Fact]
    public void Recruit_queues_are_kept_by_index_and_counted_by_settlement()
    {
        var cache = new BarracksRecruitQueuedUnitsProxy();
        cache.Add(new RecruitQueuedUnits { recruitIndex = 1 });
        cache.Add(new RecruitQueuedUnits { recruitIndex = 2, townId = 4 });
        cache.Add(new RecruitQueuedUnits { recruitIndex = 1, cityName = "again" });

        Assert.Equal("again", cache.recruitQueuedUnitsDic[1].cityName);
        // Index 1 was added twice but counts once, and it falls under settlement 0 because its
        // townId was left unset.
        Assert.Equal(1, cache.GetTownRecruitQueuedCount(0));
        cache.ClearTownRecruitQueued(4);
        Assert.Equal([1], cache.recruitQueuedUnitsDic.Keys.Select(k => (int)k));
    }
}
