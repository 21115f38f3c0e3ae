using Tamberlow.Game.Tests.Realm;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests.World.Map;

/// <summary>The map's chain reads against a real realm: the inspector's values, and the contracts' rule for a town's site.</summary>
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
        var (aurelia, _) = await RealmEmpires.Found("Aurelia");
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
        int empty = redmoor + 2;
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
        Assert.Equal("A settlement already stands on this tile.", await TownSiteCheck.Refusal(RealmEmpires.World, capital));
        var ring = Planet.Grid.TileLayout.Neighbors(capital).ToArray();
        Assert.Equal("A capital stands too close to this tile.", await TownSiteCheck.Refusal(RealmEmpires.World, ring[0]));
        // Further out some land takes a town; every answer is either that or one of the contract's reasons.
        var answers = new List<string?>();
        for (int tile = capital + 40; tile < capital + 100; tile++) answers.Add(await TownSiteCheck.Refusal(RealmEmpires.World, tile));
        Assert.DoesNotContain(null, answers);
        Assert.Contains("", answers);
        await realm.StopAsync();
        Assert.Null(await TownSiteCheck.Refusal(RealmEmpires.World, capital));
    }, timeoutSeconds: 240);
}
