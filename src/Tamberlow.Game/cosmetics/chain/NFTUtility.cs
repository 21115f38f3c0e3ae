/*
 * Queries the cosmetic contracts and returns each answer paired with a success flag. Reads for one
 * wallet, empire or token build a single function message and pass it to Read, which takes the
 * connection from the open wallet and runs the query. Reads for a whole world hand WorldPages a
 * delegate that fetches one page through Read, and Joined turns the combined result into the same
 * kind of pair. The class keeps no results, so callers such as
 * CheckEquippedNFTsOfAllEmpiresCommand store what they need and decide what a failure means.
 */
using System.Numerics;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Arch = TB.Contracts.TamberArchitecturesOwnership.ContractDefinition;
using Borders = TB.Contracts.TamberBordersOwnership.ContractDefinition;
using Clothing = TB.Contracts.TamberClothingOwnership.ContractDefinition;
using Crests = TB.Contracts.TamberCrestsOwnership.ContractDefinition;
using Helper = TB.Contracts.TamberNFTHelper.ContractDefinition;
using Trinkets = TB.Contracts.TamberTrinketOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The reads of the cosmetic contracts: what a wallet owns, what one empire or every empire of a world has equipped, and
/// the attributes of one token. Each answers the contract's output as it stands, with whether the read succeeded.
/// </summary>
public static partial class NFTUtility
{
    /// <summary>
    /// The message and output types are given explicitly because Read cannot infer the output from
    /// its arguments. They must describe the same contract function, and the role must name the
    /// contract that has it; the type constraints check neither.
    /// </summary>
    public static Task<(bool Success, Helper.GetAllOwnedArchitecturesInfoOutputDTO? Output)> GetArchitecturesOfOwner(string address) =>
        Read<Helper.GetAllOwnedArchitecturesInfoFunction, Helper.GetAllOwnedArchitecturesInfoOutputDTO>(ContractType.TamberNFTHelper, new() { Player = address });

    public static Task<(bool Success, Helper.GetAllOwnedClothingsInfoOutputDTO? Output)> GetClothingsOfOwner(string address) =>
        Read<Helper.GetAllOwnedClothingsInfoFunction, Helper.GetAllOwnedClothingsInfoOutputDTO>(ContractType.TamberNFTHelper, new() { Player = address });

    public static Task<(bool Success, Helper.GetAllOwnedCrestsInfoOutputDTO? Output)> GetCrestsOfOwner(string address) =>
        Read<Helper.GetAllOwnedCrestsInfoFunction, Helper.GetAllOwnedCrestsInfoOutputDTO>(ContractType.TamberNFTHelper, new() { Player = address });

    public static Task<(bool Success, Helper.GetAllOwnedBordersInfoOutputDTO? Output)> GetBordersOfOwner(string address) =>
        Read<Helper.GetAllOwnedBordersInfoFunction, Helper.GetAllOwnedBordersInfoOutputDTO>(ContractType.TamberNFTHelper, new() { Player = address });

    public static Task<(bool Success, Helper.GetAllOwnedTrinketsInfoOutputDTO? Output)> GetTrinketsOfOwner(string address) =>
        Read<Helper.GetAllOwnedTrinketsInfoFunction, Helper.GetAllOwnedTrinketsInfoOutputDTO>(ContractType.TamberNFTHelper, new() { Player = address });

    /// <summary>
    /// Despite the name, the key here and in the three reads below is an empire id, not a wallet
    /// address. The answer therefore covers what that one empire wears, not everything its owner
    /// holds.
    /// </summary>
    public static Task<(bool Success, Helper.GetEquippedArchitecturesInfoOutputDTO? Output)> GetEquippedArchitecturesOfOwner(int empireId) =>
        Read<Helper.GetEquippedArchitecturesInfoFunction, Helper.GetEquippedArchitecturesInfoOutputDTO>(ContractType.TamberNFTHelper, new() { EmpireId = empireId });

    public static Task<(bool Success, Helper.GetEquippedClothingsInfoOutputDTO? Output)> GetEquippedClothingsOfOwner(int empireId) =>
        Read<Helper.GetEquippedClothingsInfoFunction, Helper.GetEquippedClothingsInfoOutputDTO>(ContractType.TamberNFTHelper, new() { EmpireId = empireId });

    public static Task<(bool Success, Helper.GetEquippedCrestInfoOutputDTO? Output)> GetEquippedCrestOfOwner(int empireId) =>
        Read<Helper.GetEquippedCrestInfoFunction, Helper.GetEquippedCrestInfoOutputDTO>(ContractType.TamberNFTHelper, new() { EmpireId = empireId });

    public static Task<(bool Success, Helper.GetEquippedBorderInfoOutputDTO? Output)> GetEquippedBorderOfOwner(int empireId) =>
        Read<Helper.GetEquippedBorderInfoFunction, Helper.GetEquippedBorderInfoOutputDTO>(ContractType.TamberNFTHelper, new() { EmpireId = empireId });

    /// <summary>The player's world as it is at the moment of the call.</summary>
    public static Task<(bool Success, Helper.GetEquippedArchitecturesInfoOfAllOutputDTO? Output)> GetEquippedArchitecturesOfAllEmpires() =>
        GetEquippedArchitecturesOfAllEmpires(MyCitiesDataProxy.WorldID);

    /// <summary>Every empire of the world, read by pages.</summary>
    public static async Task<(bool Success, Helper.GetEquippedArchitecturesInfoOfAllOutputDTO? Output)> GetEquippedArchitecturesOfAllEmpires(BigInteger worldId) =>
        Joined(await WorldPages.Architectures(async (start, count) => (await Read<Helper.GetEquippedArchitecturesInfoOfAllPageFunction, Helper.GetEquippedArchitecturesInfoOfAllPageOutputDTO>(
            ContractType.TamberNFTHelper, new() { WorldId = worldId, Start = start, Count = count })).Output));

    /// <summary>Every empire of the world, read by pages.</summary>
    public static async Task<(bool Success, Helper.GetEquippedClothingsInfoOfAllOutputDTO? Output)> GetEquippedClothingsOfAllEmpire(BigInteger worldId) =>
        Joined(await WorldPages.Clothings(async (start, count) => (await Read<Helper.GetEquippedClothingsInfoOfAllPageFunction, Helper.GetEquippedClothingsInfoOfAllPageOutputDTO>(
            ContractType.TamberNFTHelper, new() { WorldId = worldId, Start = start, Count = count })).Output));

    /// <summary>
    /// The world id is taken once, at the call, and passed on by value. All pages then ask for the
    /// same world, even if the player's world changes while they are being read.
    /// </summary>
    public static Task<(bool Success, Helper.GetEquippedCrestsInfoOfAllOutputDTO? Output)> GetEquippedCrestsOfAllEmpire() =>
        GetEquippedCrestsOfAllEmpire(MyCitiesDataProxy.WorldID);

    /// <summary>Every empire of the world, read by pages.</summary>
    public static async Task<(bool Success, Helper.GetEquippedCrestsInfoOfAllOutputDTO? Output)> GetEquippedCrestsOfAllEmpire(BigInteger worldId) =>
        Joined(await WorldPages.Crests(async (start, count) => (await Read<Helper.GetEquippedCrestsInfoOfAllPageFunction, Helper.GetEquippedCrestsInfoOfAllPageOutputDTO>(
            ContractType.TamberNFTHelper, new() { WorldId = worldId, Start = start, Count = count })).Output));

    /// <summary>
    /// As with the crests, the current world is fixed before the first page is requested.
    /// </summary>
    public static Task<(bool Success, Helper.GetEquippedBordersInfoOfAllOutputDTO? Output)> GetEquippedBordersOfAllEmpires() =>
        GetEquippedBordersOfAllEmpires(MyCitiesDataProxy.WorldID);

    /// <summary>Every empire of the world, read by pages.</summary>
    public static async Task<(bool Success, Helper.GetEquippedBordersInfoOfAllOutputDTO? Output)> GetEquippedBordersOfAllEmpires(BigInteger worldId) =>
        Joined(await WorldPages.Borders(async (start, count) => (await Read<Helper.GetEquippedBordersInfoOfAllPageFunction, Helper.GetEquippedBordersInfoOfAllPageOutputDTO>(
            ContractType.TamberNFTHelper, new() { WorldId = worldId, Start = start, Count = count })).Output));

    /// <summary>
    /// The page delegates pass on only the output and drop the flag of Read, so null is the only
    /// sign of failure left here. A null result gives (false, null), while an object with empty
    /// lists still gives (true, object). The difference matters to the all-empires check: after a
    /// failure it keeps the earlier crest map, but after an empty success it replaces that map with
    /// an empty one.
    /// </summary>
    static (bool Success, T? Output) Joined<T>(T? all) where T : class => (all != null, all);

    /// <summary>
    /// Attributes of a single token come from the ownership contract of its kind, not from the
    /// helper that serves the reads above. Role and message type must change together, since a
    /// mismatched pair still compiles.
    /// </summary>
    public static Task<(bool Success, Arch.GetArchitectureDataOutputDTO? Output)> GetArchitectureData(int tokenId) =>
        Read<Arch.GetArchitectureDataFunction, Arch.GetArchitectureDataOutputDTO>(ContractType.TamberArchitecturesOwnership, new() { ArchitectureTokenId = tokenId });

    public static Task<(bool Success, Clothing.GetClothingDataOutputDTO? Output)> GetClothingData(int tokenId) =>
        Read<Clothing.GetClothingDataFunction, Clothing.GetClothingDataOutputDTO>(ContractType.TamberClothingOwnership, new() { ClothingTokenId = tokenId });

    public static Task<(bool Success, Crests.GetCrestDataOutputDTO? Output)> GetCrestData(int tokenId) =>
        Read<Crests.GetCrestDataFunction, Crests.GetCrestDataOutputDTO>(ContractType.TamberCrestsOwnership, new() { CrestTokenId = tokenId });

    public static Task<(bool Success, Borders.GetBorderDataOutputDTO? Output)> GetBorderData(int tokenId) =>
        Read<Borders.GetBorderDataFunction, Borders.GetBorderDataOutputDTO>(ContractType.TamberBordersOwnership, new() { BorderTokenId = tokenId });

    /// <summary>
    /// Takes the id of one trinket token and yields its type only; the trinkets of a wallet come
    /// from GetTrinketsOfOwner.
    /// </summary>
    public static Task<(bool Success, Trinkets.GetTokenTrinketTypeOutputDTO? Output)> GetTrinketType(int tokenId) =>
        Read<Trinkets.GetTokenTrinketTypeFunction, Trinkets.GetTokenTrinketTypeOutputDTO>(ContractType.TamberTrinketOwnership, new() { TrinketTokenId = tokenId });

    /// <summary>One read; without an open wallet it fails like any other read instead of throwing.</summary>
    static async Task<(bool Success, TOutput? Output)> Read<TFunction, TOutput>(ContractType role, TFunction call)
        where TFunction : FunctionMessage, new()
        where TOutput : IFunctionOutputDTO, new()
    {
        // Declared outside the try so that the catch covers only the fetching of the connection,
        // not the query that uses it.
        Nethereum.Web3.IWeb3 web3;
        try
        {
            // The getter throws InvalidOperationException when no wallet is open. Other exception
            // types are not caught here and reach whoever awaits the read.
            web3 = WalletManager.Web3;
        }
        catch (InvalidOperationException)
        {
            // The output is null for the DTO classes used here, so a caller must test the flag or
            // the output before using it. In a paged read, WorldPages receives this null as the
            // page.
            return (false, default);
        }
        // An exception thrown by the query, even an InvalidOperationException, passes through to
        // the awaiting caller. A false flag is thus not the only form a failure can take, which is
        // why the all-empires check also wraps each of its reads in a try.
        return await TBWeb3.QueryDeserializingToObject<TFunction, TOutput>(web3, role, call);
    }
}
