/*
 * Answers a request for the tokens of one kind that can be listed: Execute starts Run, which reads
 * them and sends the result as a notification.
 */
namespace Tamberlow;

/// <summary>Reads what the player may list of a kind, against the own offers as the store holds them.</summary>
public sealed class CheckSellChoicesCommand : SimpleCommand
{
    public const string Name = TokenMarketNames.CheckSellChoices;

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is NFTType kind) Running = Run(kind);
    }

    async Task Run(NFTType kind)
    {
        // Picked before the await, so a set swapped in during the read goes unseen; a missing
        // proxy counts as no offers.
        var own = TB_Facade.GetProxy<NFTMarketDataProxy>()?.EmpireOfferData ?? new NFTsData();
        List<SellChoice>? choices;
        try
        {
            choices = await OwnedTokens.Read(kind, own);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Tamberlow.Engine.Core.Log.Error("Reading the tokens to list failed", e);
            // A null list marks the failure, and the answer below still goes out.
            choices = null;
        }
        SendNotification(TokenMarketNames.CheckSellChoicesAnswer, new SellChoices(kind, choices));
    }
}
