/*
 * Pairs two halves of an equip order: a shared description of how the gallery proxy reads and
 * changes a cosmetic, and the contract calls that equip or unequip it. The descriptions hold
 * functions that receive the gallery when the order runs, so they keep no player state. Looks take
 * the chosen record as the order's body, crests and borders a token id. Each factory call builds a
 * new command.
 */
using ArchCraft = TB.Contracts.TamberArchitectureCrafter.ContractDefinition;
using BorderCraft = TB.Contracts.TamberBorderCrafter.ContractDefinition;
using ClothCraft = TB.Contracts.TamberClothingCrafter.ContractDefinition;
using CrestCraft = TB.Contracts.TamberCrestCrafter.ContractDefinition;

namespace Tamberlow;

/// <summary>The four equip orders of the workshop, each one of the two equip orders given its kind.</summary>
public static class EquipOrders
{
    /// <summary>
    /// An empty slot counts as token 0, so choosing a free default there sends no transaction.
    /// </summary>
    public static readonly SlotLook<ArchitectureTypeData> ArchitectureLook = new(EquipNames.EquipArchitecture, EquipNames.EquipArchitectureCallback, a => a.TokenID,
        (gallery, a) => gallery.GetEquipedTokenIDByArchitectureType(a.ArchitectureType)?.TokenID ?? 0, (gallery, a) => gallery.SubstituteEquipedData(a));

    public static readonly SlotLook<ClothingTypeData> ClothingLook = new(EquipNames.EquipClothing, EquipNames.EquipClothingCallback, c => c.TokenID,
        (gallery, c) => gallery.GetEquipedTokenIDbyUnitType(c.UnitType)?.TokenID ?? 0, (gallery, c) => gallery.SubstituteClothingEquipedData(c));

    /// <summary>
    /// Owned pieces are looked up by token id at the start and again at the answer; the default is
    /// worn only when neither lookup serves.
    /// </summary>
    public static readonly SinglePiece<CrestTypeData> CrestPiece = new(EquipNames.EquipCrest, EquipNames.EquipCrestCallback, gallery => gallery.GetOwnedCrest(),
        gallery => gallery.GetEquippedCrest(false).TokenID, (gallery, c) => gallery.SetEquippedCrestData(c), CosmeticDefaults.Crest);

    public static readonly SinglePiece<BorderTypeData> BorderPiece = new(EquipNames.EquipBorder, EquipNames.EquipBorderCallback, gallery => gallery.GetOwnedBorderData(),
        gallery => gallery.GetEquippedBorderData(), (gallery, b) => gallery.SetEquippedBorderData(b), CosmeticDefaults.Border);

    /// <summary>
    /// The contract, both calls and the type arguments must name the same crafter.
    /// </summary>
    public static CosmeticOrderCommand<ArchitectureTypeData> Architecture() => new EquipSlotLookCommand<ArchitectureTypeData, ArchCraft.EquipFunction, ArchCraft.UnequipFunction>(ArchitectureLook,
        new(ContractType.TamberArchitectureCrafter, NFTUtility.EquipArchitecture, NFTUtility.UnequipArchitecture, MintNftType.MintArchitecture));

    public static CosmeticOrderCommand<ClothingTypeData> Clothing() => new EquipSlotLookCommand<ClothingTypeData, ClothCraft.EquipFunction, ClothCraft.UnequipFunction>(ClothingLook,
        new(ContractType.TamberClothingCrafter, NFTUtility.EquipClothing, NFTUtility.UnequipClothing, MintNftType.MintClothing));

    /// <summary>
    /// A new command each time, because it stores the chosen record between start and answer. With
    /// crest 7 worn, body 0 unequips 7 and answers with id 0.
    /// </summary>
    public static CosmeticOrderCommand<int> Crest() => new EquipSinglePieceCommand<CrestTypeData, CrestCraft.EquipFunction, CrestCraft.UnequipFunction>(CrestPiece,
        new(ContractType.TamberCrestCrafter, NFTUtility.EquipCrest, NFTUtility.UnequipCrest, MintNftType.MintCrest));

    public static CosmeticOrderCommand<int> Border() => new EquipSinglePieceCommand<BorderTypeData, BorderCraft.EquipFunction, BorderCraft.UnequipFunction>(BorderPiece,
        new(ContractType.TamberBorderCrafter, NFTUtility.EquipBorder, NFTUtility.UnequipBorder, MintNftType.MintBorder));
}
