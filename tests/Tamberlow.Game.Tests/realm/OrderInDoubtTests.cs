using TB.Contracts.TamberCapitalOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests.Realm;

/// <summary>An order whose realm died while it was on its way stands once on the chain after the player's try-again.</summary>
[Collection(AppStateCollection.Name)]
public class OrderInDoubtTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_same_order_sent_again_after_the_realm_died_in_its_middle_stands_once(bool afterMined)
    {
        await using var realm = await LocalRealm.StartAsync();
        await LocalRealm.OpenNewWallet();
        // An order that the contract takes any number of times, so only the game can keep it from standing twice.
        var order = new SetApprovalForAllFunction { To = "0x000000000000000000000000000000000000dEaD", Approved = true };
        long before = await Nonce();

        realm.Host.KillAtNextTransaction(afterMined);
        await Assert.ThrowsAnyAsync<Exception>(() => TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberCapitalOwnership, order));
        Assert.NotNull(TBWeb3.InDoubt);
        await realm.Host.KillAsync();
        await realm.RestartAsync();
        Assert.Equal(afterMined ? before + 1 : before, await Nonce());

        var again = await TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberCapitalOwnership, order);
        Assert.True(again.Success, again.Error);
        Assert.Null(TBWeb3.InDoubt);
        Assert.Equal(before + 1, await Nonce());

        // Once settled, the same order is a new one and goes out again.
        Assert.True((await TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberCapitalOwnership, order)).Success);
        Assert.Equal(before + 2, await Nonce());
    }

    static async Task<long> Nonce() =>
        (long)(await WalletManager.Web3.Eth.Transactions.GetTransactionCount.SendRequestAsync(WalletManager.ActiveWallet)).Value;
}
