/*
 * Drives WorldSync step by step, without the loop, and checks the tile types and records it leaves
 * behind. A pass is CheckTiles, then the capitals, then the towns, then the ruins. Each step marks
 * the tiles it still occupies, and the CheckTiles of the next pass turns unmarked ones back to
 * their ground. A settlement or ruin that is gone therefore leaves the map one CheckTiles later,
 * which is why several tests call it once more before they assert.
 */
using System.Numerics;
using Tamberlow.Planet.Records;
using Capitals = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class WorldSyncTests : AppStateTest
{
    /// <summary>
    /// A fixed time in seconds; ApplyRuins takes the time as an argument, so no test depends on the
    /// clock.
    /// </summary>
    const long Now = 1_000_000;
    readonly TileDynamicTypeDataTableProxy dynamicTypes = new();
    readonly TileConstTypeDataTableProxy constTypes = new();
    readonly TownDataProxy towns = new();
    readonly CityDataTableProxy table = new();
    readonly SettlementTiles tiles;
    readonly WorldSync world;
    readonly MyCitiesDataProxy myCities = new();

    public WorldSyncTests()
    {
        _ = TB_Facade.GetInstance();
        // All tiles start as Hill, the type a tile must return to when its settlement or ruin is
        // gone.
        dynamicTypes.SetTable([.. Enumerable.Range(0, CityDataTableProxy.TileCount).Select(i => new TileDetailTypeDynamicData { tileID = i, tileDetailType = TileDetailTypeDynamic.Hill })]);
        constTypes.SetTable([.. Enumerable.Range(0, CityDataTableProxy.TileCount).Select(i => new TileDetailTypeConstData { tileID = i, tileDetailType = (TileDetailTypeDynamic)4 })]);
        tiles = new SettlementTiles(dynamicTypes);
        myCities.SetCapitalIDs(1, 7, 100, "Capital");
        // SettlementTiles and WorldSync work on the same dynamic table, so the asserts can read
        // the outcome straight from dynamicTypes.
        world = new WorldSync(tiles, dynamicTypes, constTypes, table, towns, myCities);
    }

    public override void Dispose()
    {
        // A new proxy serves as well as the field here, because the own empire it clears is state
        // shared between the instances.
        new MyCitiesDataProxy().ClearOwnEmpire();
        base.Dispose();
    }

    /// <summary>
    /// Town id and tile id are the same number, and the name is built from it, so a ruin is easy to
    /// recognise. World 1 is the world given to SetCapitalIDs.
    /// </summary>
    static Towns.BurnEventDTO Burn(int tile, long razedAt, int worldId = 1) =>
        new() { TownId = tile, WorldId = worldId, TileId = tile, EmpireId = 9, CreationTimestamp = razedAt, Name = $"Ruin {tile}" };

    /// <summary>The next pass: its start, then the capitals step that clears the marks, then the ruins step.</summary>
    void NextPass(long now, params Towns.BurnEventDTO[] burns)
    {
        world.CheckTiles();
        world.ApplyCapitals(new Capitals.GetCapitalsOfWorldOutputDTO { CapitalsOfWorld = [], TileIDs = [], IsGenesis = [], CapitalNames = [] }, []);
        world.ApplyRuins(burns, now);
    }

    [Fact]
    public void Only_this_worlds_ruins_of_the_last_day_show_and_they_clear_after_it_without_a_restart()
    {
        // Tile 10 was razed exactly RuinSeconds ago and still counts, 11 is one second too old,
        // and 12 belongs to world 2.
        NextPass(Now, Burn(10, Now - WorldSync.RuinSeconds), Burn(11, Now - WorldSync.RuinSeconds - 1), Burn(12, Now, worldId: 2));
        Assert.Equal(TileDetailTypeDynamic.RazeTown, dynamicTypes.GetTileType(10));
        Assert.Equal(TileDetailTypeDynamic.Hill, dynamicTypes.GetTileType(11));
        Assert.Equal(TileDetailTypeDynamic.Hill, dynamicTypes.GetTileType(12));
        Assert.Equal([10], towns.RazedTownDatas.Keys);

        var later = Now + 1;
        // One second later the same event is too old, so this pass does not mark tile 10. The tile
        // still carries the mark of the pass before, and only the CheckTiles below clears it.
        NextPass(later, Burn(10, Now - WorldSync.RuinSeconds));
        world.CheckTiles();
        Assert.Equal(TileDetailTypeDynamic.Hill, dynamicTypes.GetTileType(10));
    }

    [Fact]
    public void A_capital_founded_on_a_fresh_ruin_stays_a_capital()
    {
        world.ApplyCapitals(new Capitals.GetCapitalsOfWorldOutputDTO
        {
            CapitalsOfWorld = [8],
            TileIDs = [10],
            IsGenesis = [false],
            CapitalNames = [ScriptedSyncReads.Name("New")],
        }, [BigInteger.Zero]);
        // The capital has already taken tile 10 in this pass, so the ruins step must leave it
        // alone even though the burn is brand new.
        world.ApplyRuins([Burn(10, Now)], Now);
        Assert.Equal(TileDetailTypeDynamic.Capital, dynamicTypes.GetTileType(10));
        // The mark has to be the capital's as well, or this check would turn the tile back to
        // Hill.
        world.CheckTiles();
        Assert.Equal(TileDetailTypeDynamic.Capital, dynamicTypes.GetTileType(10));
    }

    [Fact]
    public void A_town_razed_since_the_last_pass_is_a_ruin_after_the_next_one_and_stays_one()
    {
        world.ApplyTowns(TownsRead((3, 20, "Tarn", 0)), new Dictionary<BigInteger, TownData>());
        Assert.Equal(TileDetailTypeDynamic.Town, dynamicTypes.GetTileType(20));

        // The pass that no longer reads the town finds its Burn event.
        world.CheckTiles();
        world.ApplyCapitals(CapitalsRead(), []);
        // The empty read drops the town before the ruins step runs, so tile 20 is free to become a
        // ruin within the same pass.
        world.ApplyTowns(TownsRead(), new Dictionary<BigInteger, TownData>());
        world.ApplyRuins([Burn(20, Now)], Now);
        Assert.Equal(TileDetailTypeDynamic.RazeTown, dynamicTypes.GetTileType(20));
        Assert.Equal("Ruin 20", towns.RazedTownDatas[20].CityName);
        // A ruin has to be marked anew by each pass; the burn is read again and is only five
        // seconds old.
        NextPass(Now + 5, Burn(20, Now));
        Assert.Equal(TileDetailTypeDynamic.RazeTown, dynamicTypes.GetTileType(20));
    }

    [Fact]
    public void A_failed_towns_read_keeps_the_towns_on_the_map()
    {
        world.ApplyTowns(new Towns.GetTownsOfWorldOutputDTO
        {
            TownIds = [3],
            TileIDs = [20],
            EmpireIds = [9],
            Names = [ScriptedSyncReads.Name("T")],
            BuildingLevels = [BigInteger.Zero],
        }, new Dictionary<BigInteger, TownData>());
        Assert.Equal(TileDetailTypeDynamic.Town, dynamicTypes.GetTileType(20));

        world.CheckTiles();
        world.ApplyCapitals(new Capitals.GetCapitalsOfWorldOutputDTO { CapitalsOfWorld = [], TileIDs = [], IsGenesis = [], CapitalNames = [] }, []);
        // KeepTowns stands in for ApplyTowns when the read failed. It renews the marks that the
        // capitals step cleared; without it the next CheckTiles would turn tile 20 back to Hill.
        world.KeepTowns();
        world.CheckTiles();
        Assert.Equal(TileDetailTypeDynamic.Town, dynamicTypes.GetTileType(20));
        Assert.NotNull(towns.GetTownDataByTileID(20));
    }

    /// <summary>
    /// The columns are parallel, one place per capital. The building levels are not part of this
    /// read and go to ApplyCapitals as a second list in the same order.
    /// </summary>
    static Capitals.GetCapitalsOfWorldOutputDTO CapitalsRead(params (int Id, int Tile, string Name)[] capitals) => new()
    {
        CapitalsOfWorld = [.. capitals.Select(c => new BigInteger(c.Id))],
        TileIDs = [.. capitals.Select(c => new BigInteger(c.Tile))],
        IsGenesis = [.. capitals.Select(_ => false)],
        CapitalNames = [.. capitals.Select(c => ScriptedSyncReads.Name(c.Name))],
    };

    /// <summary>
    /// Every town here belongs to empire 9, while the player's own is 7; own towns are told apart
    /// by the dictionary handed to ApplyTowns.
    /// </summary>
    static Towns.GetTownsOfWorldOutputDTO TownsRead(params (int Id, int Tile, string Name, int Levels)[] list) => new()
    {
        TownIds = [.. list.Select(t => new BigInteger(t.Id))],
        TileIDs = [.. list.Select(t => new BigInteger(t.Tile))],
        EmpireIds = [.. list.Select(_ => new BigInteger(9))],
        Names = [.. list.Select(t => ScriptedSyncReads.Name(t.Name))],
        BuildingLevels = [.. list.Select(t => new BigInteger(t.Levels))],
    };

    [Fact]
    public void A_quiet_pass_changes_nothing_and_a_changed_settlement_is_applied_exactly_once()
    {
        var shown = new List<string>();
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("WorldSyncNames", "REFRESH_CITY_NAME", "REFLASH_DYNAMIC_TILE_TYPE")
        {
            OnHandle = n => shown.Add(n.Body is CityData city ? city.CityName ?? "" : $"{n.Body}"),
        });
        // Each pass reads anew: fresh arrays of the same values.
        void Pass(string capitalName, int townLevels)
        {
            world.CheckTiles();
            world.ApplyCapitals(CapitalsRead((8, 10, "Alba"), (9, 11, capitalName)), [1, 2]);
            world.ApplyTowns(TownsRead((3, 20, "Tarn", 0), (4, 21, "Vell", townLevels)), new Dictionary<BigInteger, TownData>());
        }

        Pass("Brin", 0);
        // Two capitals and two towns are new, and each sends one name notice and one tile notice:
        // 4 * 2 = 8.
        Assert.Equal(8, shown.Count);
        var alba = table.GetCityData(10);
        var tarn = towns.GetTownDataByTileID(20);
        shown.Clear();
        Pass("Brin", 0);
        Assert.Empty(shown);
        // The same object must still be in place, not an equal copy, which shows that an unchanged
        // read does not build the record again.
        Assert.Same(alba, table.GetCityData(10));
        Assert.Same(tarn, towns.GetTownDataByTileID(20));

        Pass("Brinmoor", 5);
        // One rename and one change of levels give one name notice each. The tile types are the
        // same as before, so no tile notice joins them.
        Assert.Equal(["Brinmoor", "Vell"], shown);
        Assert.Equal("Brinmoor", table.GetCityData(11)!.CityName);
        Assert.Equal(5, towns.GetTownDataByTileID(21)!.BuildingsLv[0]);
        Assert.Same(alba, table.GetCityData(10));
        // The capitals' levels keep the order of the read and are untouched by the town's change
        // from 0 to 5.
        Assert.Equal([1, 2], table.buildingLevels.Select(levels => levels[0]));
        shown.Clear();
        Pass("Brinmoor", 5);
        Assert.Empty(shown);

        // A record that the table lost is stored again, though the chain did not change it; a town gone from the read leaves.
        table.ClearCityDatas();
        world.CheckTiles();
        world.ApplyCapitals(CapitalsRead((8, 10, "Alba"), (9, 11, "Brinmoor")), [1, 2]);
        world.ApplyTowns(TownsRead((4, 21, "Vell", 5)), new Dictionary<BigInteger, TownData>());
        Assert.Equal(["Alba", "Brinmoor"], shown);
        Assert.Same(alba, table.GetCityData(10));
        // The town's record goes at once, but its tile turns back to Hill only with the CheckTiles
        // that follows.
        Assert.Null(towns.GetTownDataByTileID(20));
        world.CheckTiles();
        Assert.Equal(TileDetailTypeDynamic.Hill, dynamicTypes.GetTileType(20));
    }

    /// <summary>The tiles the map is asked to draw again, in order; the flags are cleared as the map's check clears them.</summary>
    int[] Redrawn()
    {
        var rows = dynamicTypes.tileDetailTypeDynamicArray;
        // The ids are collected into an array before the flags are reset. Rows lie in tile order,
        // so expected lists are written in ascending order.
        int[] flagged = [.. rows.Where(r => r.NeedUpdate).Select(r => r.tileID)];
        foreach (var row in rows) row.NeedUpdate = false;
        return flagged;
    }

    [Fact]
    public void Levels_changed_outside_the_games_own_upgrades_redraw_that_settlement_only()
    {
        var own = new OwnEmpireSync(myCities, table, towns, tiles);
        // The own empire is applied before the world, as ApplyTowns needs the MyTowns that this
        // step fills.
        own.Apply(ScriptedSyncReads.EmpireWith((11, 200)));
        world.ApplyCapitals(CapitalsRead((7, 100, "Capital"), (8, 10, "Alba")), [1, 1]);
        world.ApplyTowns(TownsRead((3, 20, "Tarn", 0), (11, 200, "Town 11", 0)), own.MyTowns);
        // The first fill flags every new settlement; this call throws those flags away so that the
        // asserts below see later changes only.
        Redrawn();

        // The same values read again redraw nothing; a rename alone changes no model.
        own.Apply(ScriptedSyncReads.EmpireWith((11, 200)));
        world.ApplyCapitals(CapitalsRead((7, 100, "Capital"), (8, 10, "Alban")), [1, 1]);
        world.ApplyTowns(TownsRead((3, 20, "Tarn", 0), (11, 200, "Town 11", 0)), own.MyTowns);
        Assert.Empty(Redrawn());

        // The operator sets the own capital's warehouse and the own town's farm; another empire's capital and town grow.
        var operatorSet = ScriptedSyncReads.EmpireWith((11, 200));
        // Levels are indexed by BuildingType. For towns, the first index is the town's place in
        // the empire's read, so 0 is town 11 on tile 200.
        operatorSet.BuildingLevels[(int)BuildingType.Warehouse] = 8;
        operatorSet.TownBuildingLevels[0][(int)BuildingType.Farm] = 1;
        own.Apply(operatorSet);
        // The own empire's read alone flags its two tiles, before any read of the world has run.
        Assert.Equal([100, 200], Redrawn());
        world.ApplyCapitals(CapitalsRead((7, 100, "Capital"), (8, 10, "Alban")), [1, 2]);
        world.ApplyTowns(TownsRead((3, 20, "Tarn", 1), (11, 200, "Town 11", 0)), own.MyTowns);
        // Only capital 8 and town 3 have new levels. The world's read still gives the old levels
        // for tiles 100 and 200, and that must not flag them again.
        Assert.Equal([10, 20], Redrawn());
    }
}
