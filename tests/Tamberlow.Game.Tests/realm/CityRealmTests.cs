/*
 * Plays the city's commands from start to finish against a real local chain. Each test starts its
 * own realm, opens a funded wallet and founds a capital, then executes commands through Run, which
 * waits for their background work. A command's outcome arrives as a notification that the probe
 * stores in answers, and the tests compare it with the registered proxies and with fresh reads
 * from the chain. Waiting times are passed by skipping the realm's clock, after which the game's
 * own clock may need reading again. The facade, game services and popups are shared by the whole
 * process, so the constructor sets them up and Dispose resets services and popups.
 */
using System.Numerics;
using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Web3;
using Nethereum.Web3.Accounts;
using Tamberlow.Planet.Records;
using Buildings = TB.Contracts.TamberBuildingsOwnership.ContractDefinition;
using Resources = TB.Contracts.TamberResourceOwnership.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests.Realm;

/// <summary>The city's commands against a real local realm: an upgrade from preview to resolve, a harvest, and a policy from investing to rescinding.</summary>
[Collection(AppStateCollection.Name)]
public sealed class CityRealmTests : AppStateTest
{
    const long Million = 1_000_000;

    readonly ProbeMediator probe = new("CityRealmProbe",
        "CHECK_WAREHOUSE_UPGRADE_DATA_CALLBACK", "START_BUILDING_UPGRADE_CALLBACK", "RESOLVE_BUILDING_UPGRADE_CALLBACK",
        "CHECK_WAREHOUSE_CAPACITY_CALLBACK", "START_HARVEST_RESOURCES_ALL_CALLBACK", "ENACT_POLICY_CALLBACK", "RESOLVE_POLICY_CALLBACK",
        "RESCIND_POLICY_CALLBACK", "EXCHANGE_POLICY_POINT_CALLBACK", "CANCEL_BUILDING_UPGRADE_CALLBACK");
    /// <summary>
    /// Holds the latest body under each notification name. A second answer of the same name
    /// overwrites the first, so a test must read it before running that command again. Looking up a
    /// name that was never answered throws, which fails the test.
    /// </summary>
    readonly Dictionary<string, object?> answers = [];
    /// <summary>
    /// These three proxies are kept as fields so that the tests can read the very instances the
    /// commands fill through the facade.
    /// </summary>
    readonly MyCitiesDataProxy myCities = new();
    readonly CityUpgradeSimpleProxy upgrades = new();
    readonly PolicyProxy policies = new();
    /// <summary>
    /// The Guid gives each test a file of its own, since xUnit creates a new instance of the class
    /// for every test; Dispose deletes it.
    /// </summary>
    readonly string noticeFile = Path.Combine(Path.GetTempPath(), $"city-notices-{Guid.NewGuid():N}.json");
    readonly ToastNotificationService notices;

    public CityRealmTests()
    {
        notices = new ToastNotificationService(noticeFile);
        // Replaces just the notice service and keeps the other current services, so upgrade
        // notices land in the temporary file and can be read through notices.Pending.
        GameServices.Current = GameServices.Current with { LocalNotices = notices };
        PopupManager.Reset();
        // Set before the probe is registered, so no notification can reach it without being
        // stored.
        probe.OnHandle = n => answers[n.Name] = n.Body;
        var facade = TB_Facade.GetInstance()!;
        foreach (var proxy in new IProxy[] { myCities, upgrades, policies, new MarketDataProxy(), new ResourceLabelShowOnTileProxy(), new CityDataTableProxy(), new TownDataProxy() })
            facade.RegisterProxy(proxy);
        facade.RegisterMediator(probe);
        // This state belongs to the command's type and not to an instance, so it would otherwise
        // carry over from one test to the next.
        HarvestResourcesAllCommand.Reset();
    }

    [Fact]
    public void Upgrade_harvest_and_policies_go_through_the_realm_as_the_chain_has_them() => OnMainThread(async () =>
    {
        // The await using stops the realm and deletes its folder when the lambda ends, also when
        // an assertion throws on the way.
        await using var realm = await LocalRealm.StartAsync();
        await LocalRealm.OpenNewWallet();
        await Run(new MintCapitalCommand(), MintCapitalCommand.Name, new AccountData { CapitalName = "Aurelia", WorldID = 1 }, c => c.Running);
        // The capital's id is static and filled in by the founding above; every later call needs
        // it, so a missing one stops the test here.
        BigInteger empire = MyCitiesDataProxy.CapitalCityID;
        Assert.True(empire > 0, "No capital was founded.");
        await LoadCapital();
        // TownID 0 means the capital itself; a founded town is addressed by its own id.
        var here = new BuildingLocation { EmpireID = empire, TownID = 0 };

        // The warehouse's preview: its cost and time as the upgrader has them, and the storage it adds as the effects have it.
        await Run(new CheckWarehouseUpgradeCommand(), CheckWarehouseUpgradeCommand.Name, here, c => c.Running);
        var preview = Assert.IsType<WarehouseUpgradeInfo>(answers["CHECK_WAREHOUSE_UPGRADE_DATA_CALLBACK"]);
        // The 0 is the level the warehouse is upgraded from, so this is the price of reaching
        // level 1.
        Assert.Equal(await BuildingInfoReads.Cost(empire, BuildingType.Warehouse, 0), preview.cost);
        Assert.True(preview.time > 0);
        Assert.All(preview.resourceCapacity, gain => Assert.True(gain > 0));
        await Run(new CheckWarehouseCapacityCommand(), CheckWarehouseCapacityCommand.Name, empire, c => c.Running);
        var before = Assert.IsType<WarehouseCapacityData>(answers["CHECK_WAREHOUSE_CAPACITY_CALLBACK"]);
        // The limits and the stock are both taken before the upgrade starts, as the later checks
        // work out their expected values from them.
        var stock = myCities.GetCityResources();

        // Started: the queue holds it for the previewed time, and the resources drop by the previewed cost.
        await Run(new BuildingUpgradeCommand(), BuildingUpgradeCommand.Name, new SendUpgradeData { Location = here, Type = BuildingType.Warehouse }, c => c.Running);
        var started = Assert.IsType<BuildingData>(answers["START_BUILDING_UPGRADE_CALLBACK"]);
        // Compares the length of the upgrade and not its end, because the start is set when the
        // upgrade goes through and is not known beforehand.
        Assert.Equal((long)preview.time, started.EndTimeStamp - started.StartTimeStamp);
        Assert.Single(upgrades.buildingDatas);
        // An upgrade's notice uses the building type's number as its id, which is why the id can
        // be cast back.
        Assert.Contains(BuildingType.Warehouse, notices.Pending.Select(n => (BuildingType)n.Id));
        await LoadCapital();
        // LoadCapital has just replaced the proxy's figures with the chain's. For each of the
        // first four resources, a stock of 500 and a cost of 120 must leave exactly 380, so
        // nothing may be harvested between the two reads.
        Assert.Equal(stock.Take(4).Zip(preview.cost, (had, cost) => had - cost), myCities.GetCityResources().Take(4));

        // After the clock has passed its end it resolves: level 1, and the storage limits grow by the previewed gains.
        realm.Host.Skip(TimeSpan.FromSeconds((double)preview.time + 10));
        // Skipping moves the realm's clock; this call brings the game's clock up to it, so that
        // the commands that follow judge the upgrade by the new time.
        await TimeHelper.GetCurrentTimeOnBlockchain();
        Assert.Single(upgrades.LocateUpgradeIDs(0, BuildingType.Warehouse));
        await Run(new FinishBuildingUpgradeCommand(), FinishBuildingUpgradeCommand.Name, upgrades.LocateUpgradeIDs(0, BuildingType.Warehouse), c => c.Running);
        // The answer is a list of BigInteger ids while BuildingData keeps an int, hence the
        // conversion.
        Assert.Equal([new BigInteger(started.UpgradeID)], (List<BigInteger>)answers["RESOLVE_BUILDING_UPGRADE_CALLBACK"]!);
        Assert.Equal(1, upgrades.ResolveData(started.UpgradeID)!.BuildingLevel);
        await Run(new CheckWarehouseCapacityCommand(), CheckWarehouseCapacityCommand.Name, empire, c => c.Running);
        var after = Assert.IsType<WarehouseCapacityData>(answers["CHECK_WAREHOUSE_CAPACITY_CALLBACK"]);
        // Adds each previewed gain to the old limit of the same resource: a limit of 1,000 with a
        // gain of 200 must now read 1,200. The match relies on both lists having the same resource
        // order.
        Assert.Equal(before.GetCapacity().Take(4).Zip(preview.resourceCapacity, (limit, gain) => limit + gain), after.GetCapacity().Take(4));

        // A harvest an hour on brings the capital's yields in, and its button rests.
        realm.Host.Skip(TimeSpan.FromHours(1));
        await TimeHelper.GetCurrentTimeOnBlockchain();
        int tile = MyCitiesDataProxy.CapitalTileID;
        // The test opens the tile for harvesting by hand. Starting from true also gives the later
        // False check its meaning: the command must have cleared it.
        Harvester.CanHarvest[tile] = true;
        TB_Facade.GetProxy<ResourceLabelShowOnTileProxy>()!.hasResourceLabelTile[tile] = 0;
        // The list is read by position: empire, town, tile. The town is 0 for the capital.
        await Run(new HarvestResourcesAllCommand(), HarvestResourcesAllCommand.Name, new List<int> { (int)empire, 0, tile }, c => c.Running);
        var harvest = Assert.IsType<HarvestData>(answers["START_HARVEST_RESOURCES_ALL_CALLBACK"]);
        // One of the three being above zero is enough.
        Assert.True(harvest.Food > 0 || harvest.Wood > 0 || harvest.Stone > 0, "The harvest brought nothing in.");
        Assert.False(Harvester.CanHarvest[tile]);

        // Policies need a City Hall, which the operator builds; gold invested buys the point that enacting Farm takes.
        await Operator(realm).Eth.GetContractTransactionHandler<Buildings.SetBuildingLevelReceiverFunction>().SendRequestAndWaitForReceiptAsync(
            TBWeb3.GetAddressByName(ContractType.TamberBuildingsOwnership),
            new Buildings.SetBuildingLevelReceiverFunction { EmpireId = empire, TownId = 0, BuildingId = (int)BuildingType.CityHall, Level = 1, Gas = 300_000 });
        // Loads the policy data first; the waiting time used below, TimeToEnact, is read from the
        // same proxy.
        await Run(new CheckPolicyInfoCommand(), CheckPolicyInfoCommand.Name, null, c => c.Running);
        await Run(new ExchangePolicyPointCommand(), ExchangePolicyPointCommand.Name, new BigInteger(150 * Million), c => c.Running);
        Assert.Equal((true, true), answers["EXCHANGE_POLICY_POINT_CALLBACK"]);
        await Run(new EnactPolicyCommand(), EnactPolicyCommand.Name, PolicyIDs.Farm, c => c.Running);
        Assert.Equal(true, answers["ENACT_POLICY_CALLBACK"]);
        // Enacting puts the policy in progress without making it active. It takes effect after its
        // waiting time, once the resolve command has run.
        Assert.Equal(PolicyIDs.Farm, policies.GetPolicyIdInProgress());

        realm.Host.Skip(TimeSpan.FromSeconds((double)policies.GetPolicyData(PolicyIDs.Farm).TimeToEnact + 5));
        await Run(new ResolvePolicyInProgressCommand(), ResolvePolicyInProgressCommand.Name, null, c => c.Running);
        Assert.True(policies.IsPolicyActive(PolicyIDs.Farm));
        Assert.False(policies.HasPolicyInProgress());

        await Run(new RescindPolicyCommand(), RescindPolicyCommand.Name, PolicyIDs.Farm, c => c.Running);
        Assert.Equal(true, answers["RESCIND_POLICY_CALLBACK"]);
        // Rescinding is followed by a wait and a resolve too, and the policy is checked as
        // inactive after both. Whether it still counts as active in between is not tested.
        realm.Host.Skip(TimeSpan.FromSeconds(305));
        await Run(new ResolvePolicyInProgressCommand(), ResolvePolicyInProgressCommand.Name, null, c => c.Running);
        Assert.False(policies.IsPolicyActive(PolicyIDs.Farm));
    }, timeoutSeconds: 600);

    [Fact]
    public void Pending_upgrades_are_read_back_after_a_restart_and_a_cancel_returns_the_cost() => OnMainThread(async () =>
    {
        await using var realm = await LocalRealm.StartAsync();
        await LocalRealm.OpenNewWallet();
        await Run(new MintCapitalCommand(), MintCapitalCommand.Name, new AccountData { CapitalName = "Aurelia", WorldID = 1 }, c => c.Running);
        BigInteger empire = MyCitiesDataProxy.CapitalCityID;
        await LoadCapital();
        var stock = myCities.GetCityResources();
        var here = new BuildingLocation { EmpireID = empire, TownID = 0 };
        var started = new List<BuildingData>();
        // Both upgrades are left pending together. Each answer is collected inside the loop,
        // because the second start overwrites the first one's entry in answers.
        foreach (var type in new[] { BuildingType.Warehouse, BuildingType.Barracks })
        {
            await Run(new BuildingUpgradeCommand(), BuildingUpgradeCommand.Name, new SendUpgradeData { Location = here, Type = type }, c => c.Running);
            started.Add(Assert.IsType<BuildingData>(answers["START_BUILDING_UPGRADE_CALLBACK"]));
        }

        // A restart begins with an empty queue, which the login read fills from the chain.
        var restarted = new CityUpgradeSimpleProxy();
        // The new proxy takes the place of the one registered by the constructor, so from here on
        // the commands fill restarted and the upgrades field is out of date.
        TB_Facade.GetInstance()!.RegisterProxy(restarted);
        await Run(new CheckBuildingUpgradesOfEmpireCommand(), CheckBuildingUpgradesOfEmpireCommand.Name, empire, c => c.Running);
        // Compares in sequence, so the queue must come back in the order the upgrades were started
        // as well as with the same times.
        Assert.Equal(started.Select(Pending), restarted.buildingDatas.Select(Pending));

        // Cancelling the warehouse takes it off the chain and the queue, and gives its cost back.
        var warehouseCost = await BuildingInfoReads.Cost(empire, BuildingType.Warehouse, 0);
        var barracksCost = await BuildingInfoReads.Cost(empire, BuildingType.Barracks, 0);
        await Run(new CancelBuildingUpgradeCommand(), CancelBuildingUpgradeCommand.Name, new BigInteger(started[0].UpgradeID), c => c.Running);
        Assert.Equal(started[0].UpgradeID, Assert.IsType<BuildingData>(answers["CANCEL_BUILDING_UPGRADE_CALLBACK"]).UpgradeID);
        // The barracks must survive the cancel, both in the game's queue here and in the chain's
        // own list on the next line.
        Assert.Equal([Pending(started[1])], restarted.buildingDatas.Select(Pending));
        Assert.Equal([new BigInteger(started[1].UpgradeID)], await GameServices.Current.UpgradeChain.UpgradesOfEmpire(empire));
        await LoadCapital();
        // Both costs were paid and the warehouse's came back, so stock - warehouse - barracks +
        // warehouse leaves stock - barracks.
        Assert.Equal(stock.Take(4).Zip(barracksCost, (had, cost) => had - cost), myCities.GetCityResources().Take(4));
        // Guards the check above: if the two costs were equal, it could not tell which of them had
        // been returned.
        Assert.NotEqual(warehouseCost.Take(4), barracksCost.Take(4));
        // A popup that is still open and not on its way out would mean that one of the commands
        // ended in a message to the player.
        Assert.DoesNotContain(PopupManager.Host.Open, p => !p.IsHiding);
    }, timeoutSeconds: 600);

    /// <summary>
    /// Reduces an upgrade to the values that identify it, as a tuple compared by value, so entries
    /// built from the chain can equal those built when the upgrade was started.
    /// </summary>
    static (int Id, BuildingType Type, long Start, long End) Pending(BuildingData b) => (b.UpgradeID, b.Type, b.StartTimeStamp, b.EndTimeStamp);

    [Fact]
    public void A_farm_in_a_town_beside_grassland_raises_the_towns_food_harvest() => OnMainThread(async () =>
    {
        await using var realm = await LocalRealm.StartAsync();
        await LocalRealm.OpenNewWallet();
        await Run(new MintCapitalCommand(), MintCapitalCommand.Name, new AccountData { CapitalName = "Aurelia", WorldID = 1 }, c => c.Running);
        BigInteger empire = MyCitiesDataProxy.CapitalCityID;
        var op = Operator(realm);

        // The operator founds a town on a free tile with grassland beside it, and builds the City Hall that policies need.
        int tile = await TownSites.Near(MyCitiesDataProxy.CapitalTileID, t => TownSites.Beside(t, HarvestType.Grasslands), t => TownSites.BesideOnPlanet(t, HarvestType.Grasslands));
        // The operator sends this and not the player's wallet; passing the player's EmpireId is
        // what makes the town part of that empire.
        await Send(op, ContractType.TamberTownOwnership, new Towns.CreateTownFunction { WorldId = 1, TileId = tile, EmpireId = empire, Name = "Brill", Gas = 900_000 });
        var towns = await op.Eth.GetContractQueryHandler<Towns.TownsOfEmpireFunction>()
            .QueryAsync<List<BigInteger>>(TBWeb3.GetAddressByName(ContractType.TamberTownOwnership), new Towns.TownsOfEmpireFunction { EmpireId = empire });
        // Assert.Single also returns the one element, so this both proves that the empire has one
        // town and gives its id.
        BigInteger town = Assert.Single(towns);
        await Send(op, ContractType.TamberBuildingsOwnership, new Buildings.SetBuildingLevelReceiverFunction { EmpireId = empire, TownId = 0, BuildingId = (int)BuildingType.CityHall, Level = 1, Gas = 300_000 });
        // A large warehouse, so that no harvest here is cut short by a full store.
        await Send(op, ContractType.TamberBuildingsOwnership, new Buildings.SetBuildingLevelReceiverFunction { EmpireId = empire, TownId = 0, BuildingId = (int)BuildingType.Warehouse, Level = 8, Gas = 300_000 });

        // The town's harvest over a quarter of an hour without a farm.
        realm.Host.Skip(TimeSpan.FromMinutes(15));
        var plain = await HarvestTown(empire, town, tile);

        // Gold invested buys the point that enacting Farm takes; once it is in force the town may build a farm.
        await Run(new CheckPolicyInfoCommand(), CheckPolicyInfoCommand.Name, null, c => c.Running);
        await Run(new ExchangePolicyPointCommand(), ExchangePolicyPointCommand.Name, new BigInteger(150 * Million), c => c.Running);
        Assert.Equal((true, true), answers["EXCHANGE_POLICY_POINT_CALLBACK"]);
        await Run(new EnactPolicyCommand(), EnactPolicyCommand.Name, PolicyIDs.Farm, c => c.Running);
        Assert.Equal(true, answers["ENACT_POLICY_CALLBACK"]);
        realm.Host.Skip(TimeSpan.FromSeconds((double)policies.GetPolicyData(PolicyIDs.Farm).TimeToEnact + 5));
        await Run(new ResolvePolicyInProgressCommand(), ResolvePolicyInProgressCommand.Name, null, c => c.Running);
        Assert.True(policies.IsPolicyActive(PolicyIDs.Farm));

        var cost = await BuildingInfoReads.Cost(empire, BuildingType.Farm, 0);
        // Grants exactly the price of the first farm level, whatever the store can hold, so the
        // upgrade does not depend on what the earlier steps left in stock.
        await Send(op, ContractType.TamberResourceOwnership, new Resources.GrantResourcesIgnoreCapacityFunction { EmpireId = empire, Resources = cost, Gas = 300_000 });
        await Run(new BuildingUpgradeCommand(), BuildingUpgradeCommand.Name, new SendUpgradeData { Location = new BuildingLocation { EmpireID = empire, TownID = town }, Type = BuildingType.Farm }, c => c.Running);
        var started = Assert.IsType<BuildingData>(answers["START_BUILDING_UPGRADE_CALLBACK"]);
        Assert.Equal(BuildingType.Farm, started.Type);
        // The length comes from the started upgrade itself, as this test runs no preview for the
        // farm.
        realm.Host.Skip(TimeSpan.FromSeconds(started.EndTimeStamp - started.StartTimeStamp + 10));
        await TimeHelper.GetCurrentTimeOnBlockchain();
        await Run(new FinishBuildingUpgradeCommand(), FinishBuildingUpgradeCommand.Name, new List<BigInteger> { started.UpgradeID }, c => c.Running);
        Assert.Equal([new BigInteger(started.UpgradeID)], (List<BigInteger>)answers["RESOLVE_BUILDING_UPGRADE_CALLBACK"]!);

        // A harvest clears what the build time brought, then a quarter of an hour with the farm yields more food a second than before.
        await HarvestTown(empire, town, tile);
        realm.Host.Skip(TimeSpan.FromMinutes(15));
        var farmed = await HarvestTown(empire, town, tile);
        // Dividing by the elapsed time makes the two harvests comparable even if their periods
        // differ by some seconds. HarvestTown has already refused a TimeElapsed of zero.
        double Rate(HarvestData h) => h.Food / (double)h.TimeElapsed;
        // The farm must add more than one percent: with 9,000 food in 900 seconds the plain rate
        // is 10, and the farmed one has to be above 10.1.
        Assert.True(Rate(farmed) > Rate(plain) * 1.01, $"The farm did not raise the food harvest: {Rate(plain)} then {Rate(farmed)} a second.");
    }, timeoutSeconds: 600);

    /// <summary>Harvests a town through the game's command and gives its result.</summary>
    async Task<HarvestData> HarvestTown(BigInteger empire, BigInteger town, int tile)
    {
        // Callers skip the realm's clock just before, so the game's clock is brought up to date
        // before the command looks at it.
        await TimeHelper.GetCurrentTimeOnBlockchain();
        // This test harvests several times. Without the removal, a harvest that gave no answer
        // would hand back the previous one's result unnoticed.
        answers.Remove("START_HARVEST_RESOURCES_ALL_CALLBACK");
        // A harvest closes the tile again, so it has to be reopened before each one.
        Harvester.CanHarvest[tile] = true;
        TB_Facade.GetProxy<ResourceLabelShowOnTileProxy>()!.hasResourceLabelTile[tile] = 0;
        await Run(new HarvestResourcesAllCommand(), HarvestResourcesAllCommand.Name, new List<int> { (int)empire, (int)town, tile }, c => c.Running);
        var harvest = Assert.IsType<HarvestData>(answers["START_HARVEST_RESOURCES_ALL_CALLBACK"]);
        Assert.True(harvest.TimeElapsed > 0);
        return harvest;
    }

    static async Task Send<TFunction>(Web3 web3, ContractType role, TFunction call) where TFunction : FunctionMessage, new()
    {
        // Sends with the account of the given web3 and waits until the transaction is mined, so
        // the next step can rely on its effect.
        var receipt = await web3.Eth.GetContractTransactionHandler<TFunction>().SendRequestAndWaitForReceiptAsync(TBWeb3.GetAddressByName(role), call);
        // A transaction that reverts on the chain still has a receipt, so its status has to be
        // checked; the message names the call, as in "CreateTownFunction failed."
        Assert.False(receipt.Failed(), $"{typeof(TFunction).Name} failed.");
    }

    static async Task Run<T>(T command, string name, object? body, Func<T, Task?> running) where T : SimpleCommand
    {
        // Execute returns nothing to wait for, so the command's task is fetched through the
        // delegate, and only after Execute, which is what starts it. A null task means there is
        // nothing left to await. The generic parameter lets each caller reach the Running property
        // of its own command type.
        command.Execute(new Notification(name, body));
        if (running(command) is { } task) await task;
    }

    /// <summary>The capital as the sync pass reads it, in slot 0.</summary>
    async Task LoadCapital()
    {
        // Reads the empire from the chain and applies it to myCities, so stock checks made after
        // this call compare real balances and not the game's running figures. It must be called
        // again after each change that a test wants to see.
        var (ok, info) = await new ChainSyncReads().GetEmpireInfo(MyCitiesDataProxy.CapitalCityID);
        Assert.True(ok, "The empire could not be read.");
        var dynamicTypes = new TileDynamicTypeDataTableProxy();
        // Gives every tile a type, all grasslands, in a table made just for this call, so
        // settlement tiles can be worked out without loading a map.
        dynamicTypes.SetTable([.. Enumerable.Range(0, CityDataTableProxy.TileCount).Select(i => new TileDetailTypeDynamicData { tileID = i, tileDetailType = TileDetailTypeDynamic.Grasslands })]);
        new OwnEmpireSync(myCities, TB_Facade.GetProxy<CityDataTableProxy>()!, TB_Facade.GetProxy<TownDataProxy>()!, new SettlementTiles(dynamicTypes)).Apply(info!);
    }

    /// <summary>The realm's operator, whose key the realm keeps in its folder.</summary>
    static Web3 Operator(LocalRealm realm) =>
        new(new Nethereum.Web3.Accounts.Account(File.ReadAllText(Path.Combine(Path.GetDirectoryName(realm.Host.RealmFilePath)!, "operator.key")).Trim(), ChainConfig.Launch.chainId), ChainConfig.Launch.URL);

    public override void Dispose()
    {
        // Drops the test's notice service before its file is deleted, so later tests do not get a
        // service that points at a removed file.
        GameServices.Reset();
        File.Delete(noticeFile);
        PopupManager.Reset();
        base.Dispose();
    }
}
