using System.Numerics;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Web3;
using Tamberlow.Realm;
using Bank = TB.Contracts.TamberBank.ContractDefinition;
using Buildings = TB.Contracts.TamberBuildingsOwnership.ContractDefinition;
using MilestoneData = TB.Contracts.TamberMilestonesData.ContractDefinition;
using Milestones = TB.Contracts.TamberMilestonesViewer.ContractDefinition;
using Ownership = TB.Contracts.TamberCapitalOwnership.ContractDefinition;
using Resources = TB.Contracts.TamberResourceOwnership.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;
using Units = TB.Contracts.TamberUnitOwnership.ContractDefinition;

namespace Tamberlow.Dev.Scripting;

/// <summary>
/// The realm's operator, signing with the key kept in the realm folder beside realm.json, gives the capital of the game's
/// current wallet what a play needs and no player order gives in time: resources, units, a building level, a policy, a
/// town, a raised milestone statistic; and it moves the daily cycle. Another empire may be given only resources and units: all it does with them is its own orders, signed with its
/// own key.
/// </summary>
public sealed class OperatorGrants(string realmFile)
{
    const int Million = 1_000_000;
    const int UnitTypes = 11;
    /// <summary>A town's site is looked for over the whole planet if need be: a capital may stand in a wide desert or on an island.</summary>
    const int TownSiteReach = CityDataTableProxy.TileCount;
    /// <summary>Founding a town claims its tile and writes its records: more than an estimate leaves room for.</summary>
    const int TownGas = 900_000;
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>How many times a grant is signed when the host's own sends take its nonce first.</summary>
    const int NonceAttempts = 3;

    public async Task Apply(GrantCommand grant)
    {
        var op = Operator();
        var empire = grant.Empire == null ? await CapitalOfGameWallet(op) : OtherEmpire(grant);
        switch (grant.Kind)
        {
            case GrantKind.Resource:
                var resources = Enumerable.Repeat(BigInteger.Zero, Enum.GetValues<ResourcesType>().Length).ToList();
                resources[grant.Type] = new BigInteger(grant.Amount) * Million;
                await Send(op, ContractType.TamberResourceOwnership, new Resources.GrantResourcesIgnoreCapacityFunction { EmpireId = empire, Resources = resources });
                break;
            case GrantKind.Units:
                var units = Enumerable.Repeat(BigInteger.Zero, UnitTypes).ToList();
                units[grant.Type] = grant.Amount;
                await Send(op, ContractType.TamberUnitOwnership, new Units.MintUnitsFunction { EmpireId = empire, TownId = 0, Units = units });
                break;
            case GrantKind.Level:
                await Send(op, ContractType.TamberBuildingsOwnership, new Buildings.SetBuildingLevelReceiverFunction
                {
                    EmpireId = empire,
                    TownId = grant.Name == null ? 0 : TownNamed(grant.Name),
                    BuildingId = grant.Type,
                    Level = grant.Amount,
                });
                break;
            case GrantKind.Trinket:
                await Send(op, ContractType.TamberTrinketCrafter, new TB.Contracts.TamberTrinketCrafter.ContractDefinition.MintTrinketBulkFunction
                {
                    To = WalletManager.ActiveWallet,
                    TrinketType = grant.Type,
                    Quantity = grant.Amount,
                    EmpireId = empire,
                });
                break;
            case GrantKind.Policy:
                await Enact(op, empire, grant.Type);
                break;
            case GrantKind.Stock:
                // The capital's stock of the resource set to exactly this many millionths: the difference granted or spent.
                var held = (await op.Eth.GetContractQueryHandler<Resources.GetResourceBalancesFunction>()
                    .QueryAsync<List<BigInteger>>(TBWeb3.GetAddressByName(ContractType.TamberResourceOwnership), new Resources.GetResourceBalancesFunction { EmpireId = empire }))[grant.Type];
                var wanted = new BigInteger(grant.Amount);
                var change = Enumerable.Repeat(BigInteger.Zero, Enum.GetValues<ResourcesType>().Length).ToList();
                change[grant.Type] = BigInteger.Abs(wanted - held);
                if (held > wanted)
                    await Send(op, ContractType.TamberResourceOwnership, new Resources.SpendResourcesFunction { EmpireID = empire, Resources = change });
                else if (wanted > held)
                    await Send(op, ContractType.TamberResourceOwnership, new Resources.GrantResourcesIgnoreCapacityFunction { EmpireId = empire, Resources = change });
                break;
            case GrantKind.Vault:
                await Send(op, ContractType.TamberBank, new Bank.AddToVaultFunction { EmpireId = empire, VaultId = grant.Type, Amount = grant.Amount });
                break;
            case GrantKind.Statistic:
                long by = MilestoneProxy.IsResourceId(grant.Type) ? grant.Amount * Million : grant.Amount;
                await Send(op, ContractType.TamberMilestonesViewer, new Milestones.IncreaseStatFunction { EmpireId = empire, MilestoneKey = ((PersistentMilestones)grant.Type).ToString(), Amount = by });
                break;
            case GrantKind.Cycle:
                await Send(op, ContractType.TamberMilestonesData, new MilestoneData.SetCycleStartTimeFunction { UnixTime = TimeHelper.GetCurrentOffsetUnixTimeSeconds() - grant.Amount });
                break;
            case GrantKind.Town:
                // The operator's founding is held to the same town-site rules as a Settler's; with a terrain named, the
                // site must also have that terrain beside it.
                Func<int, bool> fits = _ => true;
                string what = MyCitiesDataProxy.CapitalCityName ?? "the capital";
                if (grant.Type >= 0)
                {
                    var terrain = (Tamberlow.Planet.Records.HarvestType)grant.Type;
                    fits = t => MapLook.Beside(t, terrain);
                    what += $" beside {terrain}";
                }
                int site = await MapLook.FreeSiteNear(MyCitiesDataProxy.CapitalTileID, what, fits, TownSiteReach);
                await Send(op, ContractType.TamberTownOwnership, new Towns.CreateTownFunction { WorldId = MyCitiesDataProxy.WorldID, TileId = site, EmpireId = empire, Name = grant.Name ?? "", Gas = TownGas });
                break;
        }
    }

    /// <summary>The id of one of the game wallet's towns, by its name as the game has read it.</summary>
    static int TownNamed(string name) =>
        TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetAllTowns().OfType<TownData>().FirstOrDefault(t => t.CityName == name)?.TownId
        ?? throw new InvalidOperationException($"The game knows no town of its own called \"{name}\".");

    static BigInteger OtherEmpire(GrantCommand grant)
    {
        if (grant.Kind is not (GrantKind.Resource or GrantKind.Units))
            throw new InvalidOperationException("Another empire may be given resources and units only.");
        var capital = MapLook.Capital(grant.Empire!) ?? throw new InvalidOperationException($"No empire of this world has a capital called \"{grant.Empire}\".");
        return capital.CityID;
    }

    /// <summary>
    /// The realm has no operator order for a policy: the operator stands in for the contract that may enact one for this
    /// single call, and hands the role back to that contract whatever the call's outcome.
    /// </summary>
    static async Task Enact(Web3 op, BigInteger empire, int policy)
    {
        var roles = TBWeb3.GetAddressByName(ContractType.ExternalContracts);
        var held = await op.Eth.GetContractQueryHandler<PolicyRoleFunction>().QueryAsync<string>(roles, new PolicyRoleFunction());
        await Send(op, ContractType.ExternalContracts, new SetPolicyRoleFunction { Address = op.TransactionManager.Account.Address });
        try
        {
            await Send(op, ContractType.TamberPolicyOwnership, new EnactPolicyFunction { EmpireId = empire, PolicyId = policy });
        }
        finally
        {
            await Send(op, ContractType.ExternalContracts, new SetPolicyRoleFunction { Address = held });
        }
    }

    [Function("setIAPAddress")]
    sealed class SetPolicyRoleFunction : FunctionMessage
    {
        [Parameter("address", "_IAPAddress", 1)] public string Address { get; set; } = "";
    }

    [Function("iap", "address")]
    sealed class PolicyRoleFunction : FunctionMessage { }

    [Function("enactPolicyReceiver")]
    sealed class EnactPolicyFunction : FunctionMessage
    {
        [Parameter("uint256", "_empireId", 1)] public BigInteger EmpireId { get; set; }
        [Parameter("uint256", "_policyId", 2)] public BigInteger PolicyId { get; set; }
    }

    /// <summary>The realm operator's private key, kept beside its realm.json; only a local realm has one, and no player is given it.</summary>
    public static string OperatorKey(string realmFile)
    {
        string keyFile = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(realmFile))!, RealmInfo.OperatorKeyFileName);
        if (!File.Exists(keyFile))
            throw new InvalidOperationException($"The operator's calls need the realm operator's key beside its {RealmInfo.ConfigFileName}: only a local realm has one.");
        return File.ReadAllText(keyFile).Trim();
    }

    Web3 Operator()
    {
        var config = ChainConfig.Launch;
        var web3 = new Web3(new Nethereum.Web3.Accounts.Account(OperatorKey(realmFile), config.chainId), config.URL);
        web3.TransactionManager.UseLegacyAsDefault = config.IsLegacyMode;
        return web3;
    }

    /// <summary>The capital (its id is the empire's) that the chain lists for the wallet the game has open now.</summary>
    static async Task<BigInteger> CapitalOfGameWallet(Web3 op)
    {
        string owner = WalletManager.ActiveWallet;
        if (owner.Length == 0) throw new InvalidOperationException("No wallet is open in the game yet: grant after the sign-up or login.");
        var capitals = await op.Eth.GetContractQueryHandler<Ownership.TokensOfOwnerFunction>()
            .QueryAsync<List<BigInteger>>(TBWeb3.GetAddressByName(ContractType.TamberCapitalOwnership), new Ownership.TokensOfOwnerFunction { Owner = owner });
        return capitals is [var id, ..] ? id : throw new InvalidOperationException($"The game's wallet {owner} has no capital yet.");
    }

    static async Task Send<TFunction>(Web3 op, ContractType role, TFunction call) where TFunction : FunctionMessage, new()
    {
        using var timeout = new CancellationTokenSource(Timeout);
        TransactionReceipt receipt;
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                receipt = await op.Eth.GetContractTransactionHandler<TFunction>().SendRequestAndWaitForReceiptAsync(TBWeb3.GetAddressByName(role), call, timeout.Token);
                break;
            }
            // The realm's host signs with the same key (it funds new wallets): a send that took the nonce of one of its
            // transfers was refused before it ran, so it is signed again with the next one.
            catch (Exception e) when (attempt < NonceAttempts && e.Message.Contains("nonce too low", StringComparison.OrdinalIgnoreCase))
            {
                call.Nonce = null;
            }
            catch (Exception e) when (ChainErrors.RevertReason(e) is { } reason)
            {
                throw new InvalidOperationException($"The realm refused the grant: {reason}", e);
            }
        }
        if (receipt.Failed()) throw new InvalidOperationException($"The grant ({typeof(TFunction).Name}) failed on chain.");
    }
}
