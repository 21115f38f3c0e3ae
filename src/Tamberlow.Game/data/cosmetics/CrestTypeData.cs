namespace Tamberlow;

/// <summary>A crest: a figure on a shape, each with its paint; a <see cref="TokenID"/> of 0 or less is the free default.</summary>
public class CrestTypeData
{
    public int TokenID { get; set; }
    public CrestShapeType CrestShapeType { get; set; }
    public CrestPatternType CrestFigureType { get; set; }
    public Colors ShapePaint { get; set; }
    public Colors FigurePaint { get; set; }

    public override string ToString() =>
        $"CrestTypeData : {CrestFigureType} CrestShapeType: {CrestShapeType} FigurePaint: {FigurePaint}  ShapePaint: {ShapePaint}. ";
}
