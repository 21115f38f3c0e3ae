using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Reads what the inspector shows of the settlement on a tile, one contract after another, into <see cref="InspectorProxy"/>,
/// and answers with whether it succeeded; a failed read answers false, so the panel can end its loading indicator.
/// </summary>
public sealed class CheckInspectorInfoCommand : SimpleCommand
{
    public const string Name = "CHECK_INSPECTOR_INFO";
    public const string Callback = Name + "_CALLBACK";
    const string Mark = "INSPECTOR_CHECK_INFO";

    /// <summary>The task of the last run, for callers that wait for the answer.</summary>
    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is int tileId) Running = Run(tileId);
    }

    async Task Run(int tileId)
    {
        AnalyticsManager.MarkStartTime(Mark);
        InspectorData? record;
        try
        {
            record = await Read(tileId);
        }
        catch (Exception e)
        {
            Log.Error("CheckInspectorInfo failed", e);
            record = null;
        }
        var proxy = TB_Facade.GetProxy<InspectorProxy>();
        bool success = record != null && proxy != null;
        if (success)
        {
            proxy!.SetData(tileId, record!);
            AnalyticsManager.MarkEndTime(Mark, report: true);
        }
        else proxy?.SetFailed(tileId);
        Log.Line("CheckInspectorInfo: " + (success ? "True" : "False"));
        SendNotification(Callback, success);
    }

    static async Task<InspectorData?> Read(int tileId)
    {
        var site = await HelperUtility.GetTargetSettlementID(MyCitiesDataProxy.WorldID, tileId);
        // An empire id of 0 means nothing stands on the tile any more: there is nothing to inspect.
        if (site == null || site.EmpireId.IsZero) return null;
        var capital = await HelperUtility.GetCapitalCityInfo(site.EmpireId);
        if (capital == null) return null;
        BigInteger founded = capital.CreationTimestamp;
        if (!site.TownId.IsZero)
        {
            var town = await HelperUtility.GetTownInfo(site.TownId);
            if (town == null) return null;
            founded = town.CreationTimestamp;
        }
        var wealth = await InspectorUtility.GetTargetProductivityType(MyCitiesDataProxy.CapitalCityID, site.EmpireId, site.TownId);
        if (wealth == null) return null;
        var garrison = await InspectorUtility.GetTargetGarrisonType(MyCitiesDataProxy.CapitalCityID, site.EmpireId);
        if (garrison == null) return null;
        return new InspectorData
        {
            time = TimeHelper.GetRealTimeFromSystem(TimeHelper.CheckVaildTime(founded)),
            wealthType = (ProductivityType)(int)wealth.Value,
            garrsionType = (GarrisonType)(int)garrison.Value,
            owner = CityNameUtility.Clean(capital.CityName),
        };
    }
}
