/*
 * Runs the game's sync loop against a local realm where a second wallet plays the enemy, and
 * compares the game's records with what was sent on chain. Each test calls Start, which stages the
 * war and makes the player's capital known to MyCities, then changes the chain through
 * WarRealm.Send and lets the loop read it. The first test advances by counted passes through
 * TwoPasses; the second starts the loop by notification, takes the realm away and polls for a
 * renamed capital. Services, popups, clock offset and addresses are static state, so the
 * constructor prepares them before a pass runs and Dispose resets them.
 */
using System.Numerics;
using Nethereum.Web3;
using Tamberlow.Engine.Core;
using Tamberlow.Planet.Records;
using Capital = TB.Contracts.TamberCapitalMinter.ContractDefinition;
using CapitalNames = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests.Realm;

/// <summary>
/// The real sync loop against a real realm: what other wallets do on chain reaches the game's records within two passes,
/// and a realm that is away for a while neither ends the loop nor leaves it behind.
/// </summary>
[Collection(AppStateCollection.Name)]
public sealed class WorldSyncRealmTests : SyncLoopTest
{
    /// <summary>
    /// The running total handed to RunPasses, not a number per call: four calls of TwoPasses in one
    /// test ask for 2, 4, 6 and 8.
    /// </summary>
    int passes;

    public WorldSyncRealmTests()
    {
        // Copied with "with" from the services already in place, so the others stay as they were;
        // the next line copies this result and keeps the chain reads.
        GameServices.Current = GameServices.Current with { SyncReads = new ChainSyncReads() };
        GameServices.Current = GameServices.Current with { SyncPassPause = TimeSpan.FromMilliseconds(200) };
        PopupManager.Reset();
    }

    /// <summary>
    /// Looked up at each use, so a proxy that is not registered shows up as a null reference there.
    /// </summary>
    CityDataTableProxy Capitals => TB_Facade.GetProxy<CityDataTableProxy>()!;

    /// <summary>
    /// The stages build on each other: the town founded first is the one razed last, by the enemy
    /// whose capital was renamed in between.
    /// </summary>
    [Fact]
    public async Task What_other_wallets_found_rename_and_raze_shows_within_two_passes()
    {
        await using var war = await Start();
        var (player, enemy) = (war.Player, war.Enemy);
        // Near skips the first two rings, so this tile is at least three steps from the capital.
        // It is also the march's target and the ruin's place.
        int home = await TownSites.Near(player.Tile);
        await WarRealm.Send(war.Operator, ContractType.TamberTownOwnership, new Towns.CreateTownFunction { WorldId = player.World, TileId = home, EmpireId = player.Id, Name = "Brill", Gas = 900_000 });
        await TwoPasses();
        // A capital not yet recorded gives null and fails the comparison instead of throwing.
        Assert.Equal(enemy.Name, Capitals.GetCityData(enemy.Tile)?.CityName);
        Assert.Equal("Brill", MyCities.GetTownData(1)?.CityName);

        // A third wallet founds a capital.
        var newcomer = await NewWallet(war);
        await WarRealm.Send(newcomer, ContractType.TamberCapitalMinter, new Capital.MintCapitalFunction { WorldId = 1, Name = "Cato", TokenOwner = newcomer.TransactionManager.Account.Address });
        await TwoPasses();
        // The test does not choose the capital's tile, so the record is found by name. Single
        // fails when the capital was missed and also when two passes recorded it twice.
        var founded = Assert.Single(Capitals.cityDatas.OfType<CityData>(), c => c.CityName == "Cato");
        Assert.Equal(TileDetailTypeDynamic.Capital, Tiles.GetTileType(founded.TileID));

        // The second wallet renames its capital.
        await war.Grant(enemy.Id, 0, 0, 0, 0, 0, 1000);
        await WarRealm.Send(enemy.Web3, ContractType.TamberCapitalDataManager, new CapitalNames.SetCapitalNameFunction { CapitalId = enemy.Id, CityName = "Borgholm" });
        await TwoPasses();
        Assert.Equal("Borgholm", Capitals.GetCityData(enemy.Tile)?.CityName);

        // The second wallet razes the player's town: it leaves the empire and a ruin stands on its tile.
        await war.GiveUnits(enemy.Id, 0, 30, 0, 0, 0, 0, 0, 0, 1);
        // Exactly the units just given, 30 and 1. The same army goes into the travel time below,
        // so both must stay in step.
        var army = WarRealm.Army((UnitType.SpearInfantry, 30), (UnitType.Siege, 1));
        await WarRealm.Send(enemy.Web3, ContractType.TamberUnitMovement, new Movement.StartMovementFunction { EmpireId = enemy.Id, FromTile = enemy.Tile, ToTile = home, Units = army });
        // The send does not hand back the movement's id, so the empire's movements are read and
        // the last one is taken as the march just started.
        var march = (await enemy.Web3.Eth.GetContractQueryHandler<Movement.GetMovementsOfEmpireFunction>()
            .QueryDeserializingToObjectAsync<Movement.GetMovementsOfEmpireOutputDTO>(new() { EmpireId = enemy.Id }, TBWeb3.GetAddressByName(ContractType.TamberUnitMovement))).MovementIds[^1];
        // Five seconds beyond the travel time, so that the army has arrived when the raze is sent.
        war.Skip(TimeSpan.FromSeconds(await UnitMovementUtility.GetTravelTime(enemy.Tile, home, army) + 5));
        await WarRealm.Send(enemy.Web3, ContractType.TamberMissions, new Missions.RazeFunction { MovementId = march, Gas = 3_000_000 });
        // The answer is dropped: the call is made for its effect alone, after the clock was
        // skipped and before the passes.
        await TimeHelper.GetCurrentTimeOnBlockchain();
        await TwoPasses();
        Assert.Null(MyCities.GetTownData(1));
        // One notice although two passes ran: a loop that reported the loss again on its second
        // pass would fail here.
        Assert.Single(Bodies("MY_TOWN_DESTORYED"));
        Assert.Equal(TileDetailTypeDynamic.RazeTown, Tiles.GetTileType(home));
    }

    [Fact]
    public async Task With_the_realm_away_for_twenty_seconds_the_loop_lives_on_and_catches_up_by_itself()
    {
        await using var war = await Start();
        // A first read with the realm up, so that a later failure is not one of the setup.
        await TwoPasses();
        Assert.Equal(war.Enemy.Name, Capitals.GetCityData(war.Enemy.Tile)?.CityName);

        TB_Facade.SendNtf(SyncCitiesTownsDataCommand.Name);
        // The task itself is kept, so that the end of the test can tell a loop that survived from
        // one that died and was replaced.
        var loop = TaskManager.Current(TaskKind.CheckCitiesTownData)!;
        await war.Realm.StopAsync();
        await Task.Delay(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        // IsCompleted is also true for a faulted or cancelled task, so an escaped exception is
        // caught here too.
        Assert.False(loop.IsCompleted, "The sync loop ended while the realm was away.");

        await war.Realm.RestartAsync();
        // What the loop did after the realm came back, for the message if it does not catch up.
        int started = 0, ended = 0;
        // The handlers may run on another thread than the polling below, hence the concurrent
        // queue and the interlocked counters.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Started() => Interlocked.Increment(ref started);
        void Ended(TimeSpan _) => Interlocked.Increment(ref ended);
        void Written(string line)
        {
            // The ninth line pushes out the first, so the message carries the latest eight.
            lines.Enqueue(line);
            while (lines.Count > 8) lines.TryDequeue(out string? _);
        }
        SyncCitiesTownsDataCommand.PassStarted += Started;
        SyncCitiesTownsDataCommand.PassEnded += Ended;
        Log.Written += Written;
        try
        {
            // Sent only after the restart, so the new name can come only from a read made since
            // then.
            await WarRealm.Send(war.Enemy.Web3, ContractType.TamberCapitalDataManager, new CapitalNames.SetCapitalNameFunction { CapitalId = war.Enemy.Id, CityName = "Borgholm" });
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (Capitals.GetCityData(war.Enemy.Tile)?.CityName != "Borgholm")
            {
                // More passes started than ended points to a pass that hangs; equal counts with
                // the old name point to passes that end without reading it.
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"The loop did not catch up after the realm came back: {started} passes started and {ended} ended since, the name read \"{Capitals.GetCityData(war.Enemy.Tile)?.CityName}\"; the last lines logged: {string.Join(" | ", lines)}");
                await Task.Delay(100, TestContext.Current.CancellationToken);
            }
        }
        finally
        {
            // The events are static: handlers left behind would go on counting for later tests.
            SyncCitiesTownsDataCommand.PassStarted -= Started;
            SyncCitiesTownsDataCommand.PassEnded -= Ended;
            Log.Written -= Written;
        }
        Assert.Same(loop, TaskManager.Current(TaskKind.CheckCitiesTownData));
        // A popup that is closing may still be in the open list, so only those not hiding count.
        Assert.DoesNotContain(PopupManager.Host.Open, p => !p.IsHiding);
        Assert.Equal(0, PopupManager.Host.QueueLength);
    }

    async Task<WarRealm> Start()
    {
        var war = await WarRealm.StartAsync();
        MyCities.SetCapitalIDs(war.Player.World, war.Player.Id, war.Player.Tile, war.Player.Name);
        return war;
    }

    /// <summary>Two more passes of the real loop, started as the game starts it.</summary>
    Task TwoPasses() => RunPasses(passes += 2);

    /// <summary>
    /// A fresh random key on the launch chain, with ether from the operator to pay its gas.
    /// </summary>
    static async Task<Web3> NewWallet(WarRealm war)
    {
        var config = ChainConfig.Launch;
        var web3 = new Web3(new Nethereum.Web3.Accounts.Account(Nethereum.Signer.EthECKey.GenerateKey().GetPrivateKeyAsBytes(), config.chainId), new Nethereum.JsonRpc.Client.RpcClient(new Uri(config.URL)));
        web3.TransactionManager.UseLegacyAsDefault = config.IsLegacyMode;
        // Waits for the receipt, so the balance is there before the wallet's first transaction.
        await war.Operator.Eth.GetEtherTransferService().TransferEtherAndWaitForReceiptAsync(web3.TransactionManager.Account.Address, 10m);
        return web3;
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        TimeHelper.ResetOffset();
        TBWeb3.ResetAddresses();
        base.Dispose();
    }
}
