namespace Tamberlow;

/// <summary>Makes every own settlement harvestable and shows the button of each one not yet labelled; answers "SYNC_RESOURCES_INITED".</summary>
public sealed class ShowResourcesGOBJCommand : SimpleCommand
{
    public const string Name = FirstSyncNames.ShowResourcesGobj;

    public override void Execute(INotification notification)
    {
        if (TB_Facade.GetProxy<MyCitiesDataProxy>() is { } myCities) Harvester.LabelSettlements(myCities.GetDatas(), resetFlags: true);
        SendNotification(FirstSyncNames.ResourcesInited);
    }
}
