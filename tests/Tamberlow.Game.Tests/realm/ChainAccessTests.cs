using System.Diagnostics;
using TB.Contracts.TamberCapitalOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests.Realm;

[Collection(AppStateCollection.Name)]
public class ChainAccessTests
{
    [Fact]
    public async Task SendsReadsAndTheClockAgainstARealRealm()
    {
        await using var realm = await LocalRealm.StartAsync();
        await LocalRealm.OpenNewWallet();

        await TimeHelper.GetCurrentTimeOnBlockchain();
        Assert.InRange(TimeHelper.GetCurrentUnixTimeSeconds() - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -5, 5);

        // Twenty sends started at once from one wallet all go through, one after the other.
        var sends = Enumerable.Range(0, 20).Select(i => TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberCapitalOwnership,
            new SetApprovalForAllFunction { To = "0x000000000000000000000000000000000000dEaD", Approved = i % 2 == 0 })).ToList();
        var results = await Task.WhenAll(sends);
        Assert.All(results, r => Assert.True(r.Success, r.Error));

        // A send started on the main thread runs off it: the main thread is asked for nothing until its caller goes on.
        var main = new CountingContext();
        Task<(bool Success, string? Error, Nethereum.RPC.Eth.DTOs.TransactionReceipt? Receipt)> offMain;
        SynchronizationContext.SetSynchronizationContext(main);
        try
        {
            offMain = TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberCapitalOwnership,
                new SetApprovalForAllFunction { To = "0x000000000000000000000000000000000000dEaD", Approved = true });
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(null);
        }
        Assert.True((await offMain).Success);
        Assert.Equal(0, main.Posts);

        // A refusal comes from the gas estimate, with the contract's reason, and does not block the next send.
        var refused = await Assert.ThrowsAsync<ContractRefusedException>(() => TBWeb3.TransactionWaitReceipts(WalletManager.Web3,
            ContractType.TamberCapitalOwnership, new ApproveFunction { To = "0x000000000000000000000000000000000000dEaD", TokenId = 999 }));
        Assert.False(string.IsNullOrWhiteSpace(refused.Reason));
        var message = new SetApprovalForAllFunction { To = "0x000000000000000000000000000000000000dEaD", Approved = true };
        var next = await TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberCapitalOwnership, message);
        Assert.True(next.Success, next.Error);

        // The send's own gas, price and nonce stay off the caller's message, so a try-again with it sends afresh.
        Assert.Equal((null, null, null), (message.Gas, message.GasPrice, message.Nonce));
        var again = await TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberCapitalOwnership, message);
        Assert.True(again.Success, again.Error);

        var (ok, approved) = await TBWeb3.QueryDeserializingToObject<IsApprovedForAllFunction, IsApprovedForAllOutputDTO>(WalletManager.Web3,
            ContractType.TamberCapitalOwnership, new IsApprovedForAllFunction { Owner = WalletManager.ActiveWallet, Operator = "0x000000000000000000000000000000000000dEaD" });
        Assert.True(ok);
        Assert.True(approved!.ReturnValue1);

        // With the realm down a read answers (false, empty) at once instead of hanging.
        await realm.StopAsync();
        var clock = Stopwatch.StartNew();
        var (downOk, downOutput) = await TBWeb3.QueryDeserializingToObject<IsApprovedForAllFunction, IsApprovedForAllOutputDTO>(WalletManager.Web3,
            ContractType.TamberCapitalOwnership, new IsApprovedForAllFunction { Owner = WalletManager.ActiveWallet, Operator = WalletManager.ActiveWallet });
        Assert.False(downOk);
        Assert.Null(downOutput);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"The failed read took {clock.Elapsed}.");
    }
}

/// <summary>A main thread's context that only counts what is posted to it and runs it on the pool.</summary>
sealed class CountingContext : SynchronizationContext
{
    int posts;

    public int Posts => Volatile.Read(ref posts);

    public override void Post(SendOrPostCallback d, object? state)
    {
        Interlocked.Increment(ref posts);
        base.Post(d, state);
    }
}
