using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Resolves finished upgrades one after another, giving each its level as read back from the chain. A failed one
/// does not stop the others; try-again resolves only the ones that failed. Anything raised on the way stops the run
/// with an error whose try-again resolves the ones not yet finished.
/// </summary>
public sealed class FinishBuildingUpgradeCommand : SimpleCommand
{
    public const string Name = "RESOLVE_BUILDING_UPGRADE";
    public const string WaitingText = "Checking Upgrade Data...";
    public const string FailedText = "Finish Building Upgrade Failed";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is IReadOnlyList<BigInteger> ids) Running = Resolve([.. ids]);
    }

    static async Task Resolve(List<BigInteger> ids)
    {
        var chain = BuildingUpgradeCommand.Chain;
        var waiting = ids.Count == 0 ? null : PopupManager.ShowWaitingTipsPopup(WaitingText, TipType.UpgradeTips);
        var finished = new List<BigInteger>();
        var failed = new List<BigInteger>();
        string? firstError = null;
        // A resolve mined on chain whose level read has not come back; it counts as finished whatever happens next.
        BigInteger? resolvedOnChain = null;
        AnalyticsManager.MarkStartTime("BUILDING_UPGRADE_RESOLVE");
        try
        {
            foreach (var id in ids)
            {
                var data = await chain.GetUpgradeDataById(id);
                var (ok, error) = data == null ? (false, ReadFailed) : await ChainSend.Run(() => chain.FinishUpgrade(id));
                PopupManager.Hide(waiting);
                if (ok)
                {
                    resolvedOnChain = id;
                    // Confirmed: the notice that asks the player to come back and confirm it is withdrawn, as a cancel does.
                    NotificationManager.Instance.CancelBuildingUpgradeNotification((int)data!.BuildingId);
                }
                var level = ok ? await chain.GetLevelOfBuilding(data!.EmpireId, data.TownId, (BuildingType)(int)data.BuildingId) : null;
                resolvedOnChain = null;
                if (ok && level is { } read)
                {
                    TB_Facade.GetProxy<CityUpgradeSimpleProxy>()?.UpdateLevel(id, read);
                    finished.Add(id);
                    AnalyticsManager.MarkEndTime("BUILDING_UPGRADE_RESOLVE", report: true);
                }
                else if (ok)
                {
                    // Finished on chain; only its level is unknown, which the next sync pass brings.
                    finished.Add(id);
                }
                else
                {
                    failed.Add(id);
                    firstError ??= error;
                }
            }
        }
        catch (Exception e)
        {
            Log.Error($"Resolving upgrades stopped: {e.Message}");
            PopupManager.Hide(waiting);
            if (resolvedOnChain is { } mined) finished.Add(mined);
            var left = ids.Except(finished).ToList();
            PopupManager.ShowErrorPopup(FailedText, () => _ = Resolve(left));
            TB_Facade.SendNtf("RESOLVE_BUILDING_UPGRADE_CALLBACK", finished);
            return;
        }
        finally
        {
            PopupManager.Hide(waiting);
        }
        if (failed.Count > 0) PopupManager.ShowErrorPopup(firstError!, () => _ = Resolve(failed));
        TB_Facade.SendNtf("RESOLVE_BUILDING_UPGRADE_CALLBACK", finished);
    }

    const string ReadFailed = "Reading the upgrade from the chain failed.\nPlease try again.";
}
