using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The frame of a building's upgrade preview: a waiting popup while its reads run, then the preview as the body of the
/// notification's "_CALLBACK". A read that fails takes the waiting popup down and shows an error whose try-again
/// gathers the preview again.
/// </summary>
public abstract class UpgradeInfoCheckCommand : SimpleCommand
{
    public const string WaitingText = "Checking Upgrade Data...";
    public const string FailedText = "The upgrade data could not be read from the chain.\nPlease check your connection and try again.";

    /// <summary>The run of the last notification, for callers that wait for it.</summary>
    public Task? Running { get; private set; }

    /// <summary>The notification that carries the preview.</summary>
    protected abstract string AnswerName { get; }

    /// <summary>Reads the preview; the level to preview is the chain level plus the pending upgrades of that building there.</summary>
    protected abstract Task<object> Gather(object body);

    public override void Execute(INotification notification)
    {
        if (notification.Body is { } body) Running = Run(body);
    }

    async Task Run(object body)
    {
        var waiting = PopupManager.ShowWaitingTipsPopup(WaitingText, TipType.UpgradeTips);
        object preview;
        try
        {
            preview = await Gather(body);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}: {e.Message}");
            PopupManager.Hide(waiting);
            // The modular panel waits for its figures under the frame's waiting circle; a failed read ends that wait too.
            if (body is ModularBuildingData { forPanel: true }) TB_Facade.SendNtf(TabletKeyboardMediator.HideWaitingCircle);
            PopupManager.ShowErrorPopup(FailedText, () => Running = Run(body));
            return;
        }
        PopupManager.Hide(waiting);
        TB_Facade.SendNtf(AnswerName, preview);
    }

    /// <summary>The level a new upgrade of the building would start from: its chain level plus what is queued for it there.</summary>
    protected static async Task<(BigInteger Level, BigInteger Queued)> PreviewLevel(BuildingLocation where, BuildingType type)
    {
        var level = await BuildingInfoReads.Level(where.EmpireID, where.TownID, type);
        int queued = TB_Facade.GetProxy<CityUpgradeSimpleProxy>()?.UpgradingCount(where.TownID, type) ?? 0;
        return (level, level + queued);
    }

    /// <summary>The difference a read makes between the next level and this one, next level read first.</summary>
    protected static async Task<BigInteger> Gain(Func<BigInteger, Task<BigInteger>> effect, BigInteger level) =>
        await effect(level + 1) - await effect(level);
}
