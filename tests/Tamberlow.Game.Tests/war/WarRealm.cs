/*
 * Starts a local realm and prepares two empires on it for the war tests. StartAsync opens a new
 * wallet for the game, builds the operator's client from the key in the realm's folder, founds the
 * player's empire through the game's own client, then funds a second wallet and founds the enemy
 * with that. Contract calls go through Send, which waits for the receipt and asserts that the call
 * succeeded, so a following step can rely on its result.
 */
using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Web3;
using Tamberlow.Game.Tests.Realm;
using Capital = TB.Contracts.TamberCapitalMinter.ContractDefinition;
using CapitalOwnership = TB.Contracts.TamberCapitalOwnership.ContractDefinition;
using Resources = TB.Contracts.TamberResourceOwnership.ContractDefinition;
using Units = TB.Contracts.TamberUnitOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests;

/// <summary>
/// A local realm with the player's empire founded and known to the game, the realm operator for grants and free units,
/// and a second empire of another wallet to fight against.
/// </summary>
internal sealed class WarRealm : IAsyncDisposable
{
    WarRealm(LocalRealm realm, Web3 operatorWeb3) => (Realm, Operator) = (realm, operatorWeb3);

    public LocalRealm Realm { get; }
    public Web3 Operator { get; }
    /// <summary>
    /// Null until StartAsync has founded the empire; the constructor is private, so callers receive
    /// an instance only once both empires are set.
    /// </summary>
    public Empire Player { get; private set; } = null!;
    public Empire Enemy { get; private set; } = null!;

    public sealed record Empire(IWeb3 Web3, int Id, int Tile, int World, string Name);

    public static async Task<WarRealm> StartAsync()
    {
        var realm = await LocalRealm.StartAsync();
        await LocalRealm.OpenNewWallet();
        var key = File.ReadAllText(Path.Combine(realm.Folder, Tamberlow.Realm.RealmInfo.FolderName, "operator.key")).Trim();
        // Taken after the realm has started, because a realm's run may replace this setting;
        // WarRealmFixture saves it beforehand and puts it back at the end.
        var config = ChainConfig.Launch;
        var operatorWeb3 = new Web3(new Nethereum.Web3.Accounts.Account(key, config.chainId), new Nethereum.JsonRpc.Client.RpcClient(new Uri(config.URL)));
        operatorWeb3.TransactionManager.UseLegacyAsDefault = config.IsLegacyMode;
        var war = new WarRealm(realm, operatorWeb3);
        war.Player = await war.Found(WalletManager.Web3, "Aria");
        var enemyWeb3 = new Web3(new Nethereum.Web3.Accounts.Account(Nethereum.Signer.EthECKey.GenerateKey().GetPrivateKeyAsBytes(), config.chainId), new Nethereum.JsonRpc.Client.RpcClient(new Uri(config.URL)));
        enemyWeb3.TransactionManager.UseLegacyAsDefault = config.IsLegacyMode;
        // The enemy's key was generated just above, so its account holds nothing yet. The operator
        // sends it ether first, to cover gas for the mint that Found sends from it.
        await operatorWeb3.Eth.GetEtherTransferService().TransferEtherAndWaitForReceiptAsync(enemyWeb3.TransactionManager.Account.Address, 10m);
        war.Enemy = await war.Found(enemyWeb3, "Borg");
        var player = war.Player;
        new MyCitiesDataProxy().SetCapitalIDs(player.World, player.Id, player.Tile, player.Name);
        return war;
    }

    async Task<Empire> Found(IWeb3 web3, string name)
    {
        var owner = web3.TransactionManager.Account.Address;
        await Send(web3, ContractType.TamberCapitalMinter, new Capital.MintCapitalFunction { WorldId = 1, Name = name, TokenOwner = owner });
        // A transaction gives back a receipt and not the new token's id, so the id is looked up by
        // owner. The first entry is the right one because each wallet passed in here is new and
        // mints one capital.
        var ids = await web3.Eth.GetContractQueryHandler<CapitalOwnership.TokensOfOwnerFunction>()
            .QueryAsync<List<BigInteger>>(TBWeb3.GetAddressByName(ContractType.TamberCapitalOwnership), new CapitalOwnership.TokensOfOwnerFunction { Owner = owner });
        var city = await HelperUtility.GetCapitalCityInfo(ids[0]) ?? throw new InvalidOperationException("The new capital cannot be read.");
        // Tile, world and name are read back from the chain. The casts from BigInteger throw when
        // a value does not fit an int.
        return new Empire(web3, (int)ids[0], (int)city.TileId, (int)city.WorldId, city.CityName);
    }

    /// <summary>Sends a transaction and fails the test when it does not go through.</summary>
    public static async Task Send<TFunction>(IWeb3 web3, ContractType role, TFunction call) where TFunction : Nethereum.Contracts.FunctionMessage, new()
    {
        var receipt = await web3.Eth.GetContractTransactionHandler<TFunction>().SendRequestAndWaitForReceiptAsync(TBWeb3.GetAddressByName(role), call);
        Assert.False(receipt.Failed(), $"{typeof(TFunction).Name} failed.");
    }

    /// <summary>Resources in whole units, in the chain's order, beyond the storage limits.</summary>
    public Task Grant(int empire, params long[] whole) => Send(Operator, ContractType.TamberResourceOwnership, new Resources.GrantResourcesIgnoreCapacityFunction
    {
        EmpireId = empire,
        Resources = [.. whole.Select(w => new BigInteger(w) * 1_000_000)],
    });

    /// <summary>
    /// Counts go by unit type index. Missing ones are filled with zero and those past the eleventh
    /// are ignored: a single count of 20 becomes 20 followed by ten zeros. The tests pass town 0
    /// for units that then march from the capital.
    /// </summary>
    public Task GiveUnits(int empire, int town, params int[] counts) => Send(Operator, ContractType.TamberUnitOwnership, new Units.MintUnitsFunction
    {
        EmpireId = empire,
        TownId = town,
        Units = [.. Enumerable.Range(0, 11).Select(i => new BigInteger(i < counts.Length ? counts[i] : 0))],
    });

    /// <summary>Moves the realm's clock on, as the script's skip does.</summary>
    public void Skip(TimeSpan span) => Realm.Host.Skip(span);

    /// <summary>
    /// Places each count at its unit type's index in a list of eleven, with zero for types not
    /// named. A type named twice keeps the last count; they are not added up.
    /// </summary>
    public static List<BigInteger> Army(params (UnitType Type, int Count)[] units)
    {
        var counts = Enumerable.Repeat(BigInteger.Zero, 11).ToList();
        foreach (var (type, count) in units) counts[(int)type] = count;
        return counts;
    }

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();
}
