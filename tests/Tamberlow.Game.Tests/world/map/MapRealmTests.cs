using Tamberlow.Game.Tests.Realm;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests.World.Map;

/// <summary>The map's chain reads against a real realm: the inspector's values, and the contracts' rule for a town's site.</summary>
[Collection(AppStateCollection.Name)]
public sealed class MapRealmTests : AppStateTest
{
    readonly List<bool> answers = [];
    CheckInspectorInfoCommand? last;

    public MapRealmTests()
    {
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(new MyCitiesDataProxy());
        facade.RegisterProxy(new InspectorProxy());
        facade.RegisterCommand(CheckInspectorInfoCommand.Name, () => last = new CheckInspectorInfoCommand());
        var probe = new ProbeMediator("InspectorProbe", CheckInspectorInfoCommand.Callback) { OnHandle = n => answers.Add((bool)n.Body!) };
        facade.RegisterMediator(probe);
    }

    public override void Dispose()
    {
        WalletManager.Close();
        MyCitiesDataProxy.WorldID = -1;
        MyCitiesDataProxy.CapitalCityID = -1;
        base.Dispose();
    }

    async Task<InspectorProxy> Check(int tile)
    {
        TB_Facade.SendNtf(CheckInspectorInfoCommand.Name, tile);
        await last!.Running!;
        return TB_Facade.GetProxy<InspectorProxy>()!;
    }

    [Fact]
    public void ReadsAForeignCapitalFromTheChainAndAnswersFalseWhenNothingOrNoChainAnswers() => OnMainThread(async () =>
    {
        await using var realm = await LocalRealm.StartAsync();
        var (_, redmoor) = await RealmEmpires.Found("Redmoor");
        var (aurelia, aureliaTile) = await RealmEmpires.Found("Aurelia");
        MyCitiesDataProxy.WorldID = RealmEmpires.World;
        MyCitiesDataProxy.CapitalCityID = aurelia;
        var continents = new ContinentTypeDataTableProxy();
        continents.SetTable([new ContinentTypeData { tileID = redmoor, continentType = ContinentType.Europe }]);
        TB_Facade.GetInstance()!.RegisterProxy(continents);

        var proxy = await Check(redmoor);
        Assert.Equal([true], answers);
        var record = proxy.InspectorData!;
        Assert.Equal(redmoor, record.TileID);
        Assert.Equal("Redmoor", record.owner);
        Assert.Equal(ContinentType.Europe, record.continentType);
        // A fresh empire with no army, seen by another fresh one.
        Assert.True(Enum.IsDefined(record.garrsionType), record.garrsionType.ToString());
        Assert.True(Enum.IsDefined(record.wealthType), record.wealthType.ToString());
        var founded = DateTime.Parse(record.time, System.Globalization.CultureInfo.CurrentCulture);
        Assert.InRange((DateTime.Now - founded).TotalMinutes, -5, 5);

        // A tile where nothing stands: the check fails for that tile and keeps the record it had.
        int empty = new[] { redmoor + 2, redmoor + 3 }.First(tile => tile != aureliaTile);
        proxy = await Check(empty);
        Assert.Equal([true, false], answers);
        Assert.True(proxy.Failed);
        Assert.Equal(empty, proxy.CheckedTileID);
        Assert.Equal("Redmoor", proxy.InspectorData!.owner);

        // With the realm down the check still answers, with false.
        await realm.StopAsync();
        await Check(redmoor);
        Assert.Equal([true, false, false], answers);
    }, timeoutSeconds: 240);

    [Fact]
    public void TheTownSiteCheckIsTheContractsOwnRule() => OnMainThread(async () =>
    {
        await using var realm = await LocalRealm.StartAsync();
        var (_, capital) = await RealmEmpires.Found("Thornby");
        Assert.Equal("A settlement already stands on this tile.", await GameServices.Current.TownSiteRefusal(RealmEmpires.World, capital));
        // No neighbour takes a town: land is refused for the capital beside it, water and mountains for their terrain.
        string[] nearReasons = ["A capital stands too close to this tile.", "A town cannot stand on water.", "A town cannot stand on a mountain.", "A town cannot stand on this odd tile."];
        foreach (int near in Planet.Grid.TileLayout.Neighbors(capital).Where(t => t >= 0))
            Assert.Contains(await GameServices.Current.TownSiteRefusal(RealmEmpires.World, near), nearReasons);
        // Further out (two to eight steps away) some land takes a town; every answer is either that or one of the contract's reasons.
        var answers = new List<string?>();
        foreach (int tile in Ring(capital, 2, 8)) answers.Add(await GameServices.Current.TownSiteRefusal(RealmEmpires.World, tile));
        Assert.DoesNotContain(null, answers);
        Assert.Contains("", answers);

        // The realm lists the genesis cities' sold tokens itself when the game names no marketplace: none are sold.
        GameServices.Current = GameServices.Current with { GenesisMarket = null };
        Assert.Equal(RealmSettings.MarketplaceUrl, GenesisMarketplace.Settings.AssetsUrl);
        Assert.Empty(await GenesisMarketplace.OwnedTokens() ?? throw new Xunit.Sdk.XunitException("the realm's list did not answer"));
        await realm.StopAsync();
        Assert.Null(await GameServices.Current.TownSiteRefusal(RealmEmpires.World, capital));
    }, timeoutSeconds: 240);

    [Fact]
    public void EveryEmpiresEquippedLooksComeFromTheChainAndAFailedReadKeepsThem() => OnMainThread(async () =>
    {
        await using var realm = await LocalRealm.StartAsync();
        var (first, _) = await RealmEmpires.Found("Redmoor");
        var (second, _) = await RealmEmpires.Found("Aurelia");
        MyCitiesDataProxy.WorldID = RealmEmpires.World;
        var table = new CityDataTableProxy();
        TB_Facade.GetInstance()!.RegisterProxy(table);
        int answers = 0;
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("LooksProbe", CheckEquippedNFTsOfAllEmpiresCommand.Callback) { OnHandle = _ => answers++ });
        CheckEquippedNFTsOfAllEmpiresCommand? run = null;
        TB_Facade.GetInstance()!.RegisterCommand(CheckEquippedNFTsOfAllEmpiresCommand.Name, () => run = new CheckEquippedNFTsOfAllEmpiresCommand());

        TB_Facade.SendNtf(CheckEquippedNFTsOfAllEmpiresCommand.Name);
        await run!.Running!;
        Assert.Equal(1, answers);
        // Fresh empires wear nothing: the free looks, and no border of their own.
        foreach (int empire in new[] { first, second })
        {
            Assert.Equal(9, table.ArchitectureDatasAllEmpires[empire].Count);
            Assert.Equal((BorderType.INVALID_BORDERTYPE, Colors.BorderDefault), (table.BorderTypeDatasAllEmpires[empire].BorderType, table.BorderTypeDatasAllEmpires[empire].Outlayer));
            Assert.NotNull(table.GetCrestData(empire));
        }

        await realm.StopAsync();
        TB_Facade.SendNtf(CheckEquippedNFTsOfAllEmpiresCommand.Name);
        await run!.Running!;
        Assert.Equal(2, answers);
        Assert.Equal(9, table.ArchitectureDatasAllEmpires[first].Count);
        Assert.NotNull(table.GetBorderData(second));
    }, timeoutSeconds: 240);

    /// <summary>The tiles between two step counts from a tile, nearest first.</summary>
    static List<int> Ring(int centre, int from, int to)
    {
        var steps = new Dictionary<int, int> { [centre] = 0 };
        var queue = new Queue<int>([centre]);
        while (queue.Count > 0)
        {
            int tile = queue.Dequeue();
            if (steps[tile] == to) continue;
            foreach (int next in Planet.Grid.TileLayout.Neighbors(tile))
                if (next >= 0 && next < Planet.Grid.TileLayout.TileCount && steps.TryAdd(next, steps[tile] + 1)) queue.Enqueue(next);
        }
        return [.. steps.Where(p => p.Value >= from).Select(p => p.Key)];
    }
}
