using System.Reflection;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Every command that can reach a transaction does so through the order frame: the game's IL is walked from each
/// command (async bodies, lambdas and interface implementations included), so a new command that sends on its own fails here.
/// Nothing but the frame's one send on the services seam sends a transaction. And an order stands at most one family base
/// above the frame, so what the orders of a family share is read in one place.
/// </summary>
public sealed class OrderFrameCoverageTests
{
    static readonly Assembly Game = typeof(SimpleCommand).Assembly;
    static readonly MethodInfo Send = typeof(TBWeb3).GetMethod(nameof(TBWeb3.TransactionWaitReceipts))!;
    static readonly MethodInfo SeamSend = typeof(IOrderSender).GetMethod(nameof(IOrderSender.Send))!;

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

    [Fact]
    public void Only_the_frames_one_send_on_the_services_seam_sends_a_transaction()
    {
        var probes = new CallWalker(typeof(OrderFrameCoverageTests).Assembly);
        Assert.Contains(nameof(ProbeSender), probes.DirectCallers(Send));
        Assert.Contains(nameof(ProbeSender), probes.DirectCallers(SeamSend));

        var game = new CallWalker(Game);
        // The chain layer's send is the services' sender alone, and the cheat panel's, which signs with the realm
        // operator's key rather than the player's wallet and which the game itself never reaches.
        Assert.Equal([nameof(ChainOrderSender), nameof(GoldenFinger)], game.DirectCallers(Send));
        Assert.Equal(["OrderCommand`1"], game.DirectCallers(SeamSend));
    }

    // A sample that breaks the rule: a helper that sends past the frame, on the chain layer and on the seam.
    static class ProbeSender
    {
        public static Task OnChain() => TBWeb3.TransactionWaitReceipts(GameServices.Current.Chain(), ContractType.TamberHarvester, new TB.Contracts.TamberHarvester.ContractDefinition.HarvestResourcesFunction());

        public static Task OnSeam() => GameServices.Current.OrderSender.Send(ContractType.TamberHarvester, new TB.Contracts.TamberHarvester.ContractDefinition.HarvestResourcesFunction());
    }

    /// <summary>The orders among the types with more than one class between them and the frame, each with its line of bases.</summary>
    static List<string> TooDeep(IEnumerable<Type> types) =>
        [.. types.Where(t => !t.IsAbstract && DerivesFromOrderFrame(t))
            .Select(t => (t, Bases: Between(t)))
            .Where(o => o.Bases.Count > 1)
            .Select(o => o.t.Name + " : " + string.Join(" : ", o.Bases.Select(b => b.Name)))
            .Order()];

    /// <summary>The classes between an order and the frame, nearest first.</summary>
    static List<Type> Between(Type order)
    {
        var bases = new List<Type>();
        for (var t = order.BaseType; t != null && !(t.IsGenericType && t.GetGenericTypeDefinition() == typeof(OrderCommand<>)); t = t.BaseType)
            bases.Add(t);
        return bases;
    }

    [Fact]
    public void Every_order_stands_at_most_one_family_base_above_the_frame()
    {
        Assert.Equal(["ProbeOrder : ProbeSubfamily : ProbeFamily`1"], TooDeep(typeof(OrderFrameCoverageTests).GetNestedTypes(BindingFlags.NonPublic)));

        var orders = Game.GetTypes().Where(t => !t.IsAbstract && DerivesFromOrderFrame(t)).ToList();
        // The families are there to be seen: orders on the frame itself and orders under one family base.
        Assert.Contains(orders, o => Between(o).Count == 0);
        Assert.Contains(orders, o => Between(o).Count == 1);
        var deep = TooDeep(orders);
        Assert.True(deep.Count == 0, "More than one family base above the frame:\n  " + string.Join("\n  ", deep));
    }

    // A sample that breaks the rule: an order under a family under a family.
    abstract class ProbeFamily<TBody> : OrderCommand<TBody>
    {
        protected override string? WaitingText(TBody body) => null;
        protected override string? SuccessText(TBody body) => null;
        protected override Task<Sent> Send(TBody body) => Task.FromResult(Sent.Done);
        protected override void Answer(TBody body) { }
    }

    abstract class ProbeSubfamily : ProbeFamily<NoBody>;

    sealed class ProbeOrder : ProbeSubfamily;

    static bool DerivesFromOrderFrame(Type type)
    {
        for (var t = type; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(OrderCommand<>)) return true;
        return false;
    }
}
