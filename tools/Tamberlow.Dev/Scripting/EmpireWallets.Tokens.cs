using System.Globalization;
using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Web3;
using Craft = TB.Contracts.TamberBorderCrafter.ContractDefinition;
using Market = TB.Contracts.TamberNFTMarket.ContractDefinition;
using Ownership = TB.Contracts.TamberTrinketOwnership.ContractDefinition;

namespace Tamberlow.Dev.Scripting;

/// <summary>
/// Another empire's tokens: it lists its first token of a kind not yet listed, lists its first offer's token again at a new
/// price, buys a seller's first offer (or first few) of a kind on the terms it reads, withdraws its first offer of a kind,
/// or equips its first token of a kind that is not on offer.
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
            case "relist":
                ulong newPrice = ulong.Parse(order.Name!, CultureInfo.InvariantCulture);
                var listed = (await OffersOf(web3, capital.CityID, key)).FirstOrDefault()
                    ?? throw new InvalidOperationException($"\"{order.Empire}\" has no {kindName} on offer.");
                await Send(web3, ContractType.TamberNFTMarket, NFTMarketUtility.CancelOffer(capital.CityID, key, (int)listed.TokenId));
                await Send(web3, ContractType.TamberNFTMarket, NFTMarketUtility.PostOffer(key, capital.CityID, (int)listed.TokenId, newPrice));
                return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" listed {kindName} {listed.TokenId} again at {newPrice}, was {listed.AskingPrice / 1_000_000}");
            case "buy" when order.Units is [var count]:
                return await BuyInOneSecond(web3, capital, order, key, count);
            case "buy":
                var seller = MapLook.Capital(order.Target) ?? throw new InvalidOperationException($"No empire of this world has a capital called \"{order.Target}\".");
                var offer = (await OffersOf(web3, seller.CityID, key)).FirstOrDefault()
                    ?? throw new InvalidOperationException($"\"{order.Target}\" has no {kindName} on offer.");
                await Send(web3, ContractType.TamberNFTMarket, NFTMarketUtility.AcceptOffer(capital.CityID, key, (int)offer.TokenId, offer.SellerEmpireId, offer.AskingPrice / 1_000_000));
                return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" bought {kindName} {offer.TokenId} of \"{order.Target}\" for {offer.AskingPrice / 1_000_000}");
            default:
                var own = (await OffersOf(web3, capital.CityID, key)).FirstOrDefault()
                    ?? throw new InvalidOperationException($"\"{order.Empire}\" has no {kindName} on offer.");
                await Send(web3, ContractType.TamberNFTMarket, NFTMarketUtility.CancelOffer(capital.CityID, key, (int)own.TokenId));
                return string.Create(CultureInfo.InvariantCulture, $"\"{order.Empire}\" withdrew {kindName} {own.TokenId}");
        }
    }

    /// <summary>
    /// Buys the seller's first <paramref name="count"/> offers of the kind one after the other, starting at the top of a
    /// second of the realm's clock (the wall clock plus whole seconds), so that all are mined with one block time; fails
    /// when they were not, as the times are then no proof of trades within one second. Answers the tokens and the time.
    /// </summary>
    async Task<string> BuyInOneSecond(Web3 web3, CityData capital, RealmOrder order, string key, int count)
    {
        var seller = MapLook.Capital(order.Target) ?? throw new InvalidOperationException($"No empire of this world has a capital called \"{order.Target}\".");
        var offers = (await OffersOf(web3, seller.CityID, key)).Take(count).ToList();
        if (offers.Count < count)
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"\"{order.Target}\" has {offers.Count} {order.Name} on offer, not {count}."));
        await TopUp(web3);
        var now = DateTimeOffset.UtcNow;
        await Task.Delay(TimeSpan.FromMilliseconds(1000 - now.Millisecond + FreshSecondMargin));
        var times = new List<BigInteger>();
        foreach (var offer in offers)
        {
            var receipt = await Send(web3, ContractType.TamberNFTMarket, NFTMarketUtility.AcceptOffer(capital.CityID, key, (int)offer.TokenId, offer.SellerEmpireId, offer.AskingPrice / 1_000_000));
            var block = await web3.Eth.Blocks.GetBlockWithTransactionsHashesByNumber.SendRequestAsync(new BlockParameter(receipt.BlockNumber));
            times.Add(block.Timestamp.Value);
        }
        string tokens = string.Join(", ", offers.Select(o => o.TokenId.ToString(CultureInfo.InvariantCulture)));
        string mined = string.Join(", ", times.Select(t => t.ToString(CultureInfo.InvariantCulture)));
        if (times.Distinct().Count() != 1)
            throw new InvalidOperationException($"The purchases of {order.Name} {tokens} were mined at {mined}, not within one second.");
        return $"\"{order.Empire}\" bought {order.Name} {tokens} of \"{order.Target}\", each mined at {mined}";
    }

    /// <summary>How far into a fresh second the purchases start, past any rounding of the clocks.</summary>
    const int FreshSecondMargin = 20;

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
