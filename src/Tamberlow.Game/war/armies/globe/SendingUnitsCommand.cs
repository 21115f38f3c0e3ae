using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Places one troop per unit at the attacker's tile and marches them all to the defender's tile over the given time;
/// only the kinds that have a troop model on the planet are shown.
/// </summary>
public sealed class SendingUnitsCommand : SimpleCommand
{
    public const string Name = "ON_SENDING_UNITS";

    static readonly UnitType[] Shown = [UnitType.SpearInfantry, UnitType.Archer, UnitType.LightCavalry, UnitType.Siege, UnitType.Wagon, UnitType.Scholar];

    /// <summary>The troops the last march placed.</summary>
    public List<GameObject> Placed { get; } = [];

    public override void Execute(INotification notification)
    {
        if (notification.Body is Stats stats) SendUnitsToTargetCity(stats.attackerCoord, stats.defenderCoord, stats.units, stats.duration);
    }

    public void SendUnitsToTargetCity(TileCoordinateData attacker, TileCoordinateData defender, IReadOnlyDictionary<UnitType, int> units, float duration)
    {
        foreach (var (type, count) in units)
        {
            if (!Shown.Contains(type)) continue;
            for (int i = 0; i < count; i++)
            {
                var troop = InstantiateTroop(type, attacker.Position, defender.Rotation);
                troop.GetComponent<TroopMarch>()!.MoveToPosition(defender.Position, duration);
                Placed.Add(troop);
            }
        }
    }

    /// <summary>A troop of the type in its walking pose, standing at the point.</summary>
    public static GameObject InstantiateTroop(UnitType type, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        var troop = new GameObject("Troop_01");
        troop.Transform.Position = position;
        troop.Transform.Rotation = rotation;
        var model = UnitModelDataManager.Build(type, Culture.Standard, Colors.Tan);
        troop.AddComponent(new MeshRenderer { Mesh = model.Bake(UnitPose.Walk, 0) });
        troop.AddComponent<TroopMarch>();
        return troop;
    }
}
