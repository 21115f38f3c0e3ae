using System.Numerics;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>Ends a movement directly on the unit-movement contract; the body is the movement id.</summary>
public abstract class EndMovementCommand : OrderCommand<BigInteger>
{
    protected override TipType Tips => TipType.AttackTips;

    protected override Task<Sent> Send(BigInteger body) =>
        Transact(ContractType.TamberUnitMovement, new Movement.EndMovementFunction { MovementId = body });
}
