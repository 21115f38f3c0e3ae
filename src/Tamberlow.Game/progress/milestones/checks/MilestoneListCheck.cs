using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// One of the two list checks: a request while the same check runs is dropped without an answer; a failure after the
/// read shows the check's error popup, whose try-again runs the check again and whose cancel answers false, so that
/// nothing that waits for the answer waits for ever. Each check that stands counts the main panel's badge again, so
/// that it shows what the chain holds from the first sync on, before the quests screen is ever opened.
/// </summary>
/// <param name="callback">The answer the check sends: true once the lists stand, false when the player gives up.</param>
/// <param name="failureText">The error popup's words.</param>
public abstract class MilestoneListCheck(string callback, string failureText) : SimpleCommand
{
    static readonly HashSet<Type> running = [];

    public Task? Running { get; private set; }

    /// <summary>Reads the chain and fills the proxy; any failure raises.</summary>
    protected abstract Task Check(MilestoneProxy proxy);

    protected static MilestoneProxy Proxy => TB_Facade.GetProxy<MilestoneProxy>() ?? throw new InvalidOperationException("MilestoneProxy is not registered.");

    public override void Execute(INotification notification) => Start();

    void Start()
    {
        if (!running.Add(GetType())) return;
        Running = Run();
    }

    async Task Run()
    {
        try
        {
            await Check(Proxy);
            SendNotification(CheckSatisfiedMilestonesCountCommand.Name);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} failed", e);
            PopupManager.ShowErrorPopup(failureText, Start, () => SendNotification(callback, false));
        }
        finally
        {
            running.Remove(GetType());
        }
    }

    /// <summary>Lets a new run of every check start, as a new game would.</summary>
    internal static void ResetForNewRun() => running.Clear();
}
