namespace Tamberlow;

/// <summary>A defend row just made, with the enemy army it shows.</summary>
public sealed class UnitDefendEventData(UnitDefendItem unitDefendItem, UnitMovementData movementData)
{
    public UnitDefendItem unitDefendItem { get; } = unitDefendItem;
    public UnitMovementData movementData { get; } = movementData;
}
