namespace Tamberlow;

/// <summary>A recipe of the border table, which has no column of its own.</summary>
public sealed class WorkshopCraftBorderData : WorkshopCraftData;
