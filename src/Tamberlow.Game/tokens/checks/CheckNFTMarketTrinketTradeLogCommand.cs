/*
 * Supplies what the inherited trade log run needs for trinkets: the test that keeps only trinket
 * trades, the notifications to send and the proxy list to fill.
 */
namespace Tamberlow;

/// <summary>The trade log of trinkets.</summary>
public sealed class CheckNFTMarketTrinketTradeLogCommand : TradeLogCheck
{
    public const string Name = TokenMarketNames.CheckTrinketTradeLogs;
    /// <summary>
    /// Shared by all instances, so a command executed during a running check shows the waiting
    /// circle instead of starting another.
    /// </summary>
    static bool isChecking;

    protected override string Checking => TokenMarketNames.IsCheckingTrinketTradeLog;
    protected override string NewRecord => TokenMarketNames.NewTrinketTradeLogs;
    protected override string Callback => TokenMarketNames.CheckTrinketTradeLogsAnswer;
    protected override bool Busy { get => isChecking; set => isChecking = value; }
    protected override TaskKind Kind => TaskKind.CheckTrinketTradeLogs;
    protected override bool Keeps(NFTType kind) => kind == NFTType.Trinket;
    protected override void Store(NFTMarketDataProxy proxy, List<NFTTradeLogData> list) => proxy.SetNFTMarketTrinketLogData(list);
}
