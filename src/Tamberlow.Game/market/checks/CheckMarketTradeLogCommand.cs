/*
 * Execute starts the rebuild as a TaskManager task unless the static flag says one is running. The
 * task reads the trades in two passes, turns each into a row with capital names and a block time,
 * and sends that row out at once. The collected rows go to the store only after both passes,
 * followed by the closing notifications. Cancellation ends the task without storing or announcing
 * an end.
 */
using System.Numerics;
using Tamberlow.Engine.Core;
using Market = TB.Contracts.TamberMarket.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Rebuilds the empire's trade log from the market's trade events, as seller and then as buyer, announcing each row as
/// it comes; only a complete rebuild replaces the stored log. One rebuild runs at a time. A rebuild that fails tells
/// the screen, so that it stops waiting.
/// </summary>
public sealed class CheckMarketTradeLogCommand : SimpleCommand
{
    public const string Name = ResourceMarketNames.CheckTradeLogs;

    /// <summary>
    /// Static, so that separate command instances see the same running rebuild.
    /// </summary>
    static bool isChecking;

    public static bool IsChecking => isChecking;

    public override void Execute(INotification notification)
    {
        SendNotification(ResourceMarketNames.IsCheckingTradeLog);
        if (isChecking)
        {
            SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
            return;
        }
        TaskManager.Start(TaskKind.CheckTradeLogs, token =>
        {
            // Cancelling frees the flag at once, without waiting for the read in progress to
            // return.
            token.Register(() => isChecking = false);
            return CheckMarketTradeLog(token);
        });
    }

    public static async Task CheckMarketTradeLog(CancellationToken token)
    {
        isChecking = true;
        var rows = new List<TradeLogData>();
        try
        {
            BigInteger world = MyCitiesDataProxy.WorldID, empire = MyCitiesDataProxy.CapitalCityID;
            // Both caches live for one rebuild: ten trades with one partner in one block cost one
            // name read for that partner and one block read.
            var names = new Dictionary<int, string>();
            var times = new Dictionary<BigInteger, long>();
            foreach (bool asSeller in new[] { true, false })
                foreach (var (trade, block) in await MarketUtility.Trades(world, empire, asSeller))
                {
                    if (token.IsCancellationRequested) return;
                    // The id is the row's position across both passes: after three sales with ids
                    // 0 to 2, the first purchase gets 3.
                    var row = await Row(trade, rows.Count, names);
                    if (!times.TryGetValue(block, out long made)) times[block] = made = await MarketUtility.BlockTime(block);
                    row.TradeTime = made;
                    rows.Add(row);
                    TB_Facade.SendNtf(ResourceMarketNames.NewTradeLogs, row);
                }
            // Catches a cancellation during the last row's reads, or when there were no trades to
            // loop over.
            if (token.IsCancellationRequested) return;
            Log.Line("TradeLogsCount: " + rows.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            TB_Facade.GetProxy<MarketDataProxy>()?.SetTradeLogData(rows);
            TB_Facade.SendNtf(TabletKeyboardMediator.HideWaitingCircle);
            TB_Facade.SendNtf(ResourceMarketNames.CheckTradeLogsCallback);
        }
        catch (Exception e)
        {
            Log.Error("The trade log could not be rebuilt", e);
            TB_Facade.SendNtf(TabletKeyboardMediator.HideWaitingCircle);
            TB_Facade.SendNtf(ResourceMarketNames.TradeLogsFailed);
        }
        finally
        {
            isChecking = false;
        }
    }

    static async Task<TradeLogData> Row(Market.OfferLogEventDTO trade, int id, Dictionary<int, string> names)
    {
        // A value beyond the int range throws here, which ends the whole rebuild as failed instead
        // of storing a wrong number.
        int seller = checked((int)trade.SellerEmpireId), buyer = checked((int)trade.BuyerEmpireId);
        return new TradeLogData
        {
            Id = id,
            SellerEmpire = await NameOf(seller, names),
            BuyerEmpire = await NameOf(buyer, names),
            EndTime = checked((long)trade.EndTime),
            GetResources = [.. trade.ResourceToGet.Select(v => checked((int)v))],
            GiveResources = [.. trade.ResourceToGive.Select(v => checked((int)v))],
            SellerEmpireId = seller,
            BuyerEmpireId = buyer,
        };
    }

    static async Task<string> NameOf(int empire, Dictionary<int, string> names)
    {
        if (!names.TryGetValue(empire, out var name)) names[empire] = name = await CitiesTownsUtility.GetCapitalCityName(empire);
        return name;
    }

    /// <summary>The rebuild is idle again (tests).</summary>
    internal static void Reset() => isChecking = false;
}
