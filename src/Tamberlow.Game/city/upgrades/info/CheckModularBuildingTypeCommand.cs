/*
 * Looks up a settlement's modular building under the player's capital id and broadcasts its type,
 * leaving the task in Running for callers that wait.
 */
using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Which modular building a settlement of the empire has; EmptySlot when none. A failed read answers nothing.</summary>
public sealed class CheckModularBuildingTypeCommand : SimpleCommand
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "CHECK_MODULAR_BUILDING_TYPE";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        // Only a BigInteger matches; an int body starts no read and leaves Running as it was.
        if (notification.Body is BigInteger town) Running = Check(town);
    }

    static async Task Check(BigInteger town)
    {
        AnalyticsManager.MarkStartTime("MODULAR_BUILDING_CHECK_TYPE");
        try
        {
            var (has, building) = await BuildingInfoReads.Modular(MyCitiesDataProxy.CapitalCityID, town);
            // The id is cast only when the flag is set; otherwise EmptySlot is sent.
            TB_Facade.SendNtf(CheckModularBuildingTypeCommand.Callback, has ? (BuildingType)(int)building : BuildingType.EmptySlot);
            if (has) AnalyticsManager.MarkEndTime("MODULAR_BUILDING_CHECK_TYPE", report: true);
        }
        catch (BuildingInfoReads.ReadFailedException e)
        {
            Log.Error(e.Message);
        }
    }
}
