using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Signer;
using Nethereum.Web3;
using Nethereum.Web3.Accounts;
using CapitalData = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Capitals = TB.Contracts.TamberCapitalOwnership.ContractDefinition;

namespace Tamberlow.Dev.Scripting;

/// <summary>
/// Lets the other empires of a local realm act in a script: the realm keeps its sample empires' keys in its folder, and
/// an order of one is signed with the key that owns that empire and sent through the realm's gateway like any player's.
/// The runner never holds the operator's key for this, and no key is written or logged.
/// </summary>
public sealed class EmpireWallets(string realmFolder)
{
    readonly Dictionary<BigInteger, Web3> byEmpire = [];

    /// <summary>Carries out the order (a march or a rename of the capital) and waits for its transaction; a refusal raises with the contract's reason.</summary>
    public async Task Run(RealmOrder order)
    {
        var capital = MapLook.Capital(order.Empire) ?? throw new InvalidOperationException($"No empire of this world has a capital called \"{order.Empire}\".");
        var web3 = await WalletOf(capital.CityID, order.Empire);
        if (order.Verb == "rename")
        {
            // The same call the game's inspector makes for its own capital; the contract takes the fee from this empire's gold.
            await Send(web3, ContractType.TamberCapitalDataManager, new CapitalData.SetCapitalNameFunction { CapitalId = capital.CityID, CityName = order.Target });
            return;
        }
        int target = MapLook.TileOf(order.Target) ?? throw new InvalidOperationException($"The map shows no settlement called \"{order.Target}\".");
        var call = SendArmyCommand.Start(new SendMovementData
        {
            EmpireID = capital.CityID,
            FromTile = capital.TileID,
            ToTile = target,
            Units = [.. order.Units.Select(count => new BigInteger(count))],
        });
        await Send(web3, ContractType.TamberUnitMovement, call);
    }

    async Task<Web3> WalletOf(BigInteger empire, string name)
    {
        if (byEmpire.TryGetValue(empire, out var known)) return known;
        var files = Directory.Exists(realmFolder) ? Directory.GetFiles(realmFolder, "sample-*.key") : [];
        if (files.Length == 0) throw new InvalidOperationException("The realm's folder holds no keys of other empires.");
        var config = ChainConfig.Launch;
        string? owner = null;
        foreach (string file in files.Order(StringComparer.Ordinal))
        {
            var key = new EthECKey(File.ReadAllText(file).Trim());
            var web3 = new Web3(new Account(key, config.chainId), config.URL);
            web3.TransactionManager.UseLegacyAsDefault = config.IsLegacyMode;
            if (owner == null)
            {
                var (ok, address) = await TBWeb3.Query<Capitals.OwnerOfFunction, string>(web3, ContractType.TamberCapitalOwnership, new Capitals.OwnerOfFunction { TokenId = empire });
                if (!ok || address == null) throw new InvalidOperationException($"The owner of \"{name}\" could not be read.");
                owner = address;
            }
            if (!string.Equals(key.GetPublicAddress(), owner, StringComparison.OrdinalIgnoreCase)) continue;
            byEmpire[empire] = web3;
            return web3;
        }
        throw new InvalidOperationException($"The realm holds no key of the wallet that owns \"{name}\".");
    }

    /// <summary>Tops the wallet up from the realm's faucet when it runs low, as every player's is, then sends.</summary>
    static async Task Send<TFunction>(Web3 web3, ContractType role, TFunction call) where TFunction : Nethereum.Contracts.FunctionMessage, new()
    {
        string address = web3.TransactionManager.Account.Address;
        var balance = await web3.Eth.GetBalance.SendRequestAsync(address);
        if (Web3.Convert.FromWei(balance.Value) < WalletManager.FaucetAmount)
            await FaucetServerUtility.CheckBalanceAndSendETH(address);
        var handler = web3.Eth.GetContractTransactionHandler<TFunction>();
        string contract = TBWeb3.GetAddressByName(role);
        try
        {
            await handler.EstimateGasAsync(contract, call);
        }
        catch (Exception e) when (ChainErrors.RevertReason(e) is { } reason)
        {
            throw new InvalidOperationException($"The realm refused the order: {reason}", e);
        }
        using var timeout = new CancellationTokenSource(TBWeb3.ReceiptTimeout);
        var receipt = await handler.SendRequestAndWaitForReceiptAsync(contract, call, timeout.Token);
        if (receipt.Failed()) throw new InvalidOperationException($"The order's transaction failed on chain ({receipt.TransactionHash}).");
    }
}
