using System.Numerics;

namespace Tamberlow;

/// <summary>"EXCHANGE_POLICY_POINT": deposits gold (millionths) for policy points; a failure is answered once its error popup is cancelled.</summary>
public sealed class ExchangePolicyPointCommand() : PolicyOrderCommand<BigInteger>("POLICY_EXCHANGE_POINT", Name + "_CALLBACK", (false, true))
{
    public const string Name = "EXCHANGE_POLICY_POINT";

    protected override string? SuccessText(BigInteger body) => null;

    protected override async Task<Sent> Send(BigInteger body) => await GameServices.Current.PolicyChain.ExchangePolicyPoint(CityHallController.EmpireId, body);

    protected override void Answer(BigInteger body)
    {
        SendNotification("SYNC_MY_CITY_RESOURCES");
        SendNotification(Callback, (true, true));
    }

    protected override void Failed(BigInteger body) { }

    protected override void Cancelled(BigInteger body) => base.Failed(body);
}
