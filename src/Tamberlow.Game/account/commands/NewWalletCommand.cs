namespace Tamberlow;

/// <summary>Empties the battle log and trade log that an earlier wallet left on the device.</summary>
public sealed class NewWalletCommand : SimpleCommand
{
    public const string Name = "NEW_WALLET";

    public override void Execute(INotification notification)
    {
        TB_Facade.GetProxy<BattleLogsProxy>()?.ClearAll();
        TB_Facade.GetProxy<MarketDataProxy>()?.ClearAll();
    }
}
