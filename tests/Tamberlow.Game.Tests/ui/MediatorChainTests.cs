using System.Reflection;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Screens hand chain work to commands: no mediator's code, nor anything it calls, reads or changes the chain; it sends a
/// notification and hears the answer. The game's IL is walked as for the order frame, so a new mediator that reads on its
/// own fails here with the calls that lead there.
/// </summary>
public sealed class MediatorChainTests
{
    static readonly Assembly Game = typeof(SimpleCommand).Assembly;

    /// <summary>The chain: the client itself and the reads and sends that go through it.</summary>
    static bool IsChain(MethodBase method) =>
        method.DeclaringType == typeof(TBWeb3) && method.Name is nameof(TBWeb3.Query) or nameof(TBWeb3.QueryDeserializingToObject)
            or nameof(TBWeb3.TransactionWaitReceipts) or nameof(TBWeb3.QueryEventLogs) or nameof(TBWeb3.GetEventHandler)
        || method.DeclaringType == typeof(WalletManager) && method.Name == "get_" + nameof(WalletManager.Web3)
        || method.DeclaringType == typeof(GameServices) && method.Name == "get_" + nameof(GameServices.Chain);

    [Fact]
    public void No_mediator_reaches_the_chain()
    {
        var walker = new CallWalker(Game);
        // The walk sees a read behind a command's helper, so a command is caught where a mediator would be.
        Assert.NotNull(walker.PathTo(typeof(CheckPolicyEnactedCommand), IsChain));

        var mediators = Game.GetTypes().Where(t => !t.IsAbstract && typeof(IMediator).IsAssignableFrom(t)).ToList();
        Assert.Contains(typeof(BarrackMediator), mediators);
        var reaching = mediators.Select(m => (m.Name, Path: walker.PathTo(m, IsChain))).Where(m => m.Path != null)
            .Select(m => m.Name + ": " + string.Join(" > ", m.Path!)).Order().ToList();
        Assert.True(reaching.Count == 0, "Mediators that reach the chain:\n" + string.Join("\n", reaching));
    }
}
