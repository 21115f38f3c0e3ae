namespace Tamberlow;

/// <summary>An own attack on its way.</summary>
public sealed class UnitAttackItem() : UnitMovementListItem("crossed-swords", "Resolve");
