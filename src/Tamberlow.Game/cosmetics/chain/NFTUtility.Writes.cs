/*
 * Builds the contract messages for crafting, equipping and unequipping cosmetics. Nothing is sent
 * or awaited here: each method only fills a message, which the caller must still submit as a
 * transaction. Arguments arrive as plain integers and are narrowed to the field widths where a
 * craft message needs it, without a range check. Each kind has its own crafter namespace, so the
 * equally named equip and unequip messages of two kinds are different types.
 */
using ArchCraft = TB.Contracts.TamberArchitectureCrafter.ContractDefinition;
using BorderCraft = TB.Contracts.TamberBorderCrafter.ContractDefinition;
using ClothCraft = TB.Contracts.TamberClothingCrafter.ContractDefinition;
using CrestCraft = TB.Contracts.TamberCrestCrafter.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The calls of the cosmetic crafters that an order sends: craft a token of a kind (its records carry their gas limit),
/// and equip or unequip a token on the player's empire.
/// </summary>
public static partial class NFTUtility
{
    /// <summary>
    /// Culture and colour must fit in 0 to 255 and the building in 0 to 65535. In C#'s default
    /// unchecked context a larger value wraps silently: a colour of 300 would go out as 44.
    /// </summary>
    public static ArchCraft.CraftArchitectureFunction MintArchitecture(string address, int empireId, int cultureId, int colorId, int buildingId) =>
        new ArchCraft.CraftArchitectureFunction
        {
            Player = address,
            EmpireId = empireId,
            CultureId = (byte)cultureId,
            ColourId = (byte)colorId,
            BuildingId = (ushort)buildingId,
        };

    /// <summary>
    /// The same widths apply as for architecture, with the unit id as the 16-bit field. Culture,
    /// colour and unit are all integers, so swapped arguments still compile.
    /// </summary>
    public static ClothCraft.CraftClothingFunction MintClothing(string address, int empireId, int cultureId, int colorId, int unitId) =>
        new ClothCraft.CraftClothingFunction
        {
            Player = address,
            EmpireId = empireId,
            CultureId = (byte)cultureId,
            ColourId = (byte)colorId,
            UnitId = (ushort)unitId,
        };

    /// <summary>
    /// The inner colour comes before the outer one and the border type comes last, although it is
    /// the only 16-bit value of the three.
    /// </summary>
    public static BorderCraft.CraftBorderFunction MintBorder(string address, int empireId, int innerColor, int outerColor, int borderType) =>
        new BorderCraft.CraftBorderFunction
        {
            Player = address,
            EmpireId = empireId,
            InnerColourId = (byte)innerColor,
            OuterColourId = (byte)outerColor,
            BorderTypeId = (ushort)borderType,
        };

    /// <summary>The figure and its paint go first, then the shape and its paint.</summary>
    public static CrestCraft.CraftCrestFunction MintCrest(string address, int empireId, int foreground, int foregroundColor, int background, int backgroundColor) =>
        new CrestCraft.CraftCrestFunction
        {
            Player = address,
            EmpireId = empireId,
            ForegroundId = (ushort)foreground,
            ForegroundColour = (byte)foregroundColor,
            BackgroundId = (ushort)background,
            BackgroundColour = (byte)backgroundColor,
        };

    /// <summary>
    /// Empire first, then token: both are integers, so the compiler does not catch a swap. This
    /// order holds for all the equip and unequip methods below.
    /// </summary>
    public static ArchCraft.EquipFunction EquipArchitecture(int empireId, int tokenId) =>
        new ArchCraft.EquipFunction { EmpireId = empireId, TokenId = tokenId };

    /// <summary>
    /// The message names a token as well as the empire, so a caller going back to a free default
    /// must still supply the id of the token to take off.
    /// </summary>
    public static ArchCraft.UnequipFunction UnequipArchitecture(int empireId, int tokenId) =>
        new ArchCraft.UnequipFunction { EmpireId = empireId, TokenId = tokenId };

    public static ClothCraft.EquipFunction EquipClothing(int empireId, int tokenId) =>
        new ClothCraft.EquipFunction { EmpireId = empireId, TokenId = tokenId };

    public static ClothCraft.UnequipFunction UnequipClothing(int empireId, int tokenId) =>
        new ClothCraft.UnequipFunction { EmpireId = empireId, TokenId = tokenId };

    public static CrestCraft.EquipFunction EquipCrest(int empireId, int tokenId) =>
        new CrestCraft.EquipFunction { EmpireId = empireId, TokenId = tokenId };

    public static CrestCraft.UnequipFunction UnequipCrest(int empireId, int tokenId) =>
        new CrestCraft.UnequipFunction { EmpireId = empireId, TokenId = tokenId };

    public static BorderCraft.EquipFunction EquipBorder(int empireId, int tokenId) =>
        new BorderCraft.EquipFunction { EmpireId = empireId, TokenId = tokenId };

    public static BorderCraft.UnequipFunction UnequipBorder(int empireId, int tokenId) =>
        new BorderCraft.UnequipFunction { EmpireId = empireId, TokenId = tokenId };
}
