namespace Tamberlow.Game.Tests;

public class UnitTableTests : AppStateTest
{
    const string Header = "culture,unitType,size,speed,atk,atkSpeed,atkRange,fxName,fxSpeed,fxDelay";

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\n")]
    [InlineData("\n\n\r\n")]
    public void Rows_split_at_any_line_end_and_blank_rows_drop(string end)
    {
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
        proxy.Load(["2,1,1,1,1,1,1,,,"]);
        Assert.Throws<FormatException>(() => proxy.Load(["2,1,1,1,1,1,1,,,", "2,2,one,1,1,1,1,,,"]));
        Assert.NotNull(proxy.GetData(Culture.Viking, UnitType.SwordInfantry));
    }

    [Fact]
    public void The_packaged_battle_table_covers_every_culture_and_unit_and_loads_once_per_run()
    {
        var proxy = new UnitBattleProxy();
        TB_Facade.GetInstance()!.RegisterProxy(proxy);
        Assert.True(InitLoadCsv.Execute() && InitLoadCsv.IsSetuped);
        foreach (var culture in Enum.GetValues<Culture>().Skip(1))
            foreach (var unit in Enum.GetValues<UnitType>())
                Assert.NotNull(proxy.GetData(culture, unit));
        Assert.Contains("Unit battle Cfg Data load completed!", LogLines);

        LogLines.Clear();
        Assert.True(InitLoadCsv.Execute());
        Assert.DoesNotContain("Unit battle Cfg Data load completed!", LogLines);
    }
}
