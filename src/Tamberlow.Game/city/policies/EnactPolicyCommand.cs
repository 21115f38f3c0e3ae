namespace Tamberlow;

/// <summary>"ENACT_POLICY": starts enacting a policy the empire does not have yet.</summary>
public sealed class EnactPolicyCommand() : PolicyChangeCommand(Name, "POLICY_ENACT", FailedText, enactedBefore: false, "enacting")
{
    public const string Name = "ENACT_POLICY";
    public const string FailedText = "Failed to enact Policy!";

    protected override async Task<Sent> Send(PolicyIDs body) => await GameServices.Current.PolicyChain.EnactingPolicy(CityHallController.EmpireId, body);

    protected override void Started(PolicyIDs id) => AnalyticsManager.Custom("POLICY_ENACT_BY_ID", "policy_id", (int)id);
}
