/*
 * Queries the capital's smelt queue, stores it through WorkshopProxy and then notifies with the
 * outcome. Execute does not wait for this; the task stays in Running, where a caller can await it.
 */
namespace Tamberlow;

/// <summary>Reads the forge's ready jobs for the workshop panel; answers whether the read succeeded.</summary>
public sealed class SyncWorkshopDataCommand : SimpleCommand
{
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        AnalyticsManager.MarkStartTime("WORKSHOP_CHECK_INFO");
        bool read = false;
        try
        {
            var (ok, queue) = await WorkshopUtility.SyncWorkshopData(MyCitiesDataProxy.CapitalCityID);
            read = ok && queue != null;
            if (read && TB_Facade.GetProxy<WorkshopProxy>() is { } proxy)
            {
                proxy.SetWorkshopData(queue!);
                AnalyticsManager.MarkEndTime("WORKSHOP_CHECK_INFO", true);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Tamberlow.Engine.Core.Log.Error("The workshop read failed", e);
        }
        // Stands after the catch, so a logged exception still leads to an answer; only an
        // OutOfMemoryException gets past the catch and skips it.
        SendNotification(ForgeNames.SyncWorkshopDataCallback, read);
    }
}
