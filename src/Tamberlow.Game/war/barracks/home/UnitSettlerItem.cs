namespace Tamberlow;

/// <summary>An own settler army on its way to found a town.</summary>
public sealed class UnitSettlerItem() : UnitMovementListItem("house", "Resolve");
