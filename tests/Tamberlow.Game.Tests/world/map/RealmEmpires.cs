using System.Numerics;
using Tamberlow.Game.Tests.Realm;
using Minter = TB.Contracts.TamberCapitalMinter.ContractDefinition;
using Ownership = TB.Contracts.TamberCapitalOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests.World.Map;

/// <summary>Founds capitals on a local realm, each for a new wallet, and tells where they stand.</summary>
static class RealmEmpires
{
    public const int World = 1;

    /// <summary>A new wallet founds a capital; the wallet stays open.</summary>
    public static async Task<(int Empire, int Tile)> Found(string name)
    {
        await LocalRealm.OpenNewWallet();
        var (ok, error, _) = await TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberCapitalMinter,
            new Minter.MintCapitalFunction { WorldId = World, Name = name, TokenOwner = WalletManager.ActiveWallet });
        Assert.True(ok, error);
        var (okTokens, tokens) = await TBWeb3.Query<Ownership.TokensOfOwnerFunction, List<BigInteger>>(WalletManager.Web3,
            ContractType.TamberCapitalOwnership, new Ownership.TokensOfOwnerFunction { Owner = WalletManager.ActiveWallet });
        Assert.True(okTokens);
        var capital = await HelperUtility.GetCapitalCityInfo(tokens![0]);
        return ((int)tokens[0], (int)capital!.TileId);
    }
}
