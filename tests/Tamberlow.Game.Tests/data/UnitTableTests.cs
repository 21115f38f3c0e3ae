/*
 * Covers the two sources of unit numbers: the battle table, read from CSV rows into
 * UnitBattleProxy, and the content table, parsed from JSON by UnitDataTableProxy. CSV text first
 * goes through CsvTable.Rows, which drops the header and blank lines, and then through Load.
 * InitLoadCsv runs that path for the packaged file and fills the proxy registered with the facade.
 * The battle tests use shared application state, while the content tests need none.
 */
namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class UnitTableTests : AppStateTest
{
    const string Header = "culture,unitType,size,speed,atk,atkSpeed,atkRange,fxName,fxSpeed,fxDelay";

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\n")]
    [InlineData("\n\n\r\n")]
    public void Rows_split_at_any_line_end_and_blank_rows_drop(string end)
    {
        // The first data row is culture 1 with unit type 3, the standard archer. The second ends
        // in three empty fields, which must load as empty text and zeros. The doubled line end
        // puts a blank row between them.
        var text = Header + end + "1,3,0.5,3.5,3,1.5,12,Arrow,6,0.3" + end + end + "1,0,0.5,3.5,4,1.2,1.6,,," + end;
        var proxy = new UnitBattleProxy();
        proxy.Load(CsvTable.Rows(text));
        var archer = proxy.GetData(Culture.Standard, UnitType.Archer)!;
        Assert.Equal(("Arrow", 6f, 0.3f, 12f), (archer.fxName, archer.fxSpeed, archer.fxDelay, archer.atkRange));
        var spear = proxy.GetData(Culture.Standard, UnitType.SpearInfantry)!;
        Assert.Equal(("", 0f, 0f), (spear.fxName, spear.fxSpeed, spear.fxDelay));
    }

    [Fact]
    public void A_table_of_only_the_header_answers_nothing_and_logs()
    {
        var proxy = new UnitBattleProxy();
        proxy.Load(CsvTable.Rows(Header + "\r\n"));
        Assert.Null(proxy.GetData(Culture.Viking, UnitType.Siege));
        Assert.Contains("UnitBattleProxy GetData error: Viking - Siege", LogLines);
    }

    [Fact]
    public void A_malformed_row_fails_the_load_and_keeps_the_old_table()
    {
        var proxy = new UnitBattleProxy();
        // Load expects data rows only, so no header is passed here.
        proxy.Load(["2,1,1,1,1,1,1,,,"]);
        // The first row is fine and the second has the word "one" as its size, so the failure
        // comes partway through the load. The entry loaded before must still answer afterwards.
        Assert.Throws<FormatException>(() => proxy.Load(["2,1,1,1,1,1,1,,,", "2,2,one,1,1,1,1,,,"]));
        Assert.NotNull(proxy.GetData(Culture.Viking, UnitType.SwordInfantry));
    }

    [Fact]
    public void The_packaged_battle_table_covers_every_culture_and_unit_and_loads_once_per_run()
    {
        var proxy = new UnitBattleProxy();
        // The proxy must be registered before Execute, which fills the registered one and not this
        // local variable.
        TB_Facade.GetInstance()!.RegisterProxy(proxy);
        Assert.True(InitLoadCsv.Execute() && InitLoadCsv.IsSetuped);
        // The lowest culture value is skipped, so rows are required only for the cultures after
        // it.
        foreach (var culture in Enum.GetValues<Culture>().Skip(1))
            foreach (var unit in Enum.GetValues<UnitType>())
                Assert.NotNull(proxy.GetData(culture, unit));
        Assert.Contains("Unit battle Cfg Data load completed!", LogLines);

        LogLines.Clear();
        // The second call still reports success, but the missing log line shows that the table was
        // not loaded again.
        Assert.True(InitLoadCsv.Execute());
        Assert.DoesNotContain("Unit battle Cfg Data load completed!", LogLines);
    }
}

public class UnitDataTableTests
{
    [Fact]
    public void The_content_table_gives_every_unit_its_numbers()
    {
        var units = new UnitDataTableProxy();
        Assert.Equal(11, units.unitDataList.Count);
        var wagon = units.GetData(UnitType.Wagon);
        Assert.Equal(("Wagon", 6000u, UnitClass.None), (wagon.Name, wagon.LootCapacity, wagon.UnitClass));
        var settler = units.GetData(UnitType.Settler);
        Assert.Equal((15u, 44u, 6000), (settler.Size, settler.MovementSpeed, settler.UnitsCost.Time));
        var twoHanded = units.GetData(UnitType.TwoHandedInfantry);
        Assert.Equal(("2-Handed Infantry", 133u, 14u), (twoHanded.Name, twoHanded.VsInfBonus, twoHanded.ArmorPiercing));
        var siege = units.GetData(UnitType.Siege).UnitsCost;
        Assert.Equal((100, 300, 400, 100, 50, 0), (siege.Food, siege.Stone, siege.Wood, siege.Metal, siege.Inspiration, siege.Gold));
        Assert.Equal([40u], units.GetData(UnitType.LightCavalry).ResourceIdToCost);
        // Each unit's id equals its UnitType number. The types run from 0 to 10, so 11 is the
        // first value to throw.
        Assert.All(units.unitDataList, u => Assert.Equal((int)u.UnitType, u.UnitID));
        Assert.Throws<ArgumentOutOfRangeException>(() => units.GetData((UnitType)11));
    }

    /// <summary>
    /// The inputs are an empty unit list, a negative size, which the unsigned field cannot hold,
    /// and a document with no units at all. Any exception type passes, so only the refusal itself
    /// is fixed.
    /// </summary>
    [Theory]
    [InlineData("{\"units\": []}")]
    [InlineData("{\"units\": [{\"name\": \"Spear\", \"size\": -1}]}")]
    [InlineData("{\"war\": {}}")]
    public void A_table_short_negative_or_missing_is_refused(string balance) =>
        Assert.ThrowsAny<Exception>(() => UnitDataTableProxy.Parse(balance));
}
