using Nethereum.Web3;

namespace Tamberlow;

/// <summary>The chain layer's view of the wallet that <see cref="WalletManager"/> holds open.</summary>
public sealed class OpenWallet : IChainWallet
{
    public IWeb3 Web3 => WalletManager.Web3;

    public string Address => WalletManager.ActiveWallet;

    public Task<decimal> Balance() => WalletManager.GetAccountBalance();

    public ServerUtility.HeaderWriter Signer => RequestSigner.WithWallet(WalletManager.PrivateKey);
}
