using System.Numerics;
using Tamberlow.Planet.Records;
using Capitals = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class WorldSyncTests : AppStateTest
{
    const long Now = 1_000_000;
    readonly TileDynamicTypeDataTableProxy dynamicTypes = new();
    readonly TileConstTypeDataTableProxy constTypes = new();
    readonly TownDataProxy towns = new();
    readonly SettlementTiles tiles;
    readonly WorldSync world;

    public WorldSyncTests()
    {
        _ = TB_Facade.GetInstance();
        dynamicTypes.SetTable([.. Enumerable.Range(0, CityDataTableProxy.TileCount).Select(i => new TileDetailTypeDynamicData { tileID = i, tileDetailType = TileDetailTypeDynamic.Hill })]);
        constTypes.SetTable([.. Enumerable.Range(0, CityDataTableProxy.TileCount).Select(i => new TileDetailTypeConstData { tileID = i, tileDetailType = (TileDetailTypeConst)4 })]);
        tiles = new SettlementTiles(dynamicTypes);
        var myCities = new MyCitiesDataProxy();
        myCities.SetCapitalIDs(1, 7, 100, "Capital");
        world = new WorldSync(tiles, dynamicTypes, constTypes, new CityDataTableProxy(), towns, myCities);
    }

    public override void Dispose()
    {
        new MyCitiesDataProxy().ClearOwnEmpire();
        base.Dispose();
    }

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
        NextPass(Now, Burn(10, Now - WorldSync.RuinSeconds), Burn(11, Now - WorldSync.RuinSeconds - 1), Burn(12, Now, worldId: 2));
        Assert.Equal(TileDetailTypeDynamic.RazeTown, dynamicTypes.GetTileType(10));
        Assert.Equal(TileDetailTypeDynamic.Hill, dynamicTypes.GetTileType(11));
        Assert.Equal(TileDetailTypeDynamic.Hill, dynamicTypes.GetTileType(12));
        Assert.Equal([10], towns.RazedTownDatas.Keys);

        var later = Now + 1;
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
        world.ApplyRuins([Burn(10, Now)], Now);
        Assert.Equal(TileDetailTypeDynamic.Capital, dynamicTypes.GetTileType(10));
        world.CheckTiles();
        Assert.Equal(TileDetailTypeDynamic.Capital, dynamicTypes.GetTileType(10));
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
        world.KeepTowns();
        world.CheckTiles();
        Assert.Equal(TileDetailTypeDynamic.Town, dynamicTypes.GetTileType(20));
        Assert.NotNull(towns.GetTownDataByTileID(20));
    }
}
