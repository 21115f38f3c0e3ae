namespace Tamberlow;

/// <summary>Which modular buildings the empire may build: one flag per type from the Iron Mine on, set when its policy is enacted.</summary>
public sealed class CheckModularBuildingsCanBeBuiltCommand : SimpleCommand
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "CHECK_MODULAR_BUILDING_CAN_BE_BUILT";

    /// <summary>The policy that unlocks each modular building, in building order.</summary>
    public static readonly IReadOnlyList<PolicyIDs> ModularBuildingIDsToPolicyIDs = [.. BuildingKinds.Modular.Select(k => (PolicyIDs)k.Policy)];

    public override void Execute(INotification notification)
    {
        var policies = TB_Facade.GetProxy<PolicyProxy>();
        List<bool> flags = [.. ModularBuildingIDsToPolicyIDs.Select(p => policies?.IsPolicyActive(p) ?? false)];
        SendNotification(CheckModularBuildingsCanBeBuiltCommand.Callback, flags);
    }
}
