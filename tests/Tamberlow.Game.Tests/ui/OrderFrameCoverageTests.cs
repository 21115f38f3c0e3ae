using System.Reflection;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Every command that can reach a transaction does so through the order frame: the game's IL is walked from each
/// command (async bodies, lambdas and interface implementations included), so a new command that sends on its own fails here.
/// </summary>
public sealed class OrderFrameCoverageTests
{
    static readonly Assembly Game = typeof(SimpleCommand).Assembly;
    static readonly MethodInfo Send = typeof(TBWeb3).GetMethod(nameof(TBWeb3.TransactionWaitReceipts))!;

    [Fact]
    public void Every_command_that_sends_a_transaction_derives_from_the_order_frame()
    {
        var walker = new CallWalker(Game);
        var commands = Game.GetTypes().Where(t => !t.IsAbstract && typeof(ICommand).IsAssignableFrom(t)).ToList();
        var sending = commands.Where(c => walker.Reaches(c, Send)).ToList();

        // The walk finds sends behind a seam's interface, an async body and a base class.
        Assert.Contains(typeof(HarvestResourcesAllCommand), sending);
        Assert.Contains(typeof(EnactPolicyCommand), sending);
        Assert.Contains(typeof(BribeCommand), sending);
        // Reads alone are not sends.
        Assert.DoesNotContain(typeof(CheckPolicyEnactedCommand), sending);

        var outside = sending.Where(c => !DerivesFromOrderFrame(c)).Select(c => c.Name).Order().ToList();
        Assert.True(outside.Count == 0, "Outside the order frame: " + string.Join(", ", outside));
    }

    static bool DerivesFromOrderFrame(Type type)
    {
        for (var t = type; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(OrderCommand<>)) return true;
        return false;
    }
}
