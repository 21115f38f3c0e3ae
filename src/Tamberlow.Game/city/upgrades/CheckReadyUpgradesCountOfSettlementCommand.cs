using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// "CHECK_READY_UPGRADES_COUNT": how many upgrades of one settlement wait to be resolved. A failed read is tried again
/// a few times, a second apart; after that the sync pass, which sends the same answer every few seconds, brings it.
/// </summary>
public sealed class CheckReadyUpgradesCountOfSettlementCommand : SimpleCommand
{
    public const string Name = "CHECK_READY_UPGRADES_COUNT";
    public const int Tries = 5;

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is IReadOnlyList<BigInteger> { Count: 2 } ids) Running = Check(ids[0], ids[1]);
    }

    static async Task Check(BigInteger empireId, BigInteger townId)
    {
        for (int attempt = 1; attempt <= Tries; attempt++)
        {
            var (ok, count) = await GameServices.Current.SyncReads.GetUpgradeCountOfSettlement(empireId, townId);
            if (ok && count != null)
            {
                TB_Facade.SendNtf(Name + "_CALLBACK", (BigInteger)count.ReadyCount);
                return;
            }
            Log.Error("GetUpgradeCountOfSettlement Failed");
            if (attempt < Tries) await Task.Delay(GameServices.Current.ReadyUpgradesRetryPause);
        }
    }
}
