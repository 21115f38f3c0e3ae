using ArchCraft = TB.Contracts.TamberArchitectureCrafter.ContractDefinition;
using BorderCraft = TB.Contracts.TamberBorderCrafter.ContractDefinition;
using ClothCraft = TB.Contracts.TamberClothingCrafter.ContractDefinition;
using CrestCraft = TB.Contracts.TamberCrestCrafter.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The transactions of the cosmetic crafters: craft a token of a kind (its records carry their gas limit), and equip
/// or unequip a token on the player's empire. Each answers the chain layer's result as it stands.
/// </summary>
public static partial class NFTUtility
{
    public static Task<Sent> MintArchitecture(string address, int empireId, int cultureId, int colorId, int buildingId) =>
        Transact(ContractType.TamberArchitectureCrafter, new ArchCraft.CraftArchitectureFunction
        {
            Player = address,
            EmpireId = empireId,
            CultureId = (byte)cultureId,
            ColourId = (byte)colorId,
            BuildingId = (ushort)buildingId,
        });

    public static Task<Sent> MintClothing(string address, int empireId, int cultureId, int colorId, int unitId) =>
        Transact(ContractType.TamberClothingCrafter, new ClothCraft.CraftClothingFunction
        {
            Player = address,
            EmpireId = empireId,
            CultureId = (byte)cultureId,
            ColourId = (byte)colorId,
            UnitId = (ushort)unitId,
        });

    public static Task<Sent> MintBorder(string address, int empireId, int innerColor, int outerColor, int borderType) =>
        Transact(ContractType.TamberBorderCrafter, new BorderCraft.CraftBorderFunction
        {
            Player = address,
            EmpireId = empireId,
            InnerColourId = (byte)innerColor,
            OuterColourId = (byte)outerColor,
            BorderTypeId = (ushort)borderType,
        });

    /// <summary>The figure and its paint go first, then the shape and its paint.</summary>
    public static Task<Sent> MintCrest(string address, int empireId, int foreground, int foregroundColor, int background, int backgroundColor) =>
        Transact(ContractType.TamberCrestCrafter, new CrestCraft.CraftCrestFunction
        {
            Player = address,
            EmpireId = empireId,
            ForegroundId = (ushort)foreground,
            ForegroundColour = (byte)foregroundColor,
            BackgroundId = (ushort)background,
            BackgroundColour = (byte)backgroundColor,
        });

    public static Task<Sent> EquipArchitecture(int empireId, int tokenId) =>
        Transact(ContractType.TamberArchitectureCrafter, new ArchCraft.EquipFunction { EmpireId = empireId, TokenId = tokenId });

    public static Task<Sent> UnequipArchitecture(int empireId, int tokenId) =>
        Transact(ContractType.TamberArchitectureCrafter, new ArchCraft.UnequipFunction { EmpireId = empireId, TokenId = tokenId });

    public static Task<Sent> EquipClothing(int empireId, int tokenId) =>
        Transact(ContractType.TamberClothingCrafter, new ClothCraft.EquipFunction { EmpireId = empireId, TokenId = tokenId });

    public static Task<Sent> UnequipClothing(int empireId, int tokenId) =>
        Transact(ContractType.TamberClothingCrafter, new ClothCraft.UnequipFunction { EmpireId = empireId, TokenId = tokenId });

    public static Task<Sent> EquipCrest(int empireId, int tokenId) =>
        Transact(ContractType.TamberCrestCrafter, new CrestCraft.EquipFunction { EmpireId = empireId, TokenId = tokenId });

    public static Task<Sent> UnequipCrest(int empireId, int tokenId) =>
        Transact(ContractType.TamberCrestCrafter, new CrestCraft.UnequipFunction { EmpireId = empireId, TokenId = tokenId });

    public static Task<Sent> EquipBorder(int empireId, int tokenId) =>
        Transact(ContractType.TamberBorderCrafter, new BorderCraft.EquipFunction { EmpireId = empireId, TokenId = tokenId });

    public static Task<Sent> UnequipBorder(int empireId, int tokenId) =>
        Transact(ContractType.TamberBorderCrafter, new BorderCraft.UnequipFunction { EmpireId = empireId, TokenId = tokenId });

    static async Task<Sent> Transact<TFunction>(ContractType role, TFunction call)
        where TFunction : Nethereum.Contracts.FunctionMessage, new() =>
        await TBWeb3.TransactionWaitReceipts(GameServices.Current.Chain(), role, call);
}
