using System.Numerics;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Operator shortcuts that the realm has no order for: the operator stands in for a game contract for one call, so a
/// policy can be enacted without building a City Hall and saving points first.
/// </summary>
internal static class WarRealmGrants
{
    [Function("setIAPAddress")]
    sealed class SetRoleFunction : FunctionMessage
    {
        [Parameter("address", "_IAPAddress", 1)] public string Address { get; set; } = "";
    }

    [Function("iap", "address")]
    sealed class RoleFunction : FunctionMessage { }

    [Function("enactPolicyReceiver")]
    sealed class EnactFunction : FunctionMessage
    {
        [Parameter("uint256", "_empireId", 1)] public BigInteger EmpireId { get; set; }
        [Parameter("uint256", "_policyId", 2)] public BigInteger PolicyId { get; set; }
    }

    /// <summary>The policy that lets an empire take towns.</summary>
    public const int ConquestPolicy = 7;

    public static async Task Enact(this WarRealm war, int empire, int policy)
    {
        var me = war.Operator.TransactionManager.Account.Address;
        var role = TBWeb3.GetAddressByName(ContractType.ExternalContracts);
        var held = await war.Operator.Eth.GetContractQueryHandler<RoleFunction>().QueryAsync<string>(role, new RoleFunction());
        await WarRealm.Send(war.Operator, ContractType.ExternalContracts, new SetRoleFunction { Address = me });
        try
        {
            await WarRealm.Send(war.Operator, ContractType.TamberPolicyOwnership, new EnactFunction { EmpireId = empire, PolicyId = policy });
        }
        finally
        {
            await WarRealm.Send(war.Operator, ContractType.ExternalContracts, new SetRoleFunction { Address = held });
        }
    }

    /// <summary>The operator founds a town for an empire, under the settling rules.</summary>
    public static Task FoundTown(this WarRealm war, int empire, int tile, string name) =>
        WarRealm.Send(war.Operator, ContractType.TamberTownOwnership, new TB.Contracts.TamberTownOwnership.ContractDefinition.CreateTownFunction
        {
            WorldId = war.Player.World,
            TileId = tile,
            EmpireId = empire,
            Name = name,
        });
}
