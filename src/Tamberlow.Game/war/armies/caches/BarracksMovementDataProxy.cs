using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The empire's armies on the move by movement id, as the movement reader raised them; queries keep the order in which
/// ids first arrived. An army that a successful read no longer lists leaves the cache, whatever order is working on
/// it: the chain is the one word on which armies there are, so no army stays behind as a row that every order fails on.
/// </summary>
public class BarracksMovementDataProxy : Proxy
{
    public new const string NAME = nameof(BarracksMovementDataProxy);

    /// <summary>Sent with the ids of the armies that a read no longer listed, once they have left the cache.</summary>
    public const string Dropped = "BARRACKS_MOVEMENTS_DROPPED";

    readonly List<BigInteger> order = [];
    readonly Dictionary<BigInteger, UnitMovementData> movementDatas;

    public BarracksMovementDataProxy(string name = NAME, Dictionary<BigInteger, UnitMovementData>? data = null) : base(name)
    {
        movementDatas = data ?? [];
        order.AddRange(movementDatas.Keys);
    }

    /// <summary>Stores the record under its id: a known id keeps its place.</summary>
    public void Add(UnitMovementData data)
    {
        if (!movementDatas.ContainsKey(data.movementID)) order.Add(data.movementID);
        movementDatas[data.movementID] = data;
    }

    public UnitMovementData? FindMovementById(BigInteger id) => movementDatas.GetValueOrDefault(id);

    public List<UnitMovementData> GetAttackMovements() => Of(MovementType.Attack);

    /// <summary>Armies moving out and settler armies; the readers produce only the latter.</summary>
    public List<UnitMovementData> GetMoveOutMovements() => Of(MovementType.MoveOut, MovementType.Settle);

    public List<UnitMovementData> GetMoveBackMovements() => Of(MovementType.MoveBack);

    public List<UnitMovementData> GetDefendMovements() => Of(MovementType.Defend);

    public void ClearDefendMovement()
    {
        foreach (var id in order.Where(id => movementDatas[id].movementType == MovementType.Defend).ToList()) Remove(id);
    }

    public void Remove(BigInteger id)
    {
        if (!movementDatas.Remove(id)) return;
        order.Remove(id);
    }

    /// <summary>
    /// After a read that listed every army of the given kinds: a cached one of those kinds that it did not list leaves,
    /// and the screens that show it hear so.
    /// </summary>
    public void KeepOnly(IReadOnlySet<BigInteger> listed, params MovementType[] kinds)
    {
        var gone = order.Where(id => kinds.Contains(movementDatas[id].movementType) && !listed.Contains(id)).ToList();
        foreach (var id in gone) Remove(id);
        if (gone.Count > 0) SendNotification(Dropped, gone);
    }

    List<UnitMovementData> Of(params MovementType[] types) => [.. order.Select(id => movementDatas[id]).Where(m => types.Contains(m.movementType))];
}
