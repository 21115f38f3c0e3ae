namespace Tamberlow;

/// <summary>
/// "START_UP_CHECK_DATA": the policy definitions, the enacted policies and the stored bookmarks, each read by the
/// command registered under its name and given the same notification, in this order and without waiting for one another.
/// </summary>
public sealed class StartUpCheckDataCommand : MacroCommand
{
    public const string Name = StartUpNames.StartUpCheckData;

    public static readonly IReadOnlyList<string> Checks = [StartUpNames.CheckPolicyInfo, StartUpNames.CheckPolicyEnacted, StartUpNames.InitBookmarksInfo];

    protected override void InitializeMacroCommand()
    {
        foreach (var check in Checks)
            AddSubCommand(() => TB_Facade.GetInstance()!.CreateCommand(check)
                ?? throw new InvalidOperationException($"No command reads the start-up data of \"{check}\"."));
    }
}
