namespace Tamberlow;

/// <summary>Marks every policy the empire has enacted on chain; it never marks one as not enacted.</summary>
public sealed class CheckPolicyEnactedCommand : SimpleCommand
{
    public const string Name = StartUpNames.CheckPolicyEnacted;

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    static async Task Run()
    {
        var enacted = await GameServices.Current.PolicyChain.GetEnactedPolicies(CityHallController.EmpireId);
        foreach (var id in enacted ?? []) CityHallController.Policies.SetPolicyActive((PolicyIDs)(int)id);
        if (enacted == null) PopupManager.ShowErrorPopup(CityHallController.CheckFailedText, () => TB_Facade.SendNtf(Name));
        TB_Facade.SendNtf(Name + "_CALLBACK", enacted != null);
    }
}
