namespace Tamberlow;

/// <summary>An own move between settlements, out or back.</summary>
public sealed class UnitMovementItem() : UnitMovementListItem("walking-boot", "Resolve");
