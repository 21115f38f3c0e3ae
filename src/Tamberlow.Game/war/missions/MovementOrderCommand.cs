using System.Numerics;

namespace Tamberlow;

/// <summary>An order on one arrived own army, named by its movement id, that ends the movement and drops it from the cache.</summary>
public abstract class MovementOrderCommand : MissionCommand<ResolveInfo>
{
    protected override BigInteger? ArrivalOf(ResolveInfo body) => body.index;

    protected override void Answer(ResolveInfo body, BattleData? battle)
    {
        Reply(body, battle);
        Movements?.Remove(body.index);
    }

    /// <summary>The answer and follow-ups before the movement leaves the cache.</summary>
    protected abstract void Reply(ResolveInfo body, BattleData? battle);
}
