using System.Numerics;

namespace Tamberlow;

/// <summary>
/// "CHECK_LEVEL_OF_ALL_BUILDINGS" (empire id, town id; 0 for the capital): reloads every building level of one of the
/// empire's settlements into its record. The cities panel, which draws the selected settlement, hears the answer only
/// when that settlement is the selected one. A failed read, or a town that is not the empire's, ends it quietly.
/// </summary>
public sealed class CheckLevelOfAllBuildingsCommand : SimpleCommand
{
    public const string Name = "CHECK_LEVEL_OF_ALL_BUILDINGS";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is IReadOnlyList<BigInteger> { Count: 2 } ids) Running = Check(ids[0], ids[1]);
    }

    static async Task Check(BigInteger empireId, BigInteger townId)
    {
        AnalyticsManager.MarkStartTime(AnalysisEventList.BUILDING_UPGRADE_CHECK_ALL_LEVEL);
        var chain = GameServices.Current.UpgradeChain;
        if (await chain.TownsOfEmpire(empireId) is not { } towns) return;
        if (townId != 0 && !towns.Contains(townId)) return;
        if (await chain.LevelOfAllBuildingsInSettlement(empireId, townId) is not { } levels) return;
        var myCities = TB_Facade.GetProxy<MyCitiesDataProxy>();
        int slot = myCities?.GetTownIndex((int)townId) ?? -1;
        if (slot < 0 || myCities!.GetDataByIndex(slot) is not { } settlement) return;
        settlement.SetBuildingLevel(levels);
        if (slot == MyCitiesDataProxy.CurrentActiveIndex)
            TB_Facade.SendNtf(CitiesPanelMediator.CheckLevelOfAllBuildingsCallback, settlement.BuildingsLv);
        AnalyticsManager.MarkEndTime(AnalysisEventList.BUILDING_UPGRADE_CHECK_ALL_LEVEL, report: true);
    }
}
