/*
 * Reads the shop's trinket and chest data from the chain and builds the messages that buy or open
 * something. The reads go through TBWeb3 to the current chain and return a success flag with the
 * decoded output. The builders only fill in a message and send nothing, so the caller has to
 * submit it. Trinket and chest messages take the capital's id from here, while a cosmetic's
 * message takes the id carried by its request.
 */
using System.Numerics;
using TB.Contracts.TamberIAP.ContractDefinition;
using TB.Contracts.TamberRarity.ContractDefinition;

namespace Tamberlow;

/// <summary>The shop's chain reads, each answering whether it succeeded, and the calls of its purchases.</summary>
public static class ShopUtility
{
    /// <summary>
    /// The output is nullable, so test Success and Output before reading the catalogue.
    /// </summary>
    public static Task<(bool Success, GetTrinketCatalogueInfoOutputDTO? Output)> GetTrinketCatalogueInfo() =>
        TBWeb3.QueryDeserializingToObject<GetTrinketCatalogueInfoFunction, GetTrinketCatalogueInfoOutputDTO>(GameServices.Current.Chain(), ContractType.TamberIAP, new());

    public static Task<(bool Success, GetTrinketBoxesInfoOutputDTO? Output)> GetTrinketBoxesInfo() =>
        TBWeb3.QueryDeserializingToObject<GetTrinketBoxesInfoFunction, GetTrinketBoxesInfoOutputDTO>(GameServices.Current.Chain(), ContractType.TamberIAP, new());

    /// <summary>
    /// Asks the TamberRarity contract, whereas the two reads above ask TamberIAP.
    /// </summary>
    public static Task<(bool Success, GetAllTrinketsRarityOutputDTO? Output)> GetTrinketRarity() =>
        TBWeb3.QueryDeserializingToObject<GetAllTrinketsRarityFunction, GetAllTrinketsRarityOutputDTO>(GameServices.Current.Chain(), ContractType.TamberRarity, new());

    /// <summary>
    /// Evaluated on each use, so a message carries the capital's id as it stands when the message
    /// is built.
    /// </summary>
    static BigInteger Empire => MyCitiesDataProxy.CapitalCityID;

    /// <summary>
    /// The id goes in unchanged; the trinket popup sends its row's SubType for it, not the row's
    /// ID.
    /// </summary>
    public static PurchaseTrinketFunction PurchaseItem(int trinketId) => new() { EmpireId = Empire, TrinketId = trinketId };

    /// <summary>
    /// The index goes in unchanged and counts from zero: the chest popup sends the row's ID less
    /// one, so the chest of row 1 is box 0.
    /// </summary>
    public static OpenTrinketBoxFunction OpenTrinketBox(int chestIndex) => new() { EmpireId = Empire, BoxQualityId = chestIndex };

    /// <summary>The call that buys a cosmetic, with its fields in the purchase's order; none for a request without its record.</summary>
    public static Nethereum.Contracts.FunctionMessage? PurchaseCall(PurchaseCosmeticData d) => d.CosmeticType switch
    {
        0 when d.ArchitectureTypeData is { } a => new PurchaseArchitectureFunction
        {
            EmpireId = d.EmpireId,
            NFTKey = "Architecture",
            Field1 = (ushort)a.CityType,
            Field2 = (ushort)a.ArchitecturePaint,
            Field3 = (ushort)a.ArchitectureType,
        },
        1 when d.ClothingTypeData is { } c => new PurchaseClothingFunction
        {
            EmpireId = d.EmpireId,
            NFTKey = "Clothing",
            Field1 = (ushort)c.CityType,
            Field2 = (ushort)c.ClothingPaint,
            Field3 = (ushort)c.UnitType,
        },
        2 when d.CrestTypeData is { } c => new PurchaseCrestFunction
        {
            EmpireId = d.EmpireId,
            NFTKey = "Crest",
            Field1 = (ushort)c.CrestFigureType,
            Field2 = (ushort)c.ShapePaint,
            Field3 = (ushort)c.CrestShapeType,
            Field4 = (ushort)c.FigurePaint,
        },
        3 when d.BorderTypeData is { } b => new PurchaseBorderFunction
        {
            EmpireId = d.EmpireId,
            NFTKey = "Border",
            Field1 = (ushort)b.InnerLayer,
            Field2 = (ushort)b.Outlayer,
            Field3 = 1,
        },
        _ => null,
    };
}
