using System.Numerics;
using System.Text;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Nethereum.Util;
using Batcher = TB.Contracts.TamberBatcher.ContractDefinition;
using Market = TB.Contracts.TamberNFTMarket.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The token market's chain access: the three orders' call records, the offer lists, the batch reads of many tokens'
/// data, one token's record by kind, and the hashed kind keys with which the market's sale events name a kind.
/// </summary>
public static class NFTMarketUtility
{
    /// <summary>The highest asking price in whole gold that the market contract takes (its MAX_PRICE).</summary>
    public const ulong MaxPrice = 2_147_483_647;

    /// <summary>What the player reads for a price above <see cref="MaxPrice"/>, on the form and from the order alike.</summary>
    public static readonly string TooHighText = "The market takes prices of at most " + Util.Amount(MaxPrice) + " gold.";

    /// <summary>The kind's key, exactly as the contract spells it.</summary>
    public static string Key(NFTType kind) => kind.ToString();

    static readonly string?[] hashed = new string?[5];

    public static string TrinketABIEncoded => Hashed(NFTType.Trinket);
    public static string ArchitectureABIEncoded => Hashed(NFTType.Architecture);
    public static string ClothingABIEncoded => Hashed(NFTType.Clothing);
    public static string CrestABIEncoded => Hashed(NFTType.Crest);
    public static string BorderABIEncoded => Hashed(NFTType.Border);

    /// <summary>The topic of an indexed string holding the kind's name: "0x" and the Keccak-256 digest of its bytes.</summary>
    static string Hashed(NFTType kind) =>
        hashed[(int)kind] ??= "0x" + Convert.ToHexStringLower(Sha3Keccack.Current.CalculateHash(Encoding.UTF8.GetBytes(Key(kind))));

    /// <summary>The kind that a sale event's hashed key names; none for a key of no kind.</summary>
    public static NFTType? KindOfHashed(string topic)
    {
        foreach (NFTType kind in Enum.GetValues<NFTType>())
            if (string.Equals(Hashed(kind), topic, StringComparison.OrdinalIgnoreCase)) return kind;
        return null;
    }

    public static Market.CreateOfferFunction PostOffer(string key, int empireId, int tokenId, ulong price) =>
        new() { EmpireId = empireId, NFTTypeKey = key, TokenId = tokenId, AskingPrice = price };

    /// <summary>The purchase of a token's offer on the terms shown: the contract refuses it once the seller or the price has changed.</summary>
    public static Market.AcceptOfferFunction AcceptOffer(int empireId, string key, int tokenId, BigInteger sellerEmpireId, BigInteger price) =>
        new() { EmpireId = empireId, NFTTypeKey = key, TokenId = tokenId, SellerEmpireId = sellerEmpireId, AskingPrice = price };

    public static Market.CancelOfferFunction CancelOffer(int empireId, string key, int tokenId) =>
        new() { EmpireId = empireId, NFTTypeKey = key, TokenId = tokenId };

    public static Task<(bool Success, Market.GetOfferPoolOutputDTO? Output)> GetOfferPool(string key) =>
        Read<Market.GetOfferPoolFunction, Market.GetOfferPoolOutputDTO>(ContractType.TamberNFTMarket, new() { NFTTypeKey = key });

    public static Task<(bool Success, Market.GetOffersOfEmpireOutputDTO? Output)> GetOffersOfEmpire(int empireId, string key) =>
        Read<Market.GetOffersOfEmpireFunction, Market.GetOffersOfEmpireOutputDTO>(ContractType.TamberNFTMarket, new() { EmpireId = empireId, NFTTypeKey = key });

    public static Task<(bool Success, Batcher.GetTokenTrinketTypeBatchOutputDTO? Output)> GetTokenTrinketTypeBatch(List<BigInteger> ids) =>
        Read<Batcher.GetTokenTrinketTypeBatchFunction, Batcher.GetTokenTrinketTypeBatchOutputDTO>(ContractType.TamberBatcher, new() { TrinketTokenIds = ids });

    public static Task<(bool Success, Batcher.GetArchitectureDataBatchOutputDTO? Output)> GetArchitectureDataBatch(List<BigInteger> ids) =>
        Read<Batcher.GetArchitectureDataBatchFunction, Batcher.GetArchitectureDataBatchOutputDTO>(ContractType.TamberBatcher, new() { ArchitectureTokenIds = ids });

    public static Task<(bool Success, Batcher.GetClothingDataBatchOutputDTO? Output)> GetClothingDataBatch(List<BigInteger> ids) =>
        Read<Batcher.GetClothingDataBatchFunction, Batcher.GetClothingDataBatchOutputDTO>(ContractType.TamberBatcher, new() { ClothingTokenIds = ids });

    public static Task<(bool Success, Batcher.GetBorderDataBatchOutputDTO? Output)> GetBorderDataBatch(List<BigInteger> ids) =>
        Read<Batcher.GetBorderDataBatchFunction, Batcher.GetBorderDataBatchOutputDTO>(ContractType.TamberBatcher, new() { BorderTokenIds = ids });

    public static Task<(bool Success, Batcher.GetCrestDataBatchOutputDTO? Output)> GetCrestDataBatch(List<BigInteger> ids) =>
        Read<Batcher.GetCrestDataBatchFunction, Batcher.GetCrestDataBatchOutputDTO>(ContractType.TamberBatcher, new() { CrestTokenIds = ids });

    /// <summary>
    /// One token's record by kind: the trinket's definition, or a fresh cosmetic record; null for a kind outside the
    /// five (without a read). A read that delivers nothing throws, for the caller's failure path.
    /// </summary>
    public static async Task<object?> GetNFTData(int kind, int tokenId)
    {
        switch ((NFTType)kind)
        {
            case NFTType.Trinket:
                var (_, trinket) = await NFTUtility.GetTrinketType(tokenId);
                return MarketTrinkets.Find((int)Got(trinket).ReturnValue1);
            case NFTType.Architecture:
                var (_, a) = await NFTUtility.GetArchitectureData(tokenId);
                return new ArchitectureTypeData { TokenID = tokenId, CityType = (Culture)Got(a).Culture, ArchitecturePaint = (Colors)a!.Colour, ArchitectureType = (ArchitectureType)a.BuildingId };
            case NFTType.Clothing:
                var (_, c) = await NFTUtility.GetClothingData(tokenId);
                return new ClothingTypeData { TokenID = tokenId, CityType = (Culture)Got(c).Culture, ClothingPaint = (Colors)c!.Colour, UnitType = (UnitType)c.UnitId };
            case NFTType.Crest:
                var (_, crest) = await NFTUtility.GetCrestData(tokenId);
                return new CrestTypeData { TokenID = tokenId, CrestFigureType = (CrestPatternType)Got(crest).Foreground, FigurePaint = (Colors)crest!.FgColour, CrestShapeType = (CrestShapeType)crest.Background, ShapePaint = (Colors)crest.BgColour };
            case NFTType.Border:
                var (_, b) = await NFTUtility.GetBorderData(tokenId);
                return new BorderTypeData { TokenID = tokenId, InnerLayer = (Colors)Got(b).InnerColour, Outlayer = (Colors)b!.OuterColour, BorderType = (BorderType)b.BorderType };
            default:
                return null;
        }
    }

    static T Got<T>(T? output) where T : class =>
        output ?? throw new InvalidOperationException($"The token read of {typeof(T).Name} delivered nothing.");

    /// <summary>One read; without an open wallet it fails like any other read instead of throwing.</summary>
    static async Task<(bool Success, TOutput? Output)> Read<TFunction, TOutput>(ContractType role, TFunction call)
        where TFunction : FunctionMessage, new()
        where TOutput : IFunctionOutputDTO, new()
    {
        Nethereum.Web3.IWeb3 web3;
        try
        {
            web3 = WalletManager.Web3;
        }
        catch (InvalidOperationException)
        {
            return (false, default);
        }
        return await TBWeb3.QueryDeserializingToObject<TFunction, TOutput>(web3, role, call);
    }
}
