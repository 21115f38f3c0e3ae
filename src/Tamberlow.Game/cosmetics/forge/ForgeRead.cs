namespace Tamberlow;

static class ForgeRead
{
    /// <summary>Reads the forge into the proxy; false, with the earlier state kept, when a read failed.</summary>
    public static async Task<bool> Refresh(string mark)
    {
        AnalyticsManager.MarkStartTime(mark);
        ForgeData? data;
        try
        {
            data = await WorkshopUtility.SyncForgeData(MyCitiesDataProxy.CapitalCityID);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Tamberlow.Engine.Core.Log.Error("The forge read failed", e);
            data = null;
        }
        if (data == null || TB_Facade.GetProxy<WorkshopProxy>() is not { } proxy) return false;
        proxy.SetForgeData(data);
        AnalyticsManager.MarkEndTime(mark, true);
        return true;
    }
}
