/*
 * Follows the warehouse capacity check through two bad replies and a good one. The command is sent
 * once, and each further read comes from clicking the popup's first button, until the callback
 * brings the limits.
 */
using System.Numerics;
using Tamberlow.Engine.Animation;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class WarehouseCapacityTests : DataTest
{

    public WarehouseCapacityTests() => PopupManager.Reset();

    public override void Dispose()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        base.Dispose();
    }

    [Fact]
    public void A_failed_or_short_read_offers_try_again_and_the_answer_carries_all_six_limits()
    {
        var market = new MarketDataProxy();
        var answers = new List<object?>();
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(market);
        facade.RegisterMediator(new ProbeMediator("Capacity", "CHECK_WAREHOUSE_CAPACITY_CALLBACK") { OnHandle = n => answers.Add(n.Body) });
        // The replies are a failed read, one with three limits instead of six, and a full one.
        // They are used in order, and a fourth read would throw on the empty queue.
        var replies = new Queue<List<BigInteger>?>([null, [1, 2, 3], [10, 20, 30, 40, 50, 60]]);
        GameServices.Current = GameServices.Current with { WarehouseCapacityRead = _ => Task.FromResult(replies.Dequeue()) };

        TB_Facade.SendNtf(CheckWarehouseCapacityCommand.Name, new BigInteger(7));
        for (int tries = 0; tries < 2; tries++)
        {
            Tweener.Shared.Tick(1);
            Assert.Empty(answers);
            Assert.Equal(CheckWarehouseCapacityCommand.FailedText, PopupManager.Host.Open[^1].Labels[^1].Text);
            PopupManager.Host.Open[^1].Buttons[0].Click();
        }

        var limits = Assert.IsType<WarehouseCapacityData>(Assert.Single(answers));
        // GetCapacity gives the first five limits, and the sixth is read as Gold.
        Assert.Equal([10, 20, 30, 40, 50], limits.GetCapacity().Select(l => (int)l));
        Assert.Equal(60, (int)limits.Gold);
        Assert.Equal(6, market.WarehouseCapacity.Length);
    }
}
