using System.Numerics;
using TB.Contracts.TamberBuildingsUpgrader.ContractDefinition;

namespace Tamberlow;

/// <summary>Makes queue records from the upgrader's upgrade data.</summary>
public static class UpgradeRecords
{
    public static BuildingData From(BigInteger upgradeId, GetUpgradeDataByIdOutputDTO data, int level) => new()
    {
        EmpireID = data.EmpireId,
        TownID = data.TownId,
        Type = (BuildingType)(int)data.BuildingId,
        UpgradeID = (int)upgradeId,
        StartTimeStamp = TimeHelper.CheckVaildTime(data.UpgradeBeginTime),
        EndTimeStamp = TimeHelper.CheckVaildTime(data.UpgradeEndTime),
        BuildingLevel = level,
    };

    /// <summary>The own settlement's level of that building before the upgrade; 0 when the settlement is not loaded.</summary>
    public static int CurrentLevel(BigInteger townId, BuildingType type)
    {
        var myCities = TB_Facade.GetProxy<MyCitiesDataProxy>();
        int slot = myCities?.GetTownIndex((int)townId) ?? -1;
        var settlement = slot < 0 ? null : myCities!.GetDataByIndex(slot);
        return settlement == null || (int)type >= settlement.BuildingsLv.Length ? 0 : settlement.BuildingsLv[(int)type];
    }
}
