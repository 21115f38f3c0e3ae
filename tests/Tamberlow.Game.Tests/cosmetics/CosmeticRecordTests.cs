/*
 * Checks the cosmetic records that the shop, the galleries and the craft screens pass round: how a
 * row's page and parameter text become one typed record, how a record gets its name, and which
 * token ids the free defaults carry. Each test builds its own records and compares them whole, so
 * no state is shared and the order of the tests does not matter.
 */
namespace Tamberlow.Game.Tests;

public class CosmeticRecordTests
{
    [Fact]
    public void A_shop_row_builds_the_record_of_its_page()
    {
        // The text holds only the two paints, outer before inner, so the border type stays
        // INVALID_BORDERTYPE.
        var border = new PurchaseCosmeticData(7, PageNFTType.Border, "3|5");
        Assert.Equal((3, 7), (border.CosmeticType, border.EmpireId));
        Assert.Equal((Colors.Yellow, Colors.Orange, BorderType.INVALID_BORDERTYPE), (border.BorderTypeData!.Outlayer, border.BorderTypeData.InnerLayer, border.BorderTypeData.BorderType));

        var crest = new PurchaseCosmeticData(7, PageNFTType.Crest, "4|1|2|7").CrestTypeData!;
        Assert.Equal((Colors.Green, Colors.Red, CrestShapeType.Flag, CrestPatternType.Crown), (crest.ShapePaint, crest.FigurePaint, crest.CrestShapeType, crest.CrestFigureType));

        // The page alone decides how a text is read: "2|10000|12" gives Walls on the architecture
        // page and unit type 10000 on the unit page.
        var walls = new PurchaseCosmeticData(7, PageNFTType.Architecture, "2|10000|12");
        Assert.Equal(0, walls.CosmeticType);
        Assert.Equal((Culture.Viking, ArchitectureType.Walls, Colors.Gold), (walls.ArchitectureTypeData!.CityType, walls.ArchitectureTypeData.ArchitectureType, walls.ArchitectureTypeData.ArchitecturePaint));
        Assert.Equal((UnitType)10000, new PurchaseCosmeticData(7, PageNFTType.Unit, "2|10000|12").ClothingTypeData!.UnitType);

        // A page value without a record of its own does not throw. It keeps the empire id and
        // leaves CosmeticType at 0, the same number architecture has, so 0 alone does not tell the
        // two apart.
        var none = new PurchaseCosmeticData(7, (PageNFTType)4, "1|2|3");
        Assert.Equal((0, 7), (none.CosmeticType, none.EmpireId));
        Assert.Null(none.ArchitectureTypeData ?? (object?)none.ClothingTypeData ?? (object?)none.CrestTypeData ?? none.BorderTypeData);
    }

    [Fact]
    public void A_held_look_is_named_in_the_grid_by_its_culture_and_under_the_strip_by_its_style()
    {
        // The two names differ just for the Standard culture here: the grid says "Standard
        // CityHall", the strip says "Thatched City Hall".
        var hall = CosmeticDefaults.Architecture(ArchitectureType.CityHall);
        Assert.Equal("Tan Standard CityHall", ArchitectureGalleryMediator.Named(hall));
        Assert.Equal("Tan Thatched City Hall", ArchitectureModelDataManager.ShownName(hall));
        var viking = new ArchitectureTypeData { TokenID = 4, CityType = Culture.Viking, ArchitecturePaint = Colors.Red, ArchitectureType = ArchitectureType.Barracks };
        Assert.Equal("Red Viking Barracks", ArchitectureGalleryMediator.Named(viking));
        Assert.Equal("Red Viking Barracks", ArchitectureModelDataManager.ShownName(viking));
        var infantry = new ClothingTypeData(UnitType.TwoHandedInfantry) { CityType = Culture.Viking, ClothingPaint = Colors.Yellow };
        Assert.Equal("Yellow Viking Two Handed Infantry", ClothingGalleryMediator.Named(infantry));
        Assert.Equal("Tan Standard Spear Infantry", ClothingGalleryMediator.Named(new ClothingTypeData(UnitType.SpearInfantry)));
    }

    [Theory]
    [InlineData(7, Colors.Red, Colors.Blue, "Red & Blue Border")]
    [InlineData(7, Colors.Blue, Colors.Red, "Blue & Red Border")]
    [InlineData(0, Colors.Red, Colors.Blue, "Default Border")]
    [InlineData(7, Colors.BorderDefault, Colors.BorderDefault, "Default Border")]
    public void A_border_is_named_inner_paint_first_everywhere(int token, Colors inner, Colors outer, string name)
    {
        // Either a token id of 0 or unpainted rings is enough for "Default Border", even when the
        // other part looks crafted.
        var border = new BorderTypeData { TokenID = token, InnerLayer = inner, Outlayer = outer };
        Assert.Equal(name, border.Name);
        if (token > 0 && inner != Colors.BorderDefault) Assert.Equal(name, TokenTexts.Of(border));
    }

    /// <summary>
    /// One number too few, a letter for a number, and an empty middle part: each has to fail while
    /// the record is built.
    /// </summary>
    [Theory]
    [InlineData(PageNFTType.Crest, "4|1|2")]
    [InlineData(PageNFTType.Border, "3|x")]
    [InlineData(PageNFTType.Unit, "1||2")]
    public void A_short_or_malformed_parameter_text_builds_no_request(PageNFTType page, string parameters) =>
        Assert.ThrowsAny<Exception>(() => new PurchaseCosmeticData(1, page, parameters));

    [Fact]
    public void Free_defaults_have_token_ids_of_zero_or_below()
    {
        var architectures = CosmeticDefaults.Architectures();
        // The order counts as well as the ids, and the run is not gapless: it jumps from -6 to
        // -10000.
        Assert.Equal([0, -1, -2, -3, -4, -5, -6, -10000, -10001], architectures.Select(a => a.TokenID));
        Assert.All(architectures, a => Assert.Equal((Culture.Standard, Colors.Tan), (a.CityType, a.ArchitecturePaint)));
        Assert.Equal(Enumerable.Range(0, 11).Select(i => -i), CosmeticDefaults.Clothing().Select(c => c.TokenID));
        Assert.Equal(BorderType.StandardBorder, CosmeticDefaults.Border().BorderType);
        Assert.True(CosmeticDefaults.IsFreeDefault(-10000));
        Assert.False(CosmeticDefaults.IsFreeDefault(1));
        // Each call hands out a new record, so changing one does not alter the next caller's
        // default.
        Assert.NotSame(CosmeticDefaults.Crest(), CosmeticDefaults.Crest());
    }
}
