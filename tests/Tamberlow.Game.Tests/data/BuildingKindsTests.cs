/*
 * Checks the game's building table from three sides: against the rows of the shared balance JSON,
 * against the event and command constants the game uses, and against a larger table built in
 * memory with two extra rows. The static BuildingKinds table is only read, while the extended
 * BuildingTable is a separate instance, so the tests need no set-up or order. Rows, enum codes and
 * list positions are expected to agree throughout, and the empty slot takes the first code after
 * the last row.
 */
using System.Text.Json;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests;

/// <summary>
/// The game's table of building kinds is the balance table's building list, its names are the events and reads the game
/// knows, and every look-up into it answers for a kind that only a row adds.
/// </summary>
public sealed class BuildingKindsTests
{
    [Fact]
    public void The_table_is_the_balance_tables_building_list()
    {
        // The JSON elements read below belong to this document, so it has to stay undisposed until
        // the last row is compared.
        using var balance = JsonDocument.Parse(File.ReadAllText(Path.Combine(SharedFoldersTests.SourceRoot(), "..", "..", "content", "balance.json")));
        var root = balance.RootElement;
        string[] resources = [.. root.GetProperty("resources").EnumerateArray().Select(r => r.GetString()!)];
        string[] policies = [.. root.GetProperty("policies").GetProperty("names").EnumerateArray().Select(n => n.GetString()!)];
        var rows = root.GetProperty("buildings").EnumerateArray().ToArray();

        Assert.Equal(rows.Length, BuildingKinds.Rows.Count);
        // The empty slot is no row of its own: its code equals the row count, so adding a row to
        // the JSON means moving this enum member too.
        Assert.Equal((int)BuildingType.EmptySlot, rows.Length);
        Assert.Equal(Balance.BuildingCount, rows.Length);
        // Demands codes without gaps or extras: with 16 rows the enum must hold exactly 0 to 16,
        // the last being the empty slot.
        Assert.Equal([.. Enumerable.Range(0, rows.Length + 1)], Enum.GetValues<BuildingType>().Select(t => (int)t));
        // Pairs rows by position, and Zip stops at the shorter list, so the count check above is
        // what keeps a surplus row from going unnoticed.
        foreach (var (row, kind) in rows.Zip(BuildingKinds.Rows))
        {
            // A column the row leaves out reads as null, which is how the optional ones (preview,
            // built, terrain, resource) match a null in the kind.
            string? Text(string name) => row.TryGetProperty(name, out var value) ? value.GetString() : null;
            Assert.Equal(row.GetProperty("id").GetInt32(), (int)kind.Type);
            Assert.Equal(Text("name"), kind.Name);
            // The enum member is the display name without its spaces, so "City Hall" must be
            // CityHall.
            Assert.Equal(Text("name")!.Replace(" ", "", StringComparison.Ordinal), kind.Type.ToString());
            Assert.Equal(Text("where") == "capital", kind.CapitalOnly);
            Assert.Equal(Text("where") == "town", kind.TownOnly);
            Assert.Equal(Text("kind") == "modular", kind.Modular);
            Assert.Equal(Text("icon"), kind.Icon);
            Assert.Equal(Text("model"), kind.Model.ToString());
            // A design for a building kind is sold by the building's code.
            Assert.Equal((int)kind.Type, (int)kind.Model);
            Assert.Equal(Text("screen"), kind.Screen);
            Assert.Equal(Text("preview"), kind.Preview);
            Assert.Equal(Text("built"), kind.Built);
            Assert.Equal(Text("terrain"), kind.Terrain?.ToString());
            Assert.Equal(Text("resource"), kind.Resource?.ToString());
            // A modular kind's policy is the position of its own name among the policy names, so
            // reordering that JSON list shifts these numbers. Other kinds carry -1.
            Assert.Equal(kind.Modular ? Array.IndexOf(policies, kind.Name) : -1, kind.Policy);
            // The enum value is used as an index into the JSON resources, which ties the order of
            // the enum to the order of that list.
            if (kind.Resource is { } resource) Assert.Equal(resources[(int)resource], resource.ToString());
        }
    }

    [Fact]
    public void The_tables_events_and_reads_are_the_ones_the_game_sends()
    {
        (BuildingType Type, string Screen, string? Preview, string? Built)[] civic =
        [
            (BuildingType.CityHall, "GoCityHall", CheckCityHallUpgradeCommand.Name, null),
            (BuildingType.Workshop, WorkshopUi.GoWorkshop, CheckWorkshopUpgradeCommand.Name, null),
            (BuildingType.Bank, BankFeature.GoBank, CheckBankUpgradeCommand.Name, null),
            (BuildingType.Warehouse, "GoWarehouse", CheckWarehouseUpgradeCommand.Name, CheckWarehouseCapacityCommand.Name),
            (BuildingType.Barracks, WarUi.GoBarracks, CheckBarracksUpgradeCommand.Name, CheckUnitCapacityCommand.Name),
            (BuildingType.Market, MarketUi.GoMarket, CheckMarketUpgradeCommand.Name, CityUpgradeMediator.CheckMarketDataAfterUpgrade),
            (BuildingType.Temple, "GoTemple", null, null),
        ];
        // Expected values come from the commands' own constants where there is one, so renaming a
        // constant without its table row fails here.
        foreach (var (type, screen, preview, built) in civic)
        {
            var kind = BuildingKinds.Of(type)!;
            Assert.Equal((screen, preview, built), (kind.Screen, kind.Preview, kind.Built));
            // EventOf may give null for a civic kind; only when it names an event must that be the
            // table's screen.
            if (CityScreens.EventOf(type) is { } opened) Assert.Equal(screen, opened);
        }
        // The loop visits just the kinds listed above, so this comparison, order included, catches
        // a civic row that the list lacks.
        Assert.Equal(BuildingKinds.Civic.Select(k => k.Type), civic.Select(c => c.Type));
        Assert.All(BuildingKinds.Modular, kind =>
        {
            Assert.Equal((CityScreens.GoModular, CheckModularBuildingUpgradeCommand.Name), (kind.Screen, kind.Preview));
            Assert.Equal(CityScreens.GoModular, CityScreens.EventOf(kind.Type));
        });
    }

    /// <summary>
    /// The two added kinds use codes the enum has no building names for, which C# allows through a
    /// cast, so a look-up that relied on named members would fail here.
    /// </summary>
    [Fact]
    public void A_kind_added_as_a_row_answers_every_look_up()
    {
        var library = new BuildingKind((BuildingType)16, "Library", CapitalOnly: true, TownOnly: false, Modular: false, Icon: "book-cover",
            Model: (ArchitectureType)16, Screen: "GoLibrary", Preview: "CHECK_LIBRARY_UPGRADE_DATA", Built: "CHECK_SCROLLS", Terrain: null,
            Resource: null, Policy: -1, Input: ModularInput.None, Page: 3);
        // Differs from the library in being modular, town only, bound to a terrain and resource,
        // and unlocked by a policy; it gives no page.
        var lighthouse = new BuildingKind((BuildingType)17, "Lighthouse", CapitalOnly: false, TownOnly: true, Modular: true, Icon: "lighthouse",
            Model: (ArchitectureType)17, Screen: CityScreens.GoModular, Preview: CheckModularBuildingUpgradeCommand.Name, Built: null,
            Terrain: TileType.Water, Resource: ResourcesType.Gold, Policy: 75, Input: ModularInput.Tiles);
        // The new rows go last so that position and code stay equal: 16 for the library, 17 for
        // the lighthouse.
        var table = new BuildingTable([.. BuildingKinds.Rows, library, lighthouse]);

        // The empty slot follows the table's length, not the enum: codes 0 to 17 are taken, so it
        // is 18. It has an icon and counts as a plot, yet has no kind and no level index.
        Assert.Equal((BuildingType)18, table.EmptySlot);
        Assert.Equal(BuildingTable.EmptySlotIcon, table.IconOf((BuildingType)18));
        Assert.True(table.IsPlot((BuildingType)18));
        Assert.Null(table.Of((BuildingType)18));
        Assert.Throws<IndexOutOfRangeException>(() => table.LevelIndex((BuildingType)18));
        Assert.Equal([.. BuildingKinds.Civic, library], table.Civic);
        Assert.Equal([.. BuildingKinds.Modular, lighthouse], table.Modular);
        foreach (var kind in (BuildingKind[])[library, lighthouse])
        {
            Assert.Same(kind, table.Of(kind.Type));
            Assert.True(table.IsBuilding(kind.Type));
            Assert.Equal(kind.Modular, table.IsModular(kind.Type));
            // Only modular kinds stand on plots, so the library must answer false although the
            // empty slot answers true.
            Assert.Equal(kind.Modular, table.IsPlot(kind.Type));
            Assert.Equal(kind.Icon, table.IconOf(kind.Type));
            Assert.Equal(kind.Screen, table.ScreenOf(kind.Type));
            Assert.Equal(kind.Preview, table.PreviewOf(kind.Type));
            Assert.Equal(kind.Built, table.BuiltOf(kind.Type));
            Assert.Equal(kind.Terrain, table.TerrainOf(kind.Type));
            Assert.Equal(kind.Input, table.InputOf(kind.Type));
            Assert.Equal((int)kind.Type, table.LevelIndex(kind.Type));
        }
        Assert.Same(lighthouse, table.UnlockedBy(75));
        // Civic rows hold -1 as their policy, so asking for -1 must not return the first of them.
        Assert.Null(table.UnlockedBy(-1));
        // The capital's upgrade panel takes the new civic kind at its place on the page; a town's does not, as it stands in the capital only.
        var page = table.CityPage(capital: true);
        // Positions count from zero: the library's page value of 3 puts it right after the
        // workshop and ahead of the market.
        Assert.Equal(BuildingType.Workshop, page[2]);
        Assert.Equal(library.Type, page[3]);
        // The last entry is left out because it is the empty slot, whose code differs between the
        // two tables; it is checked on its own below.
        Assert.Equal(BuildingKinds.Table.CityPage(capital: false).SkipLast(1), table.CityPage(capital: false).SkipLast(1));
        Assert.Equal(table.EmptySlot, table.CityPage(capital: false)[^1]);
    }

    [Fact]
    public void The_city_page_and_the_upgrade_previews_follow_the_table()
    {
        Assert.Equal([BuildingType.Warehouse, BuildingType.Barracks, BuildingType.Workshop, BuildingType.Market, BuildingType.Bank, BuildingType.CityHall, BuildingType.Temple],
            BuildingKinds.Table.CityPage(capital: true));
        Assert.Equal([BuildingType.Warehouse, BuildingType.Barracks, BuildingType.Temple, BuildingType.EmptySlot], BuildingKinds.Table.CityPage(capital: false));
        // Every civic kind with a next-level read has its preview, whose read answers with the name the city page hears.
        Assert.Equal(BuildingKinds.Civic.Where(k => k.Preview != null).Select(k => k.Type).Order(), CivicUpgrades.All.Select(u => u.Type).Order());
        Assert.All(CivicUpgrades.All, upgrade =>
        {
            // Reads the constants from the command's runtime type by reflection. A missing field
            // gives null, which fails against a non-null name.
            var read = upgrade.NewRead();
            var answer = read.GetType().GetField("Callback")?.GetRawConstantValue();
            Assert.Equal(upgrade.Answer, answer);
            Assert.Equal(upgrade.Read, read.GetType().GetField("Name")?.GetRawConstantValue());
        });
        // An answer of an unexpected type yields null instead of a cast exception.
        Assert.Null(CivicUpgrades.All[0].Show("not an answer"));
    }
}
