using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The empire's armies on the move by movement id, as the movement reader raised them; queries answer in the order
/// the ids were first added. Only commands that finish a movement take one out.
/// </summary>
public class BarracksMovementDataProxy : Proxy
{
    public new const string NAME = "BarracksMovementDataProxy";

    readonly OrderedDictionary<BigInteger, UnitMovementData> movementDatas;

    public BarracksMovementDataProxy(string name = NAME, OrderedDictionary<BigInteger, UnitMovementData>? movements = null) : base(name) =>
        movementDatas = movements ?? [];

    public IReadOnlyCollection<UnitMovementData> All => movementDatas.Values;

    /// <summary>Stores the record under its id; a known id keeps its place.</summary>
    public void Add(UnitMovementData movement) => movementDatas[movement.movementID] = movement;

    public UnitMovementData? FindMovementById(BigInteger id) => movementDatas.GetValueOrDefault(id);

    public List<UnitMovementData> GetAttackMovements() => Of(MovementType.Attack);

    /// <summary>The settler armies too: the readers never produce a move-out.</summary>
    public List<UnitMovementData> GetMoveOutMovements() => [.. movementDatas.Values.Where(m => m.movementType is MovementType.MoveOut or MovementType.Settle)];

    public List<UnitMovementData> GetMoveBackMovements() => Of(MovementType.MoveBack);

    public List<UnitMovementData> GetDefendMovements() => Of(MovementType.Defend);

    public void ClearDefendMovement()
    {
        foreach (var id in movementDatas.Where(e => e.Value.movementType == MovementType.Defend).Select(e => e.Key).ToList()) movementDatas.Remove(id);
    }

    public void Remove(BigInteger id) => movementDatas.Remove(id);

    List<UnitMovementData> Of(MovementType type) => [.. movementDatas.Values.Where(m => m.movementType == type)];
}
