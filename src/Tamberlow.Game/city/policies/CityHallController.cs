namespace Tamberlow;

/// <summary>The city hall's shared state: where its commands reach the chain and which policy group the list shows.</summary>
public static class CityHallController
{
    public const string CheckFailedText = "Policy Info Check Failed!";
    public const string WaitingText = "Processing exchange...";

    public static PolicyType curPolicyType { get; internal set; }

    public static void Init() => curPolicyType = PolicyType.None;

    internal static PolicyProxy Policies =>
        TB_Facade.GetProxy<PolicyProxy>() ?? throw new InvalidOperationException("The policy proxy is not registered.");

    internal static System.Numerics.BigInteger EmpireId => MyCitiesDataProxy.CapitalCityID;

    /// <summary>The policy's name as the player reads it; its id's name where the table has none.</summary>
    internal static string PolicyName(PolicyIDs id) => Policies.GetPolicyData(id).PolicyName ?? id.ToString();
}
