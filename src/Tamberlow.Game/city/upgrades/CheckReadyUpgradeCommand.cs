using System.Numerics;

namespace Tamberlow;

/// <summary>
/// "CHECK_READY_UPGRADES": the empire's upgrades whose time the chain reports as up, as records without a level. The
/// queue is not touched; a failed read ends the check without an answer.
/// </summary>
public sealed class CheckReadyUpgradeCommand : SimpleCommand
{
    public const string Name = "CHECK_READY_UPGRADES";
    public const string Callback = Name + "_CALLBACK";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is BigInteger empireId) Running = Check(empireId);
    }

    static async Task Check(BigInteger empireId)
    {
        var chain = GameServices.Current.UpgradeChain;
        var ids = await chain.UpgradesOfEmpire(empireId);
        if (ids == null) return;
        var ready = new List<BuildingData>();
        foreach (var id in ids)
        {
            if (await chain.IsUpgradeFinished(id) is not { } finished) return;
            if (!finished) continue;
            if (await chain.GetUpgradeDataById(id) is not { } data) return;
            ready.Add(UpgradeRecords.From(id, data, level: 0));
        }
        TB_Facade.SendNtf(CheckReadyUpgradeCommand.Callback, ready);
    }
}
