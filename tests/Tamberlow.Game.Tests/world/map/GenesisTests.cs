/*
 * Runs the genesis commands, the sale mediator and its view on hand-filled tables, and reads the
 * outcome from the proxies, the view and the notifications that the probe collects in a list. The
 * constructor registers the proxies and makes every tile grassland, so a test only sets the tiles
 * it cares about. Open stores one city, shapes the terrain around it and shows the panel. The
 * marketplace test puts a local HTTP listener in the market's place and awaits the command's
 * trading task.
 */
using System.Net;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests.World.Map;

/// <summary>Genesis cities: their tiles, their sale panel and the marketplace's list of sold cities.</summary>
[Collection(AppStateCollection.Name)]
public sealed class GenesisTests : AppStateTest
{
    const int City = 5000;
    readonly ProbeMediator probe = new("GenesisProbe", CheckGenesisCityDataCommand.Callback, CheckGenesisCityDataCommand.TradeCallback);
    readonly List<INotification> sent = [];
    readonly TileDynamicTypeDataTableProxy dynamic = new();
    readonly InitCityDataProxy cities = new();
    readonly TileTypeDataTableProxy terrain = new();

    public GenesisTests()
    {
        // The probe passes on both callbacks, so the list holds the command's answers in the order
        // they were sent.
        probe.OnHandle = sent.Add;
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterMediator(probe);
        var tiles = new TileCoordinateDataTableProxy();
        tiles.SetTable(TileFixture.Table.Value);
        foreach (var proxy in new IProxy[] { dynamic, cities, terrain, tiles, new GenesisCityProxy() }) facade.RegisterProxy(proxy);
        dynamic.SetTable([.. Enumerable.Range(0, TileLayout.TileCount).Select(i => new TileDetailTypeDynamicData { tileID = i, tileDetailType = TileDetailTypeDynamic.Grasslands })]);
        // Each tile gets a row object of its own, which lets Open change one neighbour's type
        // without changing the others.
        terrain.SetTable([.. Enumerable.Range(0, TileLayout.TileCount).Select(i => new TileTypeData { tileID = i, tileType = TileType.Grasslands })]);
        GameServices.Current = GameServices.Current with { GenesisMarket = ("", "", "") };
    }

    public override void Dispose()
    {
        // GameUi.Current is static and would otherwise carry this test's Ui into the next one.
        GameUi.Detach(GameUi.Current!);
        base.Dispose();
    }

    static InitCityData Row(int tile, string description = "", int url = 0) => new() { TileID = tile, CityName = "Saltmere", CityType = (int)CityType.Viking, CityDescription = description, URL = url };

    [Fact]
    public void TheSyncMarksTheGenesisTilesAndASecondRunLeavesThemAndTheSettlementsOnThem()
    {
        cities.SetTable([Row(10), Row(20), Row(30)]);
        dynamic.SetTileType(20, TileDetailTypeDynamic.Capital);
        // The second pass must give the same three types as the first. Tile 20 was a capital
        // before the sync and stays one in both.
        for (int run = 0; run < 2; run++)
        {
            TB_Facade.SendNtf(SyncAllGenesisCitiesCommand.Name);
            Assert.Equal([TileDetailTypeDynamic.Genesis, TileDetailTypeDynamic.Capital, TileDetailTypeDynamic.Genesis], new[] { 10, 20, 30 }.Select(t => dynamic.GetTileType(t)!.Value));
        }
    }

    /// <summary>
    /// Takes the surrounding terrain in the order of TileLayout.Neighbors; neighbours not given
    /// stay grassland. The tables are filled and the mediator registered before ShowGenesis is
    /// sent, because the panel is filled in answer to it.
    /// </summary>
    GenesisCitySaleView Open(InitCityData row, params TileType[] around)
    {
        cities.SetTable([row]);
        var ring = TileLayout.Neighbors(row.TileID).ToArray();
        for (int i = 0; i < around.Length; i++) terrain.tileTypeDataDic[ring[i]].tileType = around[i];
        var view = new GenesisCitySaleView();
        TB_Facade.GetInstance()!.RegisterMediator(new GenesisCitySaleMediator(view));
        TB_Facade.SendNtf(InspectorRaycasterMediator.ShowGenesis, row.TileID);
        return view;
    }

    [Fact]
    public void ThePanelShowsTheCityItsTerrainCountedInOrderAndADisabledMarketButtonWithoutAToken()
    {
        var view = Open(Row(City), TileType.Grasslands, TileType.Grasslands, TileType.Water, TileType.Grasslands, TileType.Hill, TileType.Water);
        Assert.True(view.IsShow());
        Assert.Equal("Saltmere", view.Widget<Engine.Widgets.Label>("cityName").Text);
        Assert.Equal(GenesisCitySaleView.NoDescription, view.Widget<Engine.Widgets.Label>("description").Text);
        // Grasslands stand at places 0, 1 and 3 of the ring, water at 2 and 5 and the hill at 4.
        // First appearance and falling count give the same order here.
        Assert.Equal(["3 Grasslands,", "2 Water,", "1 Hill,"], view.TileLines);
        Assert.Equal(GameIcons.Tiles[(int)TileType.Water], view.TileImageNames[2]);
        // This row has URL 0; the marketplace test below gives 42 and finds the button enabled.
        Assert.False(view.Widget<Engine.Widgets.Button>("openSea").Enabled);
        view.Hide();
        Assert.Empty(view.TileLines);
    }

    [Fact]
    public void TheOddTileAlwaysShowsTundraFirstAndATileWithoutACityAnswersNothing()
    {
        cities.SetTable([Row(CheckGenesisCityDataCommand.TundraTile)]);
        TB_Facade.SendNtf(CheckGenesisCityDataCommand.Name, CheckGenesisCityDataCommand.TundraTile);
        // The terrain table holds only grasslands here, so the tundra in the first place comes
        // from the command.
        Assert.Equal(TileType.Tundra, TB_Facade.GetProxy<GenesisCityProxy>()!.Record!.NeighborTileID[0]);
        sent.Clear();
        // The table now holds the tundra tile alone, so City has no row and neither callback may
        // be sent.
        TB_Facade.SendNtf(CheckGenesisCityDataCommand.Name, City);
        Assert.Empty(sent);
    }

    [Fact]
    public void TheMarketplaceListsTheSoldCitiesAndItsPageOpensFromThePanel() => OnMainThread(async () =>
    {
        // The headless platform records the addresses it is asked to open, which the end of the
        // test reads.
        var platform = new HeadlessPlatform();
        GameUi.Attach(new Ui(platform));
        // A port the system finds free, rather than a guessed one that another test or program may hold.
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        var queries = new List<string>();
        var serving = Task.Run(async () =>
        {
            // Serves exactly two requests, one from Open and one from the repeated command. Both
            // get the same body, so only the status, 200 and then 503, can make the second one
            // fail.
            for (int i = 0; i < 2; i++)
            {
                var context = await listener.GetContextAsync();
                queries.Add(context.Request.Url!.Query);
                context.Response.StatusCode = i == 0 ? 200 : 503;
                // The second asset has no num_sales and is still expected in the list of ids.
                var body = System.Text.Encoding.UTF8.GetBytes("""{"assets":[{"token_id":12,"num_sales":3,"name":"x"},{"token_id":4}],"next":null}""");
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
        });
        GameServices.Current = GameServices.Current with { GenesisMarket = ($"http://127.0.0.1:{port}/api/v1/assets", "0xAb&c", "https://market.example/item/") };
        CheckGenesisCityDataCommand? last = null;
        // Replaces the command's factory with one that keeps the latest instance, since its
        // Trading task is the only handle the test has to wait for the request. It has to be in
        // place before Open sends the first notification.
        TB_Facade.GetInstance()!.RegisterCommand(CheckGenesisCityDataCommand.Name, () => last = new CheckGenesisCityDataCommand());

        var view = Open(Row(City, "A port of the north.", url: 42));
        await last!.Trading!;
        // The owner's "&" must arrive as %26; unescaped it would end the value at "0xAb" and start
        // another parameter.
        Assert.Equal("?owner=0xAb%26c&order_direction=desc&offset=0&limit=50", queries[0]);
        Assert.Equal([12, 4], (List<int>)sent.Single(n => n.Name == CheckGenesisCityDataCommand.TradeCallback).Body!);
        Assert.Equal("A port of the north.", view.Widget<Engine.Widgets.Label>("description").Text);
        Assert.True(view.Widget<Engine.Widgets.Button>("openSea").Enabled);

        // A failed reply is logged and passes nothing on.
        TB_Facade.SendNtf(CheckGenesisCityDataCommand.Name, City);
        // The factory has run again, so this is the second command's task and not the finished
        // first one.
        await last!.Trading!;
        // Still the one callback from the first reply.
        Assert.Single(sent, n => n.Name == CheckGenesisCityDataCommand.TradeCallback);
        Assert.Contains(GenesisMarketplace.FailedLine, LogLines);
        // Brings up any exception from the serving task before the listener is disposed.
        await serving;

        ((Button)view.Root.Find("GenesisCitySaleView/openSea")!).Click();
        // The page is the third market setting followed by the row's URL number, 42. The click
        // also closes the panel.
        Assert.Equal(["https://market.example/item/42"], platform.OpenedUrls);
        Assert.False(view.IsShow());
        Assert.Empty(GenesisMarketplace.Parse("""{"assets":[]}"""));
    });
}
