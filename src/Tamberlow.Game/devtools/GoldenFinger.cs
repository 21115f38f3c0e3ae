using System.Numerics;
using Nethereum.Contracts;
using Nethereum.Web3;
using Tamberlow.Engine.Core;
using Architecture = TB.Contracts.TamberArchitectureCrafter.ContractDefinition;
using Borders = TB.Contracts.TamberBorderCrafter.ContractDefinition;
using Buildings = TB.Contracts.TamberBuildingsOwnership.ContractDefinition;
using Clothing = TB.Contracts.TamberClothingCrafter.ContractDefinition;
using Crests = TB.Contracts.TamberCrestCrafter.ContractDefinition;
using Milestones = TB.Contracts.TamberMilestonesViewer.ContractDefinition;
using Movements = TB.Contracts.TamberUnitMovement.ContractDefinition;
using Resources = TB.Contracts.TamberResourceOwnership.ContractDefinition;
using Trinkets = TB.Contracts.TamberTrinketCrafter.ContractDefinition;
using Units = TB.Contracts.TamberUnitOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The developers' cheat panel: privileged contract calls built from its fields (grants and spends of resources, units
/// minted and burnt, building levels set outright, cosmetics and trinkets minted without cost, a rushed army, a raised
/// milestone statistic) and the list of an empire's movements. It signs with the account that <see cref="GetPermissions"/>
/// makes from a developer's key (the realm operator's), never with a player's; the contracts accept these calls from the
/// operator and the game's own contracts only. Every operation reports in plain log lines and answers whether its
/// transaction went through. Nothing in the game calls it.
/// </summary>
public sealed class GoldenFinger(Action<string>? log = null)
{
    const long Million = 1_000_000;

    readonly Action<string> log = log ?? Log.Line;

    public int empireID;
    public int townID;
    public List<int> units = [];
    public List<int> resources = [];
    public int buildingID;
    public int buildingLevel;
    public int culture;
    public int color;
    public int unitID;
    public int foregroundShape;
    public int foregroundColor;
    public int backGroundShape;
    public int backGroundColor;
    public int borderType;
    public int innerColor;
    public int outerColor;
    public int trinketType;
    public int movementId;
    public string msId = "";
    public int value;

    /// <summary>The wallet that the cosmetics and trinkets are minted to.</summary>
    public string player = "";

    /// <summary>The panel's own account and the chain client that signs with it, made by <see cref="GetPermissions"/>.</summary>
    public Nethereum.Web3.Accounts.Account? account;

    public Web3? web3;

    /// <summary>
    /// The panel's account as the chain layer's fee check sees a wallet; a developer program that runs the panel alone
    /// makes it the open wallet, so that the fee is read from the account that pays it.
    /// </summary>
    public IChainWallet? Wallet { get; private set; }

    /// <summary>
    /// The panel's account from a developer's private key (a setting that never ships to players) on the realm's chain
    /// address, sending legacy transactions; no contract is called.
    /// </summary>
    public void GetPermissions(string privateKey, BigInteger chainId)
    {
        account = new Nethereum.Web3.Accounts.Account(privateKey, chainId);
        web3 = new Web3(account, ChainConfig.Launch.URL);
        web3.TransactionManager.UseLegacyAsDefault = true;
        Wallet = new PanelWallet(web3, account.Address);
        log("Add minter!");
        log("Add burner!");
    }

    public Task<bool> MintUnits() => UnitsOrder("Start to mint", new Units.MintUnitsFunction { EmpireId = empireID, TownId = townID, Units = Counts(units) });

    public Task<bool> BurnUnits() => UnitsOrder("Start to Burn", new Units.BurnUnitsFunction { EmpireId = empireID, TownId = townID, Units = Counts(units) });

    public Task<bool> GrantResources() => ResourcesOrder("Start to grant", new Resources.GrantResourcesFunction { EmpireId = empireID, Resources = Amounts(resources) });

    public Task<bool> SpendResources() => ResourcesOrder("Start to spend", new Resources.SpendResourcesFunction { EmpireID = empireID, Resources = Amounts(resources) });

    /// <summary>Sets a building's level with a fixed gas limit of 150,000 and reports nothing after the receipt.</summary>
    public async Task<bool> SetBuildingLevel()
    {
        log("Start to set");
        var (ok, _, _) = await Send(ContractType.TamberBuildingsOwnership, new Buildings.SetBuildingLevelReceiverFunction
        {
            EmpireId = empireID,
            TownId = townID,
            BuildingId = buildingID,
            Level = buildingLevel,
            Gas = 150_000,
        });
        return ok;
    }

    public Task<bool> CraftArchitectureWithoutCost() => Craft(ContractType.TamberArchitectureCrafter, new Architecture.MintArchitectureInstantNoCostFunction
    {
        Player = player,
        CultureId = Low8(culture),
        ColourId = Low8(color),
        BuildingId = Low8(buildingID),
    });

    public Task<bool> CraftClothingWithoutCost() => Craft(ContractType.TamberClothingCrafter, new Clothing.MintClothingInstantNoCostFunction
    {
        Player = player,
        CultureId = Low8(culture),
        ColourId = Low8(color),
        UnitId = Low8(unitID),
    });

    public Task<bool> CraftCrestWithoutCost() => Craft(ContractType.TamberCrestCrafter, new Crests.MintCrestInstantNoCostFunction
    {
        Player = player,
        ForegroundId = Low8(foregroundShape),
        ForegroundColour = Low8(foregroundColor),
        BackgroundId = Low8(backGroundShape),
        BackgroundColour = Low8(backGroundColor),
    });

    public Task<bool> CraftBorderWithoutCost() => Craft(ContractType.TamberBorderCrafter, new Borders.MintBorderInstantNoCostFunction
    {
        Player = player,
        InnerColourId = Low8(innerColor),
        OuterColourId = Low8(outerColor),
        BorderTypeId = Low8(borderType),
    });

    /// <summary>A trinket to the player's wallet; the empire sent is always 0.</summary>
    public Task<bool> CraftTrinket() => Craft(ContractType.TamberTrinketCrafter, new Trinkets.MintTrinketFunction { To = player, TrinketType = trinketType, EmpireId = 0 });

    public async Task<bool> RushMovement()
    {
        log("Start to rush");
        var (ok, error, _) = await Send(ContractType.TamberUnitMovement, new Movements.RushMovementFunction { MovementId = movementId });
        log(ok ? "Done" : error ?? "");
        return ok;
    }

    public async Task<bool> IncreaseStatMs()
    {
        log("Start to increase");
        var (ok, _, _) = await Send(ContractType.TamberMilestonesViewer, new Milestones.IncreaseStatFunction { EmpireId = empireID, MilestoneKey = msId, Amount = value });
        log(ok ? "Done" : "Fail");
        return ok;
    }

    /// <summary>The empire's movement ids in the contract's order; a failed read or an id past 32 bits fails the task.</summary>
    public async Task<List<int>> GetMovementsId()
    {
        log("Start to list");
        var (ok, ids) = await TBWeb3.Query<Movements.GetMovementsOfEmpireFunction, List<BigInteger>>(Client, ContractType.TamberUnitMovement,
            new Movements.GetMovementsOfEmpireFunction { EmpireId = empireID });
        if (!ok || ids == null) throw new InvalidOperationException("The movements of that empire could not be read.");
        return [.. ids.Select(id => checked((int)id))];
    }

    /// <summary>Has no behaviour.</summary>
    public void Faucet() { }

    async Task<bool> UnitsOrder<TFunction>(string start, TFunction call) where TFunction : FunctionMessage, new()
    {
        log(start);
        var (ok, _, _) = await Send(ContractType.TamberUnitOwnership, call);
        if (ok)
            await Report("Current units balance is: ", TBWeb3.Query<Units.GetUnitBalancesOfSettlementFunction, List<BigInteger>>(Client, ContractType.TamberUnitOwnership,
                new Units.GetUnitBalancesOfSettlementFunction { EmpireId = empireID, TownId = townID }));
        return ok;
    }

    async Task<bool> ResourcesOrder<TFunction>(string start, TFunction call) where TFunction : FunctionMessage, new()
    {
        log(start);
        var (ok, _, _) = await Send(ContractType.TamberResourceOwnership, call);
        if (ok)
            await Report("Current resource balance is: ", TBWeb3.Query<Resources.GetResourceBalancesFunction, List<BigInteger>>(Client, ContractType.TamberResourceOwnership,
                new Resources.GetResourceBalancesFunction { EmpireId = empireID }));
        return ok;
    }

    /// <summary>The header, then every balance on a line of its own, unconverted; a failed read ends after the header.</summary>
    async Task Report(string header, Task<(bool Success, List<BigInteger>? Value)> read)
    {
        log(header);
        var (ok, values) = await read;
        if (!ok || values == null) return;
        foreach (var v in values) log(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    async Task<bool> Craft<TFunction>(ContractType role, TFunction call) where TFunction : FunctionMessage, new()
    {
        log("Start to craft");
        var (ok, error, _) = await Send(role, call);
        log(ok ? "Done!" : error ?? "");
        return ok;
    }

    Task<(bool Success, string? Error, Nethereum.RPC.Eth.DTOs.TransactionReceipt? Receipt)> Send<TFunction>(ContractType role, TFunction call) where TFunction : FunctionMessage, new() =>
        TBWeb3.TransactionWaitReceipts(Client, role, call);

    Web3 Client => web3 ?? throw new InvalidOperationException("The cheat panel has no account yet: GetPermissions first.");

    static List<BigInteger> Counts(List<int> counts) => [.. counts.Select(c => new BigInteger(c))];

    /// <summary>Whole resource amounts in the chain's units of a millionth: 2,148 becomes 2,148,000,000.</summary>
    public static List<BigInteger> Amounts(List<int> whole) => [.. whole.Select(a => new BigInteger(a) * Million)];

    /// <summary>A cosmetic value as sent: its low 8 bits, also for the 16-bit identifiers (300 is sent as 44).</summary>
    public static byte Low8(int field) => (byte)(field & 0xFF);

    sealed class PanelWallet(Web3 web3, string address) : IChainWallet
    {
        public IWeb3 Web3 => web3;

        public string Address => address;

        public async Task<decimal> Balance() => Nethereum.Web3.Web3.Convert.FromWei(await web3.Eth.GetBalance.SendRequestAsync(address));

        public ServerUtility.HeaderWriter Signer => throw new InvalidOperationException("The cheat panel signs no server requests.");
    }
}
