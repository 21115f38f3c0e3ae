namespace Tamberlow;

/// <summary>
/// Reads the wallet's trinkets and rewrites every definition's count and token ids in one step; a failed read keeps
/// the earlier holdings. The answer is always sent.
/// </summary>
public sealed class CheckOwnedTrinketsCommand : SimpleCommand
{
    public const string Name = FirstSyncNames.CheckOwnedTrinkets;
    public const string Callback = FirstSyncNames.TrinketsAnswer;

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        AnalyticsManager.MarkStartTime(Name);
        try
        {
            var (ok, owned) = await NFTUtility.GetTrinketsOfOwner(WalletManager.ActiveWallet);
            if (ok && owned != null && TB_Facade.GetProxy<TrinketProxy>() is { } proxy)
            {
                // The reply is checked whole before the holdings are touched: a bad one must not leave them half rewritten.
                List<int> ids = [.. owned.TokenIds.Select(id => checked((int)id))];
                if (owned.TrinketTypes.Count != ids.Count || owned.TrinketTypes.Any(t => t < int.MinValue || t > int.MaxValue))
                    throw new FormatException($"The owned-trinkets reply is malformed ({ids.Count} tokens, {owned.TrinketTypes.Count} types).");
                proxy.ResetTrinketDatas();
                proxy.AddTrinketDatas(owned.TrinketTypes, ids);
                AnalyticsManager.MarkEndTime(Name, true);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The start-up waits for the answer: a read that raises keeps the holdings and still answers.
            Tamberlow.Engine.Core.Log.Error("The owned trinkets could not be read; the earlier holdings stay", e);
        }
        SendNotification(Callback);
    }
}
