/*
 * Checks the content behind the workshop: the recipe tables, the trinket definitions with the
 * holdings counted on them, and the forge's clock. Recipes are loaded once from small tables
 * written here and once from the shipped ones, whose trinket names must all resolve to
 * definitions. Holdings are written into the definition objects themselves, which are shared, so a
 * test that swaps them has to put the table back. The forge tests pass the time in as a number and
 * do not depend on the real clock.
 */
namespace Tamberlow.Game.Tests;

/// <summary>Some of these put their own trinket definitions in place of the table, which every other reader would see.</summary>
[Collection(AppStateCollection.Name)]
public class WorkshopContentTests
{
    /// <summary>
    /// Sixteen columns; Row has to fill them in this order.
    /// </summary>
    const string Header = "kind,culture,colour,name,t1,t2,t3,bp,paint,food,wood,stone,metal,insp,gold,time";

    /// <summary>
    /// The key fills the first three columns, kind, culture and colour. The three numbers at the
    /// end are 50 inspiration, 100 gold and a time of 300.
    /// </summary>
    static string Row(string key, string name, string paint = "Tr_Paints_Red") =>
        $"{key},{name},Tr_Raw_Clay,,,Tr_BP_Barracks,{paint},0,0,0,0,50,100,300";

    [Fact]
    public void Recipes_keep_table_order_and_Standard_clothing_only_in_Pink_and_Green()
    {
        var proxy = new WorkshopCraftProxy();
        // The cultures come as 8, 2, 5, so a result sorted by number would differ from the table's
        // order. The text also mixes line endings, ends in blank lines and has one row with a
        // surplus column, none of which may disturb the loading.
        string[] rows = [Row("4,8,1", "Red Mayan Barracks"), Row("4,2,1", "Red Viking Barracks"), Row("4,5,3", "Yellow Indian Barracks")];
        proxy.Load(CsvTable.Rows(Header + "\n" + string.Join("\r\n", rows) + "\n\n"),
            CsvTable.Rows(Header + "\n" + Row("3,1,1", "Red Thatched Archer") + "\n" + Row("3,1,4", "Green Thatched Archer") + "\n" + Row("3,2,2", "Blue Viking Archer") + ",extra"),
            CsvTable.Rows(Header));

        Assert.Equal([Culture.Mayan, Culture.Viking, Culture.Indian], proxy.GetArchitectureDataByArcType(ArchitectureType.Barracks).Keys);
        Assert.Equal(100UL, proxy.GetArchitectureData(ArchitectureType.Barracks, Culture.Viking, Colors.Red)!.goldCost);
        // Red Thatched Archer was in the table but is left out, while the green one stays.
        Assert.Equal([Colors.Green], proxy.GetClothingDataByCulture(UnitType.Archer, Culture.Standard).Keys);
        Assert.NotNull(proxy.GetClothingData(UnitType.Archer, Culture.Viking, Colors.Blue));
        Assert.Empty(proxy.GetCrestsData());
        // No table holds the border's recipe: it is there although none of the three loaded above
        // mentions it.
        var border = proxy.GetBorderData();
        Assert.Equal(["Tr_BP_Border"], border.trinkets);
        Assert.Equal((0UL, 0UL, 5UL), (border.goldCost, border.inspirationCost, border.timeCost));
    }

    [Fact]
    public void The_shipped_tables_name_only_trinkets_that_exist_and_every_trinket_has_an_icon()
    {
        var definitions = TrinketsDataManager.TrinketDatas;
        Assert.Equal(91, definitions.Count);
        // The ids must run from 1 to 91 in order, without gaps or repeats.
        Assert.Equal(Enumerable.Range(1, 91), definitions.Select(d => (int)d.id));
        Assert.All(definitions, d => Assert.StartsWith("Tr_", d.itemIcon));
        Assert.All(definitions, d => Assert.True(Enum.IsDefined(d.id)));
        Assert.Equal(TrinketType.BorderBlueprint, TrinketsDataManager.GetTrinketsData("Tr_BP_Border")!.id);
        foreach (var paint in Enumerable.Range(1, 13).Select(c => (Colors)c))
            Assert.NotNull(TrinketsDataManager.GetTrinketsData(WorkshopCraftProxy.PaintName(paint)));

        var proxy = new WorkshopCraftProxy();
        proxy.LoadFile();
        // Buildings and clothing are nested one level deeper than crests. The cast to the common
        // base type lets the three kinds be joined in one list.
        var recipes = proxy.architectureDic.Values.SelectMany(c => c.Values).SelectMany(c => c.Values).Cast<WorkshopCraftData>()
            .Concat(proxy.clothingDic.Values.SelectMany(c => c.Values).SelectMany(c => c.Values))
            .Concat(proxy.crestsDic.Values.SelectMany(s => s.Values)).ToList();
        Assert.True(recipes.Count > 400);
        // An empty string is an unused place in a recipe and names no trinket.
        Assert.All(recipes.SelectMany(r => r.trinkets).Where(t => t.Length > 0), t => Assert.NotNull(TrinketsDataManager.GetTrinketsData(t)));
        // The gallery's first names: the free Standard looks are called Thatched.
        Assert.Contains(proxy.GetArchitectureDataByArcType(ArchitectureType.Warehouse).Values.SelectMany(c => c.Values), r => r.name == "Red Thatched Warehouse");
    }

    [Fact]
    public void Owned_trinkets_count_per_type_and_a_recipe_needs_as_many_as_it_lists()
    {
        List<TrinketData> definitions = [new() { id = TrinketType.RedPaint, itemIcon = "Tr_Paints_Red" }, new() { id = TrinketType.BluePaint, itemIcon = "Tr_Paints_Blue" }, new() { id = TrinketType.Bird }];
        TrinketsDataManager.Use(definitions);
        try
        {
            var proxy = new TrinketProxy();
            // Types and token ids are paired by position: 73 with 5, 74 with 6, 99 with 7. No
            // definition in use has type 99, so token 7 is dropped and cannot be found afterwards.
            proxy.AddTrinketDatas([73, 74, 99], [5, 6, 7]);
            Assert.Equal(1UL, definitions[0].amount);
            Assert.Equal([5], definitions[0].tokenId);
            Assert.Equal(definitions[1], proxy.GetTrinketData(6));
            Assert.Null(proxy.GetTrinketData(7));
            // The empty place asks for nothing. Listing red twice needs two of them, and just one
            // is owned.
            Assert.True(WorkshopCraftData.HasAll(["Tr_Paints_Red", "Tr_Paints_Blue", ""]));
            Assert.False(WorkshopCraftData.HasAll(["Tr_Paints_Red", "Tr_Paints_Red"]));
            // Without a name of its own the trinket is called after its type, but that name is no
            // key for the look-up.
            Assert.Equal("Bird", definitions[2].GetTrinketName());
            Assert.Null(TrinketsDataManager.GetTrinketsData("Bird"));

            proxy.ResetTrinketDatas();
            Assert.All(definitions, d => Assert.Equal((0UL, 0), (d.amount, d.tokenId.Count)));
        }
        finally
        {
            // Restores the table even when a check fails, since the definitions are static and
            // later tests read them.
            TrinketsDataManager.Use(null);
        }
    }

    /// <summary>
    /// The jobs run from 100 to 200 and from 200 to 300. An end counts as reached at its own
    /// second: at 200 the first job is ready and the second is current, and at 300 both are ready
    /// and none is current, hence -1.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 0)]
    [InlineData(200, 1, 1)]
    [InlineData(250, 1, 1)]
    [InlineData(300, -1, 2)]
    public void The_current_smelting_job_and_the_ready_ones_follow_the_clock(long now, int current, int ready)
    {
        var forge = new ForgeData { items = [new(100, 200, 100, false), new(200, 300, 100, false)] };
        forge.Update(now);
        Assert.Equal((current, ready), (forge.curIndex, forge.curCanHarvestNum));
    }

    [Fact]
    public void The_forge_counts_at_least_what_the_chain_counts_as_ready()
    {
        // By the clock one job is ready, but the chain reports 3, and the larger number counts.
        var forge = new ForgeData { items = [new(100, 200, 100, false)], serverCanHarvestNum = 3 };
        forge.Update(250);
        Assert.Equal(3, forge.curCanHarvestNum);
        var empty = new ForgeData();
        empty.Update(10);
        Assert.Equal((-1, 0), (empty.curIndex, empty.curCanHarvestNum));
    }
}
