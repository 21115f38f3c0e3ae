/*
 * Turns a gold deposit into policy points through the ownership contract. Success asks for a
 * resource sync and then answers the screen; the new point balance is not written to the proxy
 * here.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>"EXCHANGE_POLICY_POINT": deposits gold (millionths) for policy points; a failure is answered once its error popup is cancelled.</summary>
public sealed class ExchangePolicyPointCommand() : PolicyOrderCommand<BigInteger>("POLICY_EXCHANGE_POINT", ExchangePolicyPointCommand.ExchangePolicyPointCallback, (false, true))
{
    public const string ExchangePolicyPointCallback = Name + "_CALLBACK";
    public const string Name = "EXCHANGE_POLICY_POINT";

    protected override string? SuccessText(BigInteger body) => null;

    /// <summary>
    /// The amount is passed on unscaled, so 2.5 gold must arrive as 2500000.
    /// </summary>
    protected override Task<Sent> Send(BigInteger body) => Transact(ContractType.TamberPolicyOwnership, PolicyUtility.ExchangePolicyPoint(CityHallController.EmpireId, body));

    protected override void Answer(BigInteger body)
    {
        SendNotification(SyncMyCityResourcesCommand.Name);
        SendNotification(AnswerName, (true, true));
    }

    /// <summary>
    /// Left empty to hold the failure answer back until Cancelled.
    /// </summary>
    protected override void Failed(BigInteger body) { }

    /// <summary>
    /// Calls the base version because this class's own Failed sends nothing; the body sent is
    /// (false, true).
    /// </summary>
    protected override void Cancelled(BigInteger body) => base.Failed(body);
}
