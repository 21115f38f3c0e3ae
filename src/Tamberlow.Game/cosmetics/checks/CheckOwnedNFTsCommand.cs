namespace Tamberlow;

/// <summary>Runs the four owned-and-equipped checks together: clothing, architecture, crest, border.</summary>
public sealed class CheckOwnedNFTsCommand : SimpleCommand
{
    public const string Name = FirstSyncNames.CheckAllOwnedAndEquippedNfts;

    public override void Execute(INotification notification)
    {
        foreach (var check in (SimpleCommand[])[OwnedKinds.CheckClothing(), OwnedKinds.CheckArchitecture(), OwnedKinds.CheckCrest(), OwnedKinds.CheckBorder()])
            check.Execute(notification);
    }
}
