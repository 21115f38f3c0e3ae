using System.Globalization;
using System.Numerics;
using Nethereum.Web3;
using Craft = TB.Contracts.TamberBorderCrafter.ContractDefinition;
using Market = TB.Contracts.TamberNFTMarket.ContractDefinition;
using Ownership = TB.Contracts.TamberTrinketOwnership.ContractDefinition;

namespace Tamberlow.Dev.Scripting;

/// <summary>
/// Another empire's tokens: it lists its first token of a kind not yet listed, buys a seller's first offer of a kind,
/// withdraws its first offer of a kind, or equips its first token of a kind that is not on offer.
/// </summary>
public sealed partial class EmpireWallets
{
    static readonly Dictionary<NFTType, ContractType> TokenRoles = new()
    {
        [NFTType.Trinket] = ContractType.TamberTrinketOwnership,
        [NFTType.Architecture] = ContractType.TamberArchitecturesOwnership,
        [NFTType.Clothing] = ContractType.TamberClothingOwnership,
        [NFTType.Crest] = ContractType.TamberCrestsOwnership,
        [NFTType.Border] = ContractType.TamberBordersOwnership,
    };

    // Every crafter equips with the same call, equip(empire, token).
    static readonly Dictionary<NFTType, ContractType> Crafters = new()
    {
        [NFTType.Architecture] = ContractType.TamberArchitectureCrafter,
        [NFTType.Clothing] = ContractType.TamberClothingCrafter,
        [NFTType.Crest] = ContractType.TamberCrestCrafter,
        [NFTType.Border] = ContractType.TamberBorderCrafter,
    };

    async Task<string> TradeTokens(Web3 web3, CityData capital, RealmOrder order)
    {
        string kindName = order.Verb == "buy" ? order.Name! : order.Target;
        var kind = Enum.Parse<NFTType>(kindName);
        string key = NFTMarketUtility.Key(kind);
        switch (order.Verb)
        {
            case "equip":
                var (okHeld, held) = await TBWeb3.Query<Market.UnreservedTokensOfFunction, List<BigInteger>>(web3, ContractType.TamberNFTMarket,
                    new Market.UnreservedTokensOfFunction { EmpireId = capital.CityID, NFTTypeKey = key });
                if (!okHeld || held is not [var worn, ..]) throw new InvalidOperationException($"\"{order.Empire}\" holds no {kindName} that is not on offer.");
                await Send(web3, Crafters[kind], new Craft.EquipFunction { EmpireId = capital.CityID, TokenId = worn });
                return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" equipped {kindName} {worn}");
            case "list":
                ulong price = ulong.Parse(order.Name!, CultureInfo.InvariantCulture);
                var (okFree, free) = await TBWeb3.Query<Market.UnreservedTokensOfFunction, List<BigInteger>>(web3, ContractType.TamberNFTMarket,
                    new Market.UnreservedTokensOfFunction { EmpireId = capital.CityID, NFTTypeKey = key });
                if (!okFree || free is not [var token, ..]) throw new InvalidOperationException($"\"{order.Empire}\" holds no {kindName} that is not on offer.");
                await Approve(web3, kind);
                await Send(web3, ContractType.TamberNFTMarket, NFTMarketUtility.PostOffer(key, capital.CityID, (int)token, price));
                return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" listed {kindName} {token} at {price}");
            case "buy":
                var seller = MapLook.Capital(order.Target) ?? throw new InvalidOperationException($"No empire of this world has a capital called \"{order.Target}\".");
                var offer = (await OffersOf(web3, seller.CityID, key)).FirstOrDefault()
                    ?? throw new InvalidOperationException($"\"{order.Target}\" has no {kindName} on offer.");
                await Send(web3, ContractType.TamberNFTMarket, NFTMarketUtility.AcceptOffer(capital.CityID, key, (int)offer.TokenId));
                return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" bought {kindName} {offer.TokenId} of \"{order.Target}\" for {offer.AskingPrice / 1_000_000}");
            default:
                var own = (await OffersOf(web3, capital.CityID, key)).FirstOrDefault()
                    ?? throw new InvalidOperationException($"\"{order.Empire}\" has no {kindName} on offer.");
                await Send(web3, ContractType.TamberNFTMarket, NFTMarketUtility.CancelOffer(capital.CityID, key, (int)own.TokenId));
                return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" withdrew {kindName} {own.TokenId}");
        }
    }

    static async Task<List<Market.Offer>> OffersOf(Web3 web3, BigInteger empire, string key)
    {
        var (ok, list) = await TBWeb3.QueryDeserializingToObject<Market.GetOffersOfEmpireFunction, Market.GetOffersOfEmpireOutputDTO>(web3,
            ContractType.TamberNFTMarket, new Market.GetOffersOfEmpireFunction { EmpireId = empire, NFTTypeKey = key });
        return ok && list != null ? list.Offers : throw new InvalidOperationException("The market's offers could not be read.");
    }

    /// <summary>Lets the market move the kind's tokens, as a player's login does, when the wallet has not yet.</summary>
    static async Task Approve(Web3 web3, NFTType kind)
    {
        string market = TBWeb3.GetAddressByName(ContractType.TamberNFTMarket);
        var (ok, given) = await TBWeb3.Query<Ownership.IsApprovedForAllFunction, bool>(web3, TokenRoles[kind],
            new Ownership.IsApprovedForAllFunction { Owner = web3.TransactionManager.Account.Address, Operator = market });
        if (ok && given) return;
        await Send(web3, TokenRoles[kind], new Ownership.SetApprovalForAllFunction { To = market, Approved = true });
    }
}
