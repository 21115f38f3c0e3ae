/*
 * Checks the catalogue of building and unit designs: their names, pictures, look-ups and the
 * models built from them. A building design covers one culture and kind and carries a list of
 * paints with a matching list of pictures, while a unit design has its paint in its own key.
 * Look-ups give null for a design that does not exist, but building a model falls back to the
 * standard look. The last test ties the catalogue to the recipe tables, whose names have to agree
 * with the names shown elsewhere.
 */
namespace Tamberlow.Game.Tests;

public class ModelCatalogueTests
{
    [Fact]
    public void A_shop_picture_is_the_one_at_the_paints_place_and_an_unlisted_paint_has_none()
    {
        // The pictures are compared by reference, so their factories can return null. Red stands
        // in the list twice and its first place wins: index 0 gives the red picture, and the blue
        // one at index 2 is never reached.
        ShopPicture red = new("red", () => null), gold = new("gold", () => null), blue = new("blue", () => null);
        var design = new ArchitectureModelData { colors = [Colors.Red, Colors.Gold, Colors.Red], nftShopImages = [red, gold, blue] };

        Assert.Same(gold, design.GetNftShopImage(Colors.Gold));
        Assert.Same(red, design.GetNftShopImage(Colors.Red));
        Assert.Null(design.GetNftShopImage(Colors.Tan));
        // Two paints and one picture: the second paint has no picture rather than another's.
        Assert.Null(new ArchitectureModelData { colors = [Colors.Red, Colors.Gold], nftShopImages = [red] }.GetNftShopImage(Colors.Gold));
    }

    /// <summary>
    /// A given name is used whole, with no culture put in front. An empty one falls back to culture
    /// and kind, without a paint, since one building design serves several paints.
    /// </summary>
    [Theory]
    [InlineData("", Culture.Persian, ArchitectureType.Bank, "Persian Bank")]
    [InlineData("", Culture.Viking, ArchitectureType.Walls, "Viking Walls")]
    [InlineData("Thatched City Hall", Culture.Standard, ArchitectureType.CityHall, "Thatched City Hall")]
    public void A_building_design_is_named_by_its_name_else_by_culture_and_kind(string name, Culture culture, ArchitectureType kind, string expected) =>
        Assert.Equal(expected, new ArchitectureModelData { architectureName = name, culture = culture, architectureType = kind }.GetArchitectureModelName());

    /// <summary>
    /// The fallback name of a unit includes the paint, because each paint is a design of its own.
    /// </summary>
    [Theory]
    [InlineData("", Culture.Mayan, Colors.Gold, UnitType.Scholar, "Mayan Gold Scholar")]
    [InlineData("Horse Lords", Culture.Mayan, Colors.Gold, UnitType.Scholar, "Horse Lords")]
    public void A_unit_design_is_named_by_its_name_else_by_culture_paint_and_type(string name, Culture culture, Colors paint, UnitType type, string expected) =>
        Assert.Equal(expected, new UnitModelData(culture, paint, type) { unitName = name }.GetUnitModelName());

    [Fact]
    public void Every_culture_has_one_design_of_every_kind_in_every_paint_each_with_its_picture()
    {
        var buildings = ArchitectureModelDataManager.Models;
        Assert.Equal(ModelCatalogue.Cultures.Count * BuildingModels.Kinds.Count, buildings.Count);
        // The total alone could hide a pair that occurs twice while another is absent; distinct
        // pairs rule that out.
        Assert.Equal(buildings.Count, buildings.Select(b => (b.culture, b.architectureType)).Distinct().Count());
        // Paints and pictures belong together by position, so lists of unequal length would leave
        // a paint without a picture or a picture without a paint.
        Assert.All(buildings, b => Assert.Equal(b.colors.Count, b.nftShopImages.Count));
        // Every paint a paint trinket gives, and only those.
        Assert.Equal(Enum.GetNames<TrinketType>().Where(t => t.EndsWith("Paint", StringComparison.Ordinal)).Select(t => Enum.Parse<Colors>(t[..^"Paint".Length])).Order(),
            ModelCatalogue.DesignPaints.Order());

        var units = UnitModelDataManager.Models;
        // Units multiply by paint as well as by culture and type, unlike the buildings above.
        Assert.Equal(ModelCatalogue.Cultures.Count * ModelCatalogue.DesignPaints.Count * UnitModels.Types.Count, units.Count);
        Assert.Equal(units.Count, units.Distinct().Count());
        Assert.All(units, u => Assert.NotNull(u.GetNftShopImage()));
        // Model names serve as keys for GetByModelName, so two designs sharing one would make that
        // look-up ambiguous.
        Assert.Equal(units.Count, units.Select(u => u.modelName).Distinct().Count());
        Assert.Equal(buildings.Count, buildings.Select(b => b.modelName).Distinct().Count());
    }

    [Fact]
    public void Look_ups_by_design_by_pattern_and_by_model_name_find_the_same_entry()
    {
        var walls = ArchitectureModelDataManager.GetArchitectureModelData(Culture.Viking, ArchitectureType.Walls)!;
        Assert.Equal("Viking Walls", walls.GetArchitectureModelName());
        // Both look-ups have to return the very same object, not an equal copy.
        Assert.Same(walls, ArchitectureModelDataManager.GetByModelName(walls.modelName));
        Assert.Equal([ArchitectureLevel.Lv0, ArchitectureLevel.Lv1, ArchitectureLevel.Lv2, ArchitectureLevel.Lv3], walls.architectureLevel);
        Assert.Equal("Red Viking Walls", walls.GetNftShopImage(Colors.Red)!.Name);
        Assert.NotNull(walls.GetNftShopImage(Colors.Red)!.Model);
        // An unknown culture gives null here; the fall back to the standard look belongs to Build.
        Assert.Null(ArchitectureModelDataManager.GetArchitectureModelData(Culture.Invalid, ArchitectureType.Walls));

        // A design made from a clothing token has no name, yet it equals the named catalogue
        // entry, so equality leaves the name out. That is what lets Find go from a token to its
        // entry.
        var pattern = new UnitModelData(new ClothingTypeData { TokenID = 7, CityType = Culture.Indian, ClothingPaint = Colors.Yellow, UnitType = UnitType.LightCavalry });
        Assert.Equal("", pattern.unitName);
        var entry = UnitModelDataManager.Find(pattern)!;
        Assert.Equal(pattern, entry);
        Assert.Equal("Indian Light Cavalry", entry.GetUnitModelName());
        Assert.Same(entry, UnitModelDataManager.GetByModelName(entry.modelName));
        Assert.Null(UnitModelDataManager.GetUnitModelData(Culture.Indian, Colors.Genesis, UnitType.LightCavalry));
    }

    [Fact]
    public void Settlements_and_armies_of_a_culture_or_paint_without_designs_build_the_standard_look()
    {
        // Same instance, not just the same look: an invalid culture is replaced by Standard and
        // ends at the model already built for it. Level 0 builds nothing.
        Assert.Same(ArchitectureModelDataManager.Build(ArchitectureType.Barracks, 2, Culture.Standard, Colors.Red),
            ArchitectureModelDataManager.Build(ArchitectureType.Barracks, 2, Culture.Invalid, Colors.Red));
        Assert.Null(ArchitectureModelDataManager.Build(ArchitectureType.Barracks, 0, Culture.Viking, Colors.Red));
        // Both the culture and the paint are without designs here, and the result is the Standard
        // archer in Tan.
        Assert.Same(UnitModels.Get(UnitType.Archer, Culture.Standard, Colors.Tan), UnitModelDataManager.Build(UnitType.Archer, Culture.Invalid, Colors.Genesis));
        Assert.Same(UnitModels.Get(UnitType.Archer, Culture.Viking, Colors.Red), UnitModelDataManager.Build(UnitType.Archer, Culture.Viking, Colors.Red));
    }

    [Fact]
    public void The_gallery_the_market_and_the_recipes_name_a_look_alike()
    {
        // The shown name puts the paint first and calls the Standard culture "Thatched", whatever
        // the kind of look.
        Assert.Equal("Tan Thatched Warehouse", ArchitectureModelDataManager.ShownName(new ArchitectureTypeData { CityType = Culture.Standard, ArchitecturePaint = Colors.Tan, ArchitectureType = ArchitectureType.Warehouse }));
        Assert.Equal("Tan Thatched Light Cavalry", TokenTexts.Of(new ClothingTypeData(UnitType.LightCavalry)));
        Assert.Equal("Red Viking City Hall", TokenTexts.Of(new ArchitectureTypeData { CityType = Culture.Viking, ArchitecturePaint = Colors.Red, ArchitectureType = ArchitectureType.CityHall }));

        var proxy = new WorkshopCraftProxy();
        proxy.LoadFile();
        // Goes through all building recipes by kind, culture and paint. A table row whose written
        // name differs from the composed one fails here, so names have to be changed in both
        // places.
        foreach (var (kind, cultures) in proxy.architectureDic)
            foreach (var (culture, paints) in cultures)
                foreach (var (paint, recipe) in paints)
                    Assert.Equal(recipe.name, ArchitectureModelDataManager.ShownName(new ArchitectureTypeData { CityType = culture, ArchitecturePaint = paint, ArchitectureType = kind }));
        // The same check for clothing, keyed by unit type, culture and paint.
        foreach (var (type, cultures) in proxy.clothingDic)
            foreach (var (culture, paints) in cultures)
                foreach (var (paint, recipe) in paints)
                    Assert.Equal(recipe.name, UnitModelDataManager.ShownName(new ClothingTypeData { CityType = culture, ClothingPaint = paint, UnitType = type }));
    }
}
