namespace Tamberlow;

/// <summary>"CHECK_POLICY_POINT_BALANCE": the point balance alone, the last of its series.</summary>
public sealed class CheckPolicyPointBalanceOrderCommand : SimpleCommand
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "CHECK_POLICY_POINT_BALANCE";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = CityHallChecks.PointBalance(isHideCircle: true);
}
