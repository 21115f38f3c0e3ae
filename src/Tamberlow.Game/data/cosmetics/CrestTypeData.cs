namespace Tamberlow;

/// <summary>A crest: a figure on a shape, each in its paint; a <see cref="TokenID"/> of 0 or less is the free sapling.</summary>
public class CrestTypeData
{
    public int TokenID { get; set; }
    public CrestShapeType CrestShapeType { get; set; }
    public CrestPatternType CrestFigureType { get; set; }
    public Colors ShapePaint { get; set; }
    public Colors FigurePaint { get; set; }

    /// <summary>The figures drawn alone, without a shape or paints.</summary>
    public static readonly CrestPatternType[] AloneFigures = [CrestPatternType.Invalid, CrestPatternType.Castle, CrestPatternType.Tiara, CrestPatternType.Crown];

    public const string SaplingName = "Sapling";

    public bool DrawnAlone => AloneFigures.Contains(CrestFigureType);

    /// <summary>The crest's name in the galleries and the token market: "Sapling" for a figure drawn alone, else "Red & Blue Shield".</summary>
    public string Name => DrawnAlone ? SaplingName : $"{FigurePaint} & {ShapePaint} {CrestShapeType}";

    /// <summary>The name of the crest as its craft tells it: "Red & Blue FleurDeLis Shield Crest".</summary>
    public string CraftedName => $"{FigurePaint} & {ShapePaint} {CrestFigureType} {CrestShapeType} Crest";

    /// <summary>The craft's question, on three lines: "Craft", the paints, then figure and shape.</summary>
    public string CraftTitle => $"Craft\n{FigurePaint} & {ShapePaint}\n{CrestFigureType} {CrestShapeType} Crest";

    public override string ToString() =>
        $"CrestTypeData : {CrestFigureType} CrestShapeType: {CrestShapeType} FigurePaint: {FigurePaint}  ShapePaint: {ShapePaint}. ";
}
