namespace Tamberlow;

/// <summary>A recipe of the crest table: the figure and shape it crafts, and their names.</summary>
public sealed class WorkshopCraftCrestsData : WorkshopCraftData
{
    public WorkshopCraftCrestsData() { }

    public WorkshopCraftCrestsData(string[] f) : base(f, look: false)
    {
        patternID = (CrestPatternType)Number(f, 0);
        shapeTypeID = (CrestShapeType)Number(f, 1);
        name = f[2];
        crestPatternName = f[3];
    }

    public CrestPatternType patternID { get; init; }
    public CrestShapeType shapeTypeID { get; init; }
    public string crestPatternName { get; init; } = "";
}
