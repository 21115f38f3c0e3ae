using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The empire's armies on the move by movement id, as the movement reader raised them; queries keep the order in which
/// ids first arrived. An army that a successful read no longer lists leaves the cache, unless a mission holds it.
/// </summary>
public class BarracksMovementDataProxy : Proxy
{
    public new const string NAME = nameof(BarracksMovementDataProxy);

    readonly List<BigInteger> order = [];
    readonly Dictionary<BigInteger, UnitMovementData> movementDatas;
    readonly HashSet<BigInteger> inMission = [];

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
        inMission.Remove(id);
    }

    /// <summary>A mission command is working on this army: it stays cached until the command removes it.</summary>
    public void HoldForMission(BigInteger id) => inMission.Add(id);

    /// <summary>The mission command is done with this army, however it ended: the next read may drop it again.</summary>
    public void ReleaseFromMission(BigInteger id) => inMission.Remove(id);

    /// <summary>
    /// After a read that listed every army of the given kinds: a cached one of those kinds that it did not list leaves,
    /// unless a mission holds it.
    /// </summary>
    public void KeepOnly(IReadOnlySet<BigInteger> listed, params MovementType[] kinds)
    {
        foreach (var id in order.Where(id => kinds.Contains(movementDatas[id].movementType) && !listed.Contains(id) && !inMission.Contains(id)).ToList())
            Remove(id);
    }

    List<UnitMovementData> Of(params MovementType[] types) => [.. order.Select(id => movementDatas[id]).Where(m => types.Contains(m.movementType))];
}
