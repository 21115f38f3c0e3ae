using System.Numerics;
using Tamberlow.Engine.Core;
using Market = TB.Contracts.TamberNFTMarket.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Rebuilds one trade log of the player's empire from the market's sale events: its last ten sales, then its last ten
/// purchases, keeping the trades of its kinds. Each record is announced as it is built; the list is stored when all are.
/// One check of a kind at a time, run as that kind's background job; a failed check keeps the previous list, ends its busy
/// state and hides the waiting circle.
/// </summary>
public abstract class TradeLogCheck : SimpleCommand
{
    const int LastTrades = 10;

    protected abstract string Checking { get; }
    protected abstract string NewRecord { get; }
    protected abstract string Callback { get; }
    protected abstract bool Busy { get; set; }

    /// <summary>The background job's kind, whose slot holds the running check.</summary>
    protected abstract TaskKind Kind { get; }

    /// <summary>Whether the check keeps trades of this kind.</summary>
    protected abstract bool Keeps(NFTType kind);

    protected abstract void Store(NFTMarketDataProxy proxy, List<NFTTradeLogData> list);

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        SendNotification(Checking);
        if (Busy)
        {
            SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
            return;
        }
        Running = TaskManager.Start(Kind, Run);
    }

    async Task Run(CancellationToken token)
    {
        Busy = true;
        try
        {
            var list = new List<NFTTradeLogData>();
            BigInteger own = MyCitiesDataProxy.CapitalCityID;
            foreach (bool sale in new[] { true, false })
            {
                var events = TBWeb3.GetEventHandler<Market.AcceptOfferListenerEventDTO>(WalletManager.Web3, ContractType.TamberNFTMarket);
                var filter = sale ? events.CreateFilterInput<BigInteger>(own) : events.CreateFilterInput([], new object[] { own });
                var logs = await events.GetAllChangesAsync(filter);
                foreach (var log in logs.TakeLast(LastTrades))
                {
                    token.ThrowIfCancellationRequested();
                    var kind = NFTMarketUtility.KindOfHashed(log.Event.NftType);
                    if (kind is not { } k || !Keeps(k)) continue;
                    var record = await Build(log.Event, k, sale, list.Count);
                    SendNotification(NewRecord, record);
                    list.Add(record);
                }
            }
            if (TB_Facade.GetProxy<NFTMarketDataProxy>() is { } proxy) Store(proxy, list);
            Log.Line($"{(Keeps(NFTType.Trinket) ? "trinket" : "nft")} log count {list.Count}");
            Busy = false;
            SendNotification(TabletKeyboardMediator.HideWaitingCircle);
            SendNotification(Callback);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            Busy = false;
            SendNotification(TabletKeyboardMediator.HideWaitingCircle);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} failed", e);
            Busy = false;
            SendNotification(TabletKeyboardMediator.HideWaitingCircle);
        }
    }

    static async Task<NFTTradeLogData> Build(Market.AcceptOfferListenerEventDTO trade, NFTType kind, bool sale, int id)
    {
        string own = MyCitiesDataProxy.CapitalCityName ?? "";
        string other = await CitiesTownsUtility.GetCapitalCityName(sale ? trade.BuyerEmpireId : trade.SellerEmpireId);
        var data = await NFTMarketUtility.GetNFTData((int)kind, (int)trade.TokenId)
            ?? throw new InvalidOperationException($"Token {trade.TokenId} of the trade has no definition.");
        NFTTradeLogData record = data is MarketTrinket trinket ? new TrinketTradeLogData { Trinket = trinket } : new CosmeticTradeLogData { typeData = data };
        record.Id = id;
        record.type = kind;
        record.TokenID = (int)trade.TokenId;
        record.isSale = sale;
        record.sellEmpireName = sale ? own : other;
        record.buyerEmpireName = sale ? other : own;
        record.price = OfferReads.Price(trade.AskingPrice);
        record.timeCreation = (long)trade.TimeCreation;
        return record;
    }
}
