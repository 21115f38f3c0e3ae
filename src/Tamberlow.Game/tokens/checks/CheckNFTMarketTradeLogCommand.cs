/*
 * Fits the shared trade log check to cosmetic tokens by supplying its notification names, task
 * kind, busy flag, filter and place of storage.
 */
namespace Tamberlow;

/// <summary>The trade log of architecture, clothing, crest and border tokens.</summary>
public sealed class CheckNFTMarketTradeLogCommand : TradeLogCheck
{
    public const string Name = TokenMarketNames.CheckNftTradeLogs;
    /// <summary>
    /// Static because the feature creates a new command each time; the flag is thereby shared
    /// between instances.
    /// </summary>
    static bool isChecking;

    protected override string Checking => TokenMarketNames.IsCheckingNftTradeLog;
    protected override string NewRecord => TokenMarketNames.NewNftTradeLogs;
    protected override string Callback => TokenMarketNames.CheckNftTradeLogsAnswer;
    protected override bool Busy { get => isChecking; set => isChecking = value; }
    protected override TaskKind Kind => TaskKind.CheckNFTTradeLogs;
    /// <summary>
    /// Trinkets are left out here, so every other kind passes.
    /// </summary>
    protected override bool Keeps(NFTType kind) => kind != NFTType.Trinket;
    protected override void Store(NFTMarketDataProxy proxy, List<NFTTradeLogData> list) => proxy.SetNFTMarketNFTLogData(list);
}
