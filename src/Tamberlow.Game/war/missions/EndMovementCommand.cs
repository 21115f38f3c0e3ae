using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>Ends a movement directly on the unit-movement contract; the body is the movement id.</summary>
public abstract class EndMovementCommand : MissionCommand<BigInteger>
{
    protected override Task<Sent> Send(BigInteger body) =>
        Transact(ContractType.TamberUnitMovement, new Movement.EndMovementFunction { MovementId = body });
}
