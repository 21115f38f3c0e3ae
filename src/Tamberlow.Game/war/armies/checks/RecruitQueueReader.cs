using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;
using Queue = TB.Contracts.TamberUnitQueue.ContractDefinition;

namespace Tamberlow;

/// <summary>Reloads the empire's recruit queues into the recruit-queue cache and announces each one to the barracks screen.</summary>
public static class RecruitQueueReader
{
    public const string NewBarracksLogRecruit = "NEW_BARRACKS_LOG_RECRUIT";
    public static Task<(bool Success, Queue.GetAllQueuesOfEmpireOutputDTO? Output)> SyncRecruitData(BigInteger empireId) =>
        TBWeb3.QueryDeserializingToObject<Queue.GetAllQueuesOfEmpireFunction, Queue.GetAllQueuesOfEmpireOutputDTO>(WalletManager.Web3,
            ContractType.TamberUnitQueue, new Queue.GetAllQueuesOfEmpireFunction { EmpireId = empireId });

    /// <summary>Empties the cache and refills it queue by queue, one a frame; a failed read leaves it empty.</summary>
    public static async Task CheckAllRecruitLogs(BigInteger empireId, CancellationToken token = default)
    {
        if (token.IsCancellationRequested) return;
        var cache = TB_Facade.GetProxy<BarracksRecruitQueuedUnitsProxy>() ?? throw new InvalidOperationException("The recruit-queue cache is not registered.");
        cache.ClearAllRecruitQueued();
        var (ok, output) = await GameServices.Current.RecruitQueuesRead(empireId);
        if (!ok || output == null) return;
        for (int i = 0; i < output.QueuedList.Count; i++)
        {
            if (token.IsCancellationRequested) return;
            var queue = new RecruitQueuedUnits
            {
                recruitIndex = output.QueuedList[i],
                units = [.. output.RecruitUnits[i]],
                startTimestamp = (long)output.StartTimestamps[i],
                endTimestamp = (long)output.EndTimestamps[i],
                cityName = output.Names[i],
                // The queue's own settlement's units, so a town's row shows the town's.
                TotalUnits = i < output.UnitsBalance.Count ? [.. output.UnitsBalance[i]] : [],
            };
            Log.Line(string.Format(CultureInfo.InvariantCulture, "queueArray[{0}]]: {1}", i, queue.recruitIndex));
            await Coroutines.NextFrame();
            // The barracks may have been left during that frame: its circle would then stay on over other screens.
            if (token.IsCancellationRequested) return;
            TB_Facade.SendNtf(TabletKeyboardMediator.ShowWaitingCircle);
            TB_Facade.SendNtf(RecruitQueueReader.NewBarracksLogRecruit, queue);
            cache.Add(queue);
        }
    }
}
