using Nethereum.Web3;

namespace Tamberlow;

/// <summary>
/// The open wallet as the chain layer and the server client use it: the one chain client, the account's address, its
/// balance and the signature on server requests. The account feature opens the wallet and provides this view of it.
/// </summary>
public interface IChainWallet
{
    /// <summary>The one chain client through which every read and transaction goes.</summary>
    IWeb3 Web3 { get; }

    /// <summary>The open account's address; empty while no wallet is open.</summary>
    string Address { get; }

    /// <summary>The open account's balance in ether.</summary>
    Task<decimal> Balance();

    /// <summary>Signs a request to the game server with the open account's key.</summary>
    ServerUtility.HeaderWriter Signer { get; }

    /// <summary>No wallet: a run without the account feature, where every use says so.</summary>
    public static IChainWallet None { get; } = new Closed();

    private sealed class Closed : IChainWallet
    {
        static InvalidOperationException NotOpen => new("No wallet is open.");

        public IWeb3 Web3 => throw NotOpen;

        public string Address => "";

        public Task<decimal> Balance() => throw NotOpen;

        public ServerUtility.HeaderWriter Signer => throw NotOpen;
    }
}
