/*
 * Exercises three in-memory tables: the player's own capital and towns by slot, the cities of the
 * whole planet by tile and empire, and towns by tile. MyCitiesDataProxy keeps its active index and
 * capital details in static members, so tests that use it call ClearOwnEmpire before anything
 * else. The other two proxies are created fresh in each test that needs them. Many checks concern
 * lookups that miss, because the answer differs by method: null, 0, -1 or empty text.
 */
using System.Numerics;
using System.Text;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class SettlementProxyTests : AppStateTest
{
    /// <summary>
    /// Gives an empire with only a capital in slot 0: city id 100 on tile 500. Clearing comes first
    /// because the static values outlive the proxy that set them. The returned capital is the very
    /// object the proxy holds, so tests can change it directly.
    /// </summary>
    static MyCitiesDataProxy Empire(out CityData capital)
    {
        var proxy = new MyCitiesDataProxy();
        proxy.ClearOwnEmpire();
        capital = new CityData(1, 100, 500, "Rome", false);
        proxy.SetCapitalCityData(capital);
        return proxy;
    }

    [Fact]
    public void Slots_outside_the_empire_are_empty()
    {
        var proxy = new MyCitiesDataProxy();
        proxy.ClearOwnEmpire();
        Assert.Null(proxy.GetDataByIndex(7));
        Assert.Null(proxy.GetDataByIndex(-1));
        Assert.Equal(0, proxy.GetTileID(7));
        // Town id 0 answers index 0 even in an empty empire, while an unknown id such as 44 in the
        // next test answers -1.
        Assert.Equal(0, proxy.GetTownIndex(0));
        // An unknown tile yields eleven zeros, one for each unit type, so a caller can index the
        // result without a null check.
        Assert.Equal(new int[11], proxy.GeUnitsByTileID(3));
    }

    [Fact]
    public void Towns_are_counted_and_listed_in_slot_order()
    {
        var proxy = Empire(out _);
        var first = new TownData(1, 11, 501, "A", 100);
        var third = new TownData(1, 33, 503, "C", 100) { BarrackLevel = 1 };
        // Slot 3 is filled before slot 1 to show that the listing follows slot numbers and not the
        // order of the calls.
        proxy.SetTwonData(3, third);
        proxy.SetTwonData(1, first);
        // Neither of these two calls adds a town: 7 lies outside the empire's slots and 0 belongs
        // to the capital, so the count stays at 2.
        proxy.SetTwonData(7, new TownData());
        proxy.SetTwonData(0, new TownData());

        Assert.Equal(2, proxy.GetTownCount());
        Assert.Equal(new CityData[] { first, third }, proxy.GetAllTowns());
        Assert.True(proxy.HasTownWithBarracks());
        Assert.Equal(3, proxy.GetTownIndex(33));
        Assert.Equal(-1, proxy.GetTownIndex(44));
        Assert.Null(proxy.GetTownData(0));

        // The current town's id and tile are both read through this index: slot 3 gives id 33 and
        // tile 503.
        proxy.UpdateCurrentIndex(3);
        Assert.Equal(33, proxy.GetCurTownId());
        Assert.Equal(503, proxy.GetCurTileID());
        Assert.True(proxy.IsMyCityOrTown(503, MyCitiesDataProxy.FilterType.TileID));
        Assert.True(proxy.IsMyCityOrTown(100, MyCitiesDataProxy.FilterType.CityID));
        // City id 100 is owned, yet a filter that is neither TileID nor CityID answers false
        // instead of throwing.
        Assert.False(proxy.IsMyCityOrTown(100, (MyCitiesDataProxy.FilterType)2));
    }

    [Fact]
    public void An_unknown_tile_logs_and_answers_minus_one()
    {
        var proxy = Empire(out _);
        Assert.Equal(0, proxy.GetIndexByTileID(500));
        // A miss must be -1, because 0 is a real answer: the capital's own slot, as the line above
        // shows.
        Assert.Equal(-1, proxy.GetIndexByTileID(9));
        Assert.Contains("GetIndexByTileID error not found: 9", LogLines);
    }

    /// <summary>
    /// True means still locked. Crafting is open at level 1, crests are shut at 4 and open at 5,
    /// clothing is open at 10 and architecture at 20.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, true, true)]
    [InlineData(1, false, true, true, true)]
    [InlineData(4, false, true, true, true)]
    [InlineData(5, false, false, true, true)]
    [InlineData(10, false, false, false, true)]
    [InlineData(20, false, false, false, false)]
    public void Workshop_locks_open_at_their_levels(int level, bool craft, bool crest, bool clothing, bool architecture)
    {
        var proxy = Empire(out var capital);
        capital.WorkShopLevel = level;
        Assert.Equal(craft, proxy.IsWorkShopCraftLock());
        Assert.Equal(crest, proxy.IsWorkShopCraftCrestLock());
        Assert.Equal(clothing, proxy.IsWorkShopCraftClothingLock());
        Assert.Equal(architecture, proxy.IsWorkShopCraftArchitectureLock());
    }

    [Fact]
    public void A_rename_reaches_the_capital_record_only_when_it_is_that_capital()
    {
        var proxy = Empire(out var capital);
        proxy.UpdateCityName(100, "Roma");
        Assert.Equal("Roma", capital.CityName);
        Assert.Equal("Roma", MyCitiesDataProxy.CapitalCityName);
        // Id 999 does not match the capital's 100, so the record keeps the name it was given
        // above.
        proxy.UpdateCityName(999, "Other");
        Assert.Equal("Roma", capital.CityName);
    }

    [Fact]
    public void Clearing_the_empire_restores_the_start_values()
    {
        var proxy = Empire(out _);
        // Moves the static values away from their defaults first, so the assertions below cannot
        // pass on untouched state. After clearing, index and amount return to 0 but the ids to -1,
        // which keeps "no capital" apart from a real id of 0.
        proxy.SetCapitalIDs(3, 2, 100, 500, "Rome");
        proxy.UpdateCurrentIndex(2);
        proxy.UnitCapacity = 40;
        proxy.ClearOwnEmpire();
        Assert.Null(proxy.GetCapitalData());
        Assert.Equal((0, 0, -1, -1, -1), (MyCitiesDataProxy.CurrentActiveIndex, MyCitiesDataProxy.CapitalAmount,
            MyCitiesDataProxy.CapitalCityID, MyCitiesDataProxy.CapitalTileID, MyCitiesDataProxy.WorldID));
        Assert.Null(MyCitiesDataProxy.CapitalCityName);
        Assert.Equal(0, proxy.UnitCapacity);
    }

    [Fact]
    public void Tiles_off_the_planet_are_ignored()
    {
        var table = new CityDataTableProxy();
        // Valid tiles run from 0 to 40,961, so this is the first number past the end. A write
        // outside the range is dropped without an exception, and the check over the whole array
        // shows that it did not land on another tile.
        table.SetCityData(40_962, new CityData());
        table.SetCityData(-1, new CityData());
        Assert.Null(table.GetCityData(40_962));
        Assert.All(table.cityDatas, Assert.Null);
        var city = new CityData();
        table.SetCityData(40_961, city);
        Assert.Same(city, table.GetData(40_961));
    }

    [Fact]
    public void Capital_names_and_tiles_are_found_by_empire()
    {
        // The three lists are matched by position: empire 7 is entry 0 and empire 8 is entry 1.
        // The name list is one shorter on purpose, so empire 8 has a tile but no name and must
        // give empty text, as the unknown empire 9 does.
        var table = new CityDataTableProxy
        {
            cityDataIds = [7, 8],
            tileIDs = [70, 80],
            cityNames = [Name32("Carthage")],
        };
        Assert.Equal("Carthage", table.GetCityNameByEmpireId(7));
        Assert.Equal("", table.GetCityNameByEmpireId(8));
        Assert.Equal("", table.GetCityNameByEmpireId(9));
        Assert.Equal(80, table.GetTileID(8));
        Assert.Equal(0, table.GetTileID(9));
    }

    /// <summary>
    /// Builds a name as a fixed 32-byte field padded with zeros, which the lookup must strip for
    /// the texts to be equal. A name longer than 32 bytes in UTF-8 makes CopyTo throw.
    /// </summary>
    static byte[] Name32(string name)
    {
        var bytes = new byte[32];
        Encoding.UTF8.GetBytes(name).CopyTo(bytes, 0);
        return bytes;
    }

    [Fact]
    public void Packed_building_levels_decode_two_digits_per_building()
    {
        var table = new CityDataTableProxy();
        // Reading 1,203 from the right in pairs gives 03 for index 0, the city hall, and 12 for
        // index 1, the workshop. The remaining fourteen levels are 0.
        table.SetBuildingLevels([1_203, 0]);
        Assert.Equal(2, table.buildingLevels.Count);
        var levels = table.buildingLevels[0];
        Assert.Equal(16, levels.Length);
        Assert.Equal(3, levels[(int)BuildingType.CityHall]);
        Assert.Equal(12, levels[(int)BuildingType.Workshop]);
        Assert.All(levels.Skip(2), l => Assert.Equal(0, l));
    }

    [Fact]
    public void Architecture_of_all_empires_keeps_the_last_entry_of_a_repeated_empire()
    {
        var sink = new RecordingSink();
        // The sink has to be in place before the table is filled, since the event is sent during
        // that call.
        GameServices.Current = GameServices.Current with { AnalyticsSink = sink };
        var table = new CityDataTableProxy();
        // Each number holds two digits for each of nine kinds, eighteen in all. The leading zero
        // only keeps the pairs readable, as parsing drops it. Only the lowest and highest pairs
        // are set, which tests both ends of the decoding.
        BigInteger firstCultures = 202, lastCultures = BigInteger.Parse("090000000000000003");
        // Empire 5 appears at positions 0 and 2. The later entry replaces the earlier one whole,
        // so two empires remain and nothing of 202 is left.
        table.SetArchitectureDatas([5, 6, 5], [firstCultures, 1, lastCultures], [0, 0, BigInteger.Parse("040000000000000011")]);

        var five = table.ArchitectureDatasAllEmpires[5];
        Assert.Equal(2, table.ArchitectureDatasAllEmpires.Count);
        Assert.Equal(9, five.Count);
        Assert.Equal(Culture.Malian, five[ArchitectureType.CityHall].CityType);
        Assert.Equal(Colors.Purple, five[ArchitectureType.CityHall].ArchitecturePaint);
        Assert.Equal(Culture.Incan, five[ArchitectureType.Houses].CityType);
        Assert.Equal(Colors.Green, five[ArchitectureType.Houses].ArchitecturePaint);
        Assert.Equal(ArchitectureType.Walls, five[ArchitectureType.Walls].ArchitectureType);
        Assert.Equal(["CityDataTableProxy.SetArchitectureDatas"], sink.Events);
    }

    /// <summary>
    /// Keeps only the event names and drops the parameters, so the test can check which events were
    /// sent and how many, but not their content.
    /// </summary>
    sealed class RecordingSink : IAnalyticsSink
    {
        public List<string> Events { get; } = [];

        public void Send(string eventName, IReadOnlyDictionary<string, object?> parameters) => Events.Add(eventName);
    }

    [Fact]
    public void A_new_empire_gets_nine_kinds_with_defaults_and_a_known_one_only_its_own_kinds()
    {
        var table = new CityDataTableProxy();
        var walls = new ArchitectureTypeData { TokenID = 9, ArchitectureType = ArchitectureType.Walls, CityType = Culture.Viking };
        // The first call for an empire fills in all nine kinds: the walls object is stored as
        // given and the other eight get defaults.
        table.SetArchitecturedata(4, [walls]);
        var kinds = table.ArchitectureDatasAllEmpires[4];
        Assert.Equal(9, kinds.Count);
        Assert.Same(walls, kinds[ArchitectureType.Walls]);
        Assert.All(kinds.Values.Where(k => k != walls), k =>
        {
            Assert.Equal((0, Culture.Standard, Colors.Tan), (k.TokenID, k.CityType, k.ArchitecturePaint));
        });

        var mine = new ArchitectureTypeData { ArchitectureType = ArchitectureType.Mine };
        var bank = new ArchitectureTypeData { TokenID = 3, ArchitectureType = ArchitectureType.Bank };
        // Empire 4 is known by now, so its existing map is updated in place, which is why the
        // earlier kinds variable sees the bank. The mine is not one of the nine kinds and is left
        // out.
        table.SetArchitecturedata(4, [mine, bank]);
        Assert.Same(bank, kinds[ArchitectureType.Bank]);
        Assert.False(kinds.ContainsKey(ArchitectureType.Mine));

        // With no entries at all, even a new empire gets an empty map and not the nine defaults.
        table.SetArchitecturedata(8, []);
        Assert.Empty(table.ArchitectureDatasAllEmpires[8]);
    }

    [Fact]
    public void Cosmetics_and_buildings_by_empire_and_tile()
    {
        var table = new CityDataTableProxy();
        var crest = new CrestTypeData();
        table.SetCrestData(3, crest);
        Assert.Same(crest, table.GetCrestData(3));
        Assert.Null(table.GetBorderData(3));
        // No city stands on tile 10 yet, so this must pass without an exception. The level is not
        // kept for later either; the call is repeated once the city exists.
        table.SetBuildingData(10, BuildingType.Bank, 4);
        var city = new CityData();
        table.SetCityData(10, city);
        table.SetBuildingData(10, BuildingType.Bank, 4);
        Assert.Equal(4, city.BankLevel);
    }

    [Fact]
    public void Clearing_the_world_forgets_tiles_lists_and_cosmetics()
    {
        var table = new CityDataTableProxy { cityDataIds = [1], tileIDs = [2] };
        table.SetCityData(2, new CityData());
        table.SetCrestData(1, new CrestTypeData());
        // One call has to empty the tile array, the id list and the cosmetics together, or data of
        // the old world would show up in the next.
        table.ClearCityDatas();
        Assert.Null(table.GetCityData(2));
        Assert.Empty(table.cityDataIds);
        Assert.Null(table.GetCrestData(1));
    }

    [Fact]
    public void Towns_by_tile_the_second_replaces_the_first_and_can_be_cleared()
    {
        var towns = new TownDataProxy();
        var first = new TownData(1, 5, 20, "A", 1);
        // Shares tile 20 with the first town. Towns are keyed by tile, so adding it replaces the
        // first one, although the town ids differ.
        var second = new TownData(1, 6, 20, "B", 1);
        towns.AddTown(first);
        towns.AddTown(second);
        Assert.Single(towns.TownData);
        Assert.Same(second, towns.GetTownDataByTileID(20));
        Assert.Equal(6, towns.GetTownIDByTileID(20));
        Assert.Equal(0, towns.GetTownIDByTileID(21));
        // Renaming looks a town up by its id, 6, and not by its tile, and changes the stored
        // object itself.
        towns.SetTownName(6, "Renamed");
        Assert.Equal("Renamed", second.CityName);
        towns.AddRazedTown(first);
        towns.Clear();
        Assert.Empty(towns.TownData);
        Assert.Empty(towns.RazedTownDatas);
    }
}
