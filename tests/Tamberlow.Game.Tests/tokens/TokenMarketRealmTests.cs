/*
 * Plays one long trade between two wallets. The enemy signs its transactions directly through its
 * own Web3, while the player acts through the game's orders, whose answers a probe collects and
 * whose results land in the market proxy. The steps build on one another: approvals come before
 * offers, offers before the purchase, and the purchase before the resale and the trade log. Moving
 * one step changes the balances, offers and answer counts that later ones expect.
 */
using System.Numerics;
using Nethereum.Web3;
using Borders = TB.Contracts.TamberBordersOwnership.ContractDefinition;
using Crafter = TB.Contracts.TamberTrinketCrafter.ContractDefinition;
using Trinkets = TB.Contracts.TamberTrinketOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests;

/// <summary>The token market's orders and checks against a real realm: another empire lists, the player buys, lists, withdraws and reads the trade logs.</summary>
[Collection(AppStateCollection.Name)]
public sealed class TokenMarketRealmTests(WarRealmFixture fixture) : WarTest(fixture), IClassFixture<WarRealmFixture>
{
    /// <summary>
    /// The probe hears only these names, so an answer that a test wants to count or read has to be
    /// listed here.
    /// </summary>
    static readonly string[] TokenAnswers =
    [
        TokenMarketNames.PostNftOfferAnswer, TokenMarketNames.AcceptNftOfferAnswer, TokenMarketNames.CancelNftOfferAnswer,
        CheckNFTOffersOfEmpireCommand.Callback, CheckWorldNFTOffersCommand.Callback, CheckWorldsCosmeticsOffersCommand.Callback,
        TokenMarketNames.NewTrinketTradeLogs, TokenMarketNames.CheckTrinketTradeLogsAnswer, TokenMarketNames.NewNftTradeLogs, TokenMarketNames.CheckNftTradeLogsAnswer,
    ];

    /// <summary>
    /// Null until the test has registered the proxy, which it does before its first order.
    /// </summary>
    NFTMarketDataProxy Market => TB_Facade.GetProxy<NFTMarketDataProxy>()!;

    [Fact]
    public void Another_empire_lists_the_player_buys_at_once_lists_withdraws_and_both_sides_of_the_log_show() => OnMainThread(async () =>
    {
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(new NFTMarketDataProxy());
        facade.RegisterProxy(new WorkshopGalleryProxy());
        facade.RegisterMediator(new ProbeMediator("TokenProbe", TokenAnswers) { OnHandle = n => Received.Add(n) });
        var (player, enemy) = (War.Player, War.Enemy);
        string playerWallet = WalletManager.ActiveWallet;
        string enemyWallet = enemy.Web3.TransactionManager.Account.Address;
        foreach (var approval in WalletApprovals.All) await WarRealm.Send(WalletManager.Web3, approval.Ownership, WalletApprovals.Give(approval));
        Assert.True(await WalletApprovals.AllGiven());
        // The enemy only sells, so it gives just the approvals whose operator is the market. The
        // trinket message serves the other ownership contracts too, because an encoded call
        // depends on the function's signature and not on the contract it was generated from.
        foreach (var approval in WalletApprovals.All.Where(a => a.Operator == ContractType.TamberNFTMarket))
            await WarRealm.Send(enemy.Web3, approval.Ownership, new Trinkets.SetApprovalForAllFunction { To = TBWeb3.GetAddressByName(ContractType.TamberNFTMarket), Approved = true });

        // The other empire lists two trinkets and a border with its own key.
        var sold = await GiveTrinket(enemyWallet, 5);
        var dear = await GiveTrinket(enemyWallet, 6);
        await WarRealm.Send(War.Operator, ContractType.TamberBordersOwnership, new Borders.MintBorderReceiverFunction { Player = enemyWallet, InnerColourId = 1, OuterColourId = 2, BorderTypeId = 0 });
        // Sending the mint does not hand back the new id, so the last token in the owner's list is
        // taken as the one just minted.
        var border = (await TokensOf(ContractType.TamberBordersOwnership, enemyWallet))[^1];
        await WarRealm.Send(enemy.Web3, ContractType.TamberNFTMarket, NFTMarketUtility.PostOffer("Trinket", enemy.Id, sold, 25));
        await WarRealm.Send(enemy.Web3, ContractType.TamberNFTMarket, NFTMarketUtility.PostOffer("Trinket", enemy.Id, dear, 1500));
        await WarRealm.Send(enemy.Web3, ContractType.TamberNFTMarket, NFTMarketUtility.PostOffer("Border", enemy.Id, border, 2500));

        await Order(CheckWorldNFTOffersCommand.Name, null);
        await Order(CheckWorldsCosmeticsOffersCommand.Name, null);
        Assert.Equal([true], BodiesOf(CheckWorldNFTOffersCommand.Callback));
        Assert.Equal([true], BodiesOf(CheckWorldsCosmeticsOffersCommand.Callback));
        var world = Market.WorldOfferData;
        Assert.Equal((25ul, 1500ul), (world.TrinketDatas[sold].price, world.TrinketDatas[dear].price));
        Assert.Equal(6, world.TrinketDatas[dear].Trinket.Type);
        var worldBorder = world.BorderDatas[border];
        // Inner colour 1 reads back as red. isSell is false because the offer belongs to another
        // empire; the player's own offer further down has it true.
        Assert.Equal((2500ul, Colors.Red, enemy.Id, false), (worldBorder.price, worldBorder.typeData.InnerLayer, worldBorder.sellerEmpireId, worldBorder.isSell));

        // The seller lists the dear trinket again at 3,000 while the player's popup shows 1,500: her purchase is refused
        // with a sentence, her gold stays, and the world's offers are read again, so that its row shows the new price.
        var goldBefore = (await ResourcesOf(player.Id))[5];
        // The refused purchase asks for this read by name, so the command has to be registered
        // before the order is sent.
        facade.RegisterCommand(CheckWorldNFTOffersCommand.Name, () => new CheckWorldNFTOffersCommand());
        await WarRealm.Send(enemy.Web3, ContractType.TamberNFTMarket, NFTMarketUtility.CancelOffer(enemy.Id, "Trinket", dear));
        await WarRealm.Send(enemy.Web3, ContractType.TamberNFTMarket, NFTMarketUtility.PostOffer("Trinket", enemy.Id, dear, 3000));
        // The order carries the price the player saw, 1500. The offer now stands at 3000, and that
        // mismatch is what refuses it.
        await Order(TokenMarketNames.AcceptNftOffer, new AcceptOfferData(NFTType.Trinket, dear, enemy.Id, 1500));
        Assert.Equal(["The price of this offer has changed since you saw it."], PopupTexts());
        Assert.Equal(goldBefore, (await ResourcesOf(player.Id))[5]);
        // The read goes on after the order has returned, so it has to be waited for. The first
        // callback came from the order at the start, which makes this one the second.
        await Until(() => BodiesOf(CheckWorldNFTOffersCommand.Callback).Count() == 2, "the world's offers read again");
        Assert.Equal(3000ul, Market.WorldOfferData.TrinketDatas[dear].price);
        // Taken again after the read, so the check that the bought trinket is gone looks at the
        // current offers.
        world = Market.WorldOfferData;
        ClosePopups();

        // Buying on the terms shown moves the gold and the token at once.
        await Order(TokenMarketNames.AcceptNftOffer, new AcceptOfferData(NFTType.Trinket, sold, enemy.Id, 25));
        Assert.Contains("You've accepted an Offer!", PopupTexts());
        // Prices are in whole gold while balances count millionths, so 25 becomes 25,000,000.
        Assert.Equal(goldBefore - 25_000_000, (await ResourcesOf(player.Id))[5]);
        Assert.Contains(sold, await TokensOf(ContractType.TamberTrinketOwnership, playerWallet));
        // No read was ordered since the purchase: the row leaves the local offers as part of
        // buying.
        Assert.False(world.TrinketDatas.ContainsKey(sold));
        ClosePopups();

        // A refused purchase (not enough gold) shows the contract's reason, and nothing changes.
        await Order(TokenMarketNames.AcceptNftOffer, new AcceptOfferData(NFTType.Border, border, enemy.Id, 2500));
        Assert.Equal(["You do not have enough gold."], PopupTexts());
        // The single answer is the one from the successful purchase, so neither of the two refused
        // orders sent any.
        Assert.Single(BodiesOf(TokenMarketNames.AcceptNftOfferAnswer));
        ClosePopups();

        // The player lists the bought trinket at 7, sees it after a fresh read, and withdraws it.
        var trinket = new MarketTrinket(5, "Trinket 5", false, Quality.Common);
        await Order(TokenMarketNames.PostNftOffer, new NFTOfferData { nftType = NFTType.Trinket, empireId = player.Id, TokenID = sold, askingPrice = 7, trinket = trinket });
        Assert.Contains("Offer created.", PopupTexts());
        Assert.Equal(7ul, Market.EmpireOfferData.TrinketDatas[sold].price);
        ClosePopups();
        // Emptied first, so the offer found below must come from the contract and not from the row
        // that posting left behind.
        Market.RefreshMarketEmpireOffer(new NFTsData());
        await Order(CheckNFTOffersOfEmpireCommand.Name, null);
        var own = Market.EmpireOfferData.TrinketDatas[sold];
        Assert.Equal((7ul, true, player.Name), (own.price, own.isSell, own.sellEmpireName));
        await Order(TokenMarketNames.CancelNftOffer, new CancelOfferData(NFTType.Trinket, sold));
        Assert.Contains("Offer cancelled.", PopupTexts());
        Assert.Empty(Market.EmpireOfferData.TrinketDatas);
        // Asks the contract as well, since an empty local list alone would not prove that the
        // offer was withdrawn there.
        Assert.Empty((await NFTMarketUtility.GetOffersOfEmpire(player.Id, "Trinket")).Output!.Offers);
        ClosePopups();

        // The player's trinket log holds the purchase; the seller's holds the sale.
        await Order(CheckNFTMarketTrinketTradeLogCommand.Name, null);
        // The withdrawn listing leaves no entry, so the purchase stands alone.
        var bought = Assert.Single(Market.TrinketsLogData);
        Assert.Equal((false, "+25", enemy.Name, player.Name), (bought.isSale, bought.SignedPrice, bought.sellEmpireName, bought.buyerEmpireName));
        // The notification hands out the very object that the proxy keeps, not an equal copy.
        Assert.Same(bought, BodiesOf(TokenMarketNames.NewTrinketTradeLogs).Single());
        await Order(CheckNFTMarketTradeLogCommand.Name, null);
        // The border purchase was refused, so this log stays empty. The check still answers true,
        // as an empty log is not a failure.
        Assert.Empty(Market.NFTLogData);
        Assert.True(Got(TokenMarketNames.CheckNftTradeLogsAnswer));
    }, timeoutSeconds: 240);

    /// <summary>
    /// The operator mints, whoever receives. The new id is read as the last in the recipient's
    /// list, so nothing else may mint trinkets to that wallet between the two calls.
    /// </summary>
    async Task<int> GiveTrinket(string to, int type)
    {
        await WarRealm.Send(War.Operator, ContractType.TamberTrinketCrafter, new Crafter.MintTrinketFunction { To = to, TrinketType = type });
        return (await TokensOf(ContractType.TamberTrinketOwnership, to))[^1];
    }

    /// <summary>
    /// Serves borders as well as trinkets, because the query has the same signature on both
    /// contracts. It reads through the player's connection for either owner, since a query needs no
    /// signature from the wallet it asks about. The cast throws on an id too large for an int.
    /// </summary>
    static async Task<List<int>> TokensOf(ContractType role, string owner)
    {
        var (ok, ids) = await TBWeb3.Query<Trinkets.TokensOfFunction, List<BigInteger>>(WalletManager.Web3, role, new Trinkets.TokensOfFunction { Player = owner });
        Assert.True(ok);
        return [.. ids!.Select(i => (int)i)];
    }
}
