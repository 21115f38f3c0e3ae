using System.Globalization;

namespace Tamberlow;

/// <summary>The shop's request to buy one cosmetic, built from a shop row's page kind and its parameter text.</summary>
public class PurchaseCosmeticData
{
    public PurchaseCosmeticData() { }

    /// <summary>
    /// Parses the shop row's "|"-separated parameters into the record of the row's kind; a kind outside the four pages
    /// builds no record. Too few parts or a part that is no decimal integer fails, so no request is built.
    /// </summary>
    public PurchaseCosmeticData(int empireId, PageNFTType subType, string parameters)
    {
        EmpireId = empireId;
        var parts = parameters.Split('|');
        int Part(int index) => int.Parse(parts[index], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        switch (subType)
        {
            case PageNFTType.Border:
                CosmeticType = 3;
                BorderTypeData = new BorderTypeData { Outlayer = (Colors)Part(0), InnerLayer = (Colors)Part(1) };
                break;
            case PageNFTType.Crest:
                CosmeticType = 2;
                CrestTypeData = new CrestTypeData
                {
                    ShapePaint = (Colors)Part(0),
                    FigurePaint = (Colors)Part(1),
                    CrestShapeType = (CrestShapeType)Part(2),
                    CrestFigureType = (CrestPatternType)Part(3),
                };
                break;
            case PageNFTType.Unit:
                CosmeticType = 1;
                ClothingTypeData = new ClothingTypeData { CityType = (Culture)Part(0), UnitType = (UnitType)Part(1), ClothingPaint = (Colors)Part(2) };
                break;
            case PageNFTType.Architecture:
                CosmeticType = 0;
                ArchitectureTypeData = new ArchitectureTypeData
                {
                    CityType = (Culture)Part(0),
                    ArchitectureType = (ArchitectureType)Part(1),
                    ArchitecturePaint = (Colors)Part(2),
                };
                break;
        }
    }

    /// <summary>0 architecture, 1 clothing, 2 crest, 3 border.</summary>
    public int CosmeticType { get; set; }
    public int EmpireId { get; set; }
    public ArchitectureTypeData? ArchitectureTypeData { get; set; }
    public ClothingTypeData? ClothingTypeData { get; set; }
    public CrestTypeData? CrestTypeData { get; set; }
    public BorderTypeData? BorderTypeData { get; set; }
}
