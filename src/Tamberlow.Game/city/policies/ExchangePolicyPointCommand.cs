using System.Numerics;
using Nethereum.RPC.Eth.DTOs;

namespace Tamberlow;

/// <summary>"EXCHANGE_POLICY_POINT": deposits gold (millionths) for policy points.</summary>
public sealed class ExchangePolicyPointCommand : PolicyActionCommand
{
    public const string Name = "EXCHANGE_POLICY_POINT";

    protected override string Mark => "POLICY_EXCHANGE_POINT";

    protected override string CallbackName => Name + "_CALLBACK";

    protected override object FailedBody => (false, true);

    protected override bool AnswersFailureOnCancel => true;

    protected override Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send(object? body) =>
        CityHallController.Chain.ExchangePolicyPoint(CityHallController.EmpireId, (BigInteger)body!);

    protected override Task<string?> Succeeded(object? body)
    {
        TB_Facade.SendNtf("SYNC_MY_CITY_RESOURCES");
        TB_Facade.SendNtf(CallbackName, (true, true));
        return Task.FromResult<string?>(null);
    }
}
