namespace Tamberlow;

/// <summary>"RESCIND_POLICY": starts rescinding an enacted policy.</summary>
public sealed class RescindPolicyCommand() : PolicyChangeCommand(Name, "POLICY_RESIND", FailedText, enactedBefore: true, "rescinding")
{
    public const string Name = "RESCIND_POLICY";
    public const string FailedText = "Failed to rescind Policy!";

    protected override async Task<Sent> Send(PolicyIDs body) => await GameServices.Current.PolicyChain.RescindingPolicy(CityHallController.EmpireId, body);
}
