using System.Numerics;

namespace Tamberlow;

/// <summary>
/// Fills the upgrade queue with every pending upgrade of the empire as the chain holds it, so upgrades survive a
/// restart. A failed read shows an error with try-again instead of leaving the start-up waiting without end.
/// </summary>
public sealed class CheckBuildingUpgradesOfEmpireCommand : SimpleCommand
{
    public const string Name = "CHECK_BUILDING_UPGRADES_OF_EMPIRE";
    public const string FailedText = "Reading the building upgrades from the chain failed.\nPlease check your connection and try again.";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is BigInteger empireId) Running = Check(empireId);
    }

    static async Task Check(BigInteger empireId)
    {
        var records = await Read(empireId);
        if (records == null)
        {
            PopupManager.ShowErrorPopup(FailedText, () => _ = Check(empireId));
            return;
        }
        TB_Facade.GetProxy<CityUpgradeSimpleProxy>()?.SetBuildingData(records);
        TB_Facade.SendNtf(Name + "_CALLBACK", records);
    }

    /// <summary>All pending upgrades, oldest first; none when any read fails, so a half list never replaces the queue.</summary>
    static async Task<List<BuildingData>?> Read(BigInteger empireId)
    {
        var chain = GameServices.Current.UpgradeChain;
        var ids = await chain.UpgradesOfEmpire(empireId);
        if (ids == null) return null;
        var records = new List<BuildingData>();
        foreach (var id in ids)
        {
            var data = await chain.GetUpgradeDataById(id);
            if (data == null) return null;
            var type = (BuildingType)(int)data.BuildingId;
            records.Add(UpgradeRecords.From(id, data, UpgradeRecords.CurrentLevel(data.TownId, type)));
        }
        return records;
    }
}
