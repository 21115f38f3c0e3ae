namespace Tamberlow;

public sealed class WorkshopCraftBorderData : WorkshopCraftData;
