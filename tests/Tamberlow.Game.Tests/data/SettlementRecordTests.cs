/*
 * Fixes the behaviour of CityData and of TownData, which derives from it. Resources are held
 * twice, as named fields and as an array in ResourcesType order, and the two can differ until
 * GetResources copies the fields into the array. Building levels have one copy only, because the
 * named levels are entries of the array. The tests work on records they build themselves and use
 * no shared services.
 */
using System.Numerics;

namespace Tamberlow.Game.Tests;

public class SettlementRecordTests
{
    /// <summary>
    /// Amounts go in the order food, wood, stone, metal, inspiration, gold. The count is not
    /// checked here, so a call must pass all six.
    /// </summary>
    static BigInteger[] Six(params long[] values) => values.Select(v => (BigInteger)v).ToArray();

    [Fact]
    public void A_new_record_is_all_zeros()
    {
        var city = new CityData();
        Assert.All(city.GetResources(), r => Assert.Equal(0, r));
        Assert.Equal(new int[11], city.GetUnits());
        Assert.Equal(0, city.HallLevel);
    }

    [Fact]
    public void Arithmetic_changes_the_fields_and_the_vector_only_on_refresh()
    {
        var city = new CityData();
        city.SetResources(Six(5_000_000, 0, 0, 0, 0, 0));
        // Lowers the Food field to 4,000,000, while the array still says 5,000,000 until
        // GetResources is called.
        city.CostResources(Six(1_000_000, 0, 0, 0, 0, 0));
        Assert.Equal(4_000_000, city.Food);
        Assert.Equal(5_000_000, city.GetResource(ResourcesType.Food));
        city.GetResources();
        Assert.Equal(4_000_000, city.GetResource(ResourcesType.Food));

        // Costs are not held at zero: with no gold in stock, paying 7 leaves -7.
        city.CostResources(Six(0, 0, 0, 0, 0, 7));
        Assert.Equal(-7, city.Gold);

        // Despite its name, this overload adds to the fields: food becomes 4,000,000 + 2 and gold
        // -7 + 10 = 3. The array keeps its old value.
        city.SetResources(new Tamberlow.Planet.Records.HarvestData { Food = 2, Wood = 3, Gold = 10 });
        city.AddResources(Six(0, 1, 0, 0, 0, 0));
        Assert.Equal((4_000_002, 4, 3), (city.Food, city.Wood, city.Gold));
        Assert.Equal(4_000_000, city.GetResource(ResourcesType.Food));
    }

    [Fact]
    public void The_resource_vector_is_the_callers_array()
    {
        var amounts = Six(1, 2, 3, 4, 5, 6);
        var city = new CityData();
        city.SetResources(amounts);
        Assert.Equal(2, city.Wood);
        Assert.Equal(3, city.Stone);
        // The city holds the caller's array and not a copy, so this write shows through
        // GetResource at once.
        amounts[(int)ResourcesType.Metal] = 99;
        Assert.Equal(99, city.GetResource(ResourcesType.Metal));
        Assert.Same(amounts, city.GetResources());
    }

    /// <summary>
    /// Stored amounts are in millionths. Division drops the fraction, so -1,500,000 gives -1 and
    /// not -2.
    /// </summary>
    [Theory]
    [InlineData(1_999_999, 1)]
    [InlineData(-1_500_000, -1)]
    [InlineData(999_999, 0)]
    public void Whole_units_truncate_toward_zero(long stored, long whole)
    {
        var city = new CityData();
        city.SetResources(Six(0, 0, 0, 0, stored, 0));
        Assert.Equal(whole, city.GetResourceInt(ResourcesType.Inspiration));
    }

    [Fact]
    public void Warehouse_info_has_five_amounts_and_no_gold()
    {
        var city = new CityData();
        city.SetResources(Six(1, 2, 3, 4, 5, 6));
        Assert.Equal(Six(1, 2, 3, 4, 5), city.GetWarehouseinfo());
    }

    [Fact]
    public void Units_travel_in_unit_type_order_and_overflow_stops_where_it_happens()
    {
        var city = new CityData(7, "Rome", Six(0, 0, 0, 0, 0, 0), Enumerable.Range(1, 11).Select(i => (BigInteger)i).ToList());
        Assert.Equal(1, city.SpearInfantry);
        Assert.Equal(11, city.Settler);
        Assert.Same(city.GetUnits(), city.GetUnits());

        var counts = Enumerable.Repeat((BigInteger)5, 11).ToList();
        // Entry 3, the archers, is one above what an int can hold. Entries 0 to 2 are already
        // written as 5 when it throws, and the archers keep their 4.
        counts[3] = (BigInteger)int.MaxValue + 1;
        Assert.Throws<OverflowException>(() => city.SetUnitsData(counts));
        Assert.Equal(5, city.TwoHandedInfantry);
        Assert.Equal(4, city.Archer);
    }

    [Fact]
    public void A_building_level_list_that_overflows_changes_no_level()
    {
        var city = new CityData { HallLevel = 3 };
        var levels = Enumerable.Repeat(BigInteger.One, 16).ToList();
        // The overflow sits in the last entry, yet the hall stays at 3 and does not become 1. The
        // list must therefore be converted in full before any level is replaced.
        levels[15] = long.MaxValue;
        Assert.Throws<OverflowException>(() => city.SetBuildingLevel(levels));
        Assert.Equal(3, city.BuildingsLv[0]);
    }

    [Fact]
    public void Named_levels_are_entries_of_the_level_array()
    {
        var city = new CityData { HallLevel = 5, TempleLevel = 2 };
        Assert.Equal(5, city.BuildingsLv[(int)BuildingType.CityHall]);
        Assert.Equal(2, city.BuildingsLv[(int)BuildingType.Temple]);
        Assert.Throws<IndexOutOfRangeException>(() => city.SetBuildingLevel(BuildingType.EmptySlot, 1));
        Assert.Throws<IndexOutOfRangeException>(() => city.GetResource((ResourcesType)6));
    }

    [Fact]
    public void A_town_takes_the_first_modular_building_above_zero()
    {
        var town = new TownData(1, 42, 9, "Ostia", 7);
        var levels = new int[16];
        // Two modular buildings are above zero. The lower index, 9, wins although index 12 has the
        // higher level.
        levels[9] = 3;
        levels[12] = 8;
        town.SetBuildingLevel(levels);
        Assert.Equal((int)BuildingType.Fishery, town.ModularType);
        Assert.Equal(3, town.ModularLevel);
        Assert.Equal(7, town.CityID);

        // A list with no modular building leaves the type and level found earlier in place.
        town.SetBuildingLevel(new BigInteger[16].ToList());
        Assert.Equal(9, town.ModularType);
        Assert.Equal(3, town.ModularLevel);

        // Setting a single building changes the level array only; ModularLevel stays at 3.
        town.SetBuildingLevel(BuildingType.Fishery, 4);
        Assert.Equal(4, town.BuildingsLv[9]);
        Assert.Equal(3, town.ModularLevel);
    }

    [Fact]
    public void A_town_seen_as_a_city_still_finds_its_modular_building()
    {
        // The variable is typed as the base class on purpose: the call must still reach the town's
        // own version, or ModularType would not be set.
        CityData town = new TownData();
        var levels = Enumerable.Repeat(BigInteger.Zero, 16).ToList();
        levels[13] = 2;
        town.SetBuildingLevel(levels);
        Assert.Equal((int)BuildingType.Quarry, ((TownData)town).ModularType);
    }
}
