namespace Tamberlow;

/// <summary>Runs the four owned-and-equipped checks together: clothing, architecture, crest, border.</summary>
public sealed class CheckOwnedNFTsCommand : SimpleCommand
{
    public const string Name = FirstSyncNames.CheckAllOwnedAndEquippedNfts;

    public override void Execute(INotification notification)
    {
        foreach (var check in (SimpleCommand[])[new CheckOwnedAndEquippedClothingCommand(), new CheckOwnedAndEquippedArchitectureCommand(),
                     new CheckOwnedAndEquippedCrestsCommand(), new CheckOwnedAndEquippedBordersCommand()])
        {
            check.Execute(notification);
        }
    }
}
