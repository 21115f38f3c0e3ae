using System.Numerics;
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Base of the war tests against a real realm: the application facade with the war proxies, a probe on the answers,
/// orders run through the command table as the screens send them, and waits that end.
/// </summary>
[Collection(AppStateCollection.Name)]
public abstract class WarTest : DataTest
{
    protected static readonly string[] Answers =
    [
        "THIEVE_CALLBACK", "CONQUER_CALLBACK", "RAZE_CALLBACK", "STRIKE_FIRST_CALLBACK", "GARRISON_CALLBACK", "SETTLE_CALLBACK",
        "ABORT_ATTACK_CALLBACK", "ABORT_MOVEMENT_CALLBACK", "BRIBE_CALLBACK", "DISBAND_CALLBACK", "CHECK_ATTACK_MISSION_CALLBACK",
        "CHECK_MOVEMENT_MISSION_CALLBACK", "CHECK_SETTLE_MISSION_CALLBACK", "CHECK_BARRACK_LOGS", "CHECK_BARRACK_LOGS_END",
        "NEW_BARRACKS_LOG_RECRUIT", "RESOLVE_RECRUIT_CALLBACK", "SYNC_MY_CITY_RESOURCES", "CHECK_UNIT_CAPCAITY_TAKEN",
        "CHECK_ENEMY_ARRIVED_CALLBACK", "NEW_BATTLE_LOG", "IS_CHECKING_BATTLE_LOGS", "CHECK_BATTLE_LOGS_CALLBACK", "CHECK_ENEMY_CITY_CALLBACK",
        "CHECK_OWNED_TRINKETS",
    ];

    readonly ProbeMediator probe = new("WarProbe", Answers);

    protected WarTest(WarRealmFixture fixture)
    {
        War = fixture.War;
        // Every test starts from reset settings; the class's realm is pointed at again.
        RealmSettings.Load(War.Realm.Host.RealmFilePath);
        PopupManager.Reset();
        CheckBattleLogsCommand.Reset();
        var facade = TB_Facade.GetInstance()!;
        var cities = new MyCitiesDataProxy();
        cities.SetCapitalIDs(War.Player.World, War.Player.Id, War.Player.Tile, War.Player.Name);
        foreach (var proxy in new IProxy[] { cities, new BarracksMovementDataProxy(), new BarracksRecruitQueuedUnitsProxy(), new BattleLogsProxy(), new CityUpgradeSimpleProxy(), new TownDataProxy() })
            facade.RegisterProxy(proxy);
        facade.RegisterMediator(probe);
        probe.OnHandle = n => Received.Add(n);
    }

    internal WarRealm War { get; }

    /// <summary>Every answer in the order it came.</summary>
    protected List<INotification> Received { get; } = [];

    protected IEnumerable<object?> BodiesOf(string name) => Received.Where(n => n.Name == name).Select(n => n.Body);

    protected bool Got(string name) => Received.Any(n => n.Name == name);

    public override void Dispose()
    {
        // The realm's clock was moved on: the next tests start from the device's own clock.
        TimeHelper.ResetOffset();
        PopupManager.Reset();
        Tweener.Shared.Clear();
        base.Dispose();
    }

    /// <summary>Sends an order as a screen would and waits until its run has ended.</summary>
    protected static async Task Order(string name, object? body)
    {
        var entry = CommandTable.All.Single(e => e.Name == name);
        var command = entry.Create();
        command.Execute(new Notification(name, body));
        if (command.GetType().GetProperty("Running")?.GetValue(command) is Task run) await run;
    }

    /// <summary>Sends a notification through the facade, as the sync loop or a screen does.</summary>
    protected static void Send(string name, object? body = null) => TB_Facade.SendNtf(name, body);

    /// <summary>Waits, frame by frame, until the condition holds; a minute without it fails.</summary>
    protected static async Task Until(Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(60)) Assert.Fail($"Gave up waiting for {what}.");
            await Task.Delay(10);
        }
    }

    /// <summary>The texts of the popups on screen, last label of each (the message).</summary>
    protected static List<string> PopupTexts() => [.. PopupManager.Host.Open.Where(p => !p.IsHiding).Select(p => p.Labels.Count > 0 ? p.Labels[^1].Text : p.GetType().Name)];

    protected static void ClosePopups()
    {
        foreach (var popup in PopupManager.Host.Open.ToList()) PopupManager.Hide(popup);
        for (int i = 0; i < 10 && (PopupManager.Host.Open.Count > 0 || PopupManager.Host.QueueLength > 0); i++) Tweener.Shared.Tick(1);
    }

    /// <summary>The realm's clock moves on, and the game's clock follows it.</summary>
    protected async Task Skip(TimeSpan span)
    {
        War.Skip(span);
        await TimeHelper.GetCurrentTimeOnBlockchain();
    }

    protected static async Task<List<BigInteger>> MovementsOf(int empire)
    {
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<TB.Contracts.TamberUnitMovement.ContractDefinition.GetMovementsOfEmpireFunction,
            TB.Contracts.TamberUnitMovement.ContractDefinition.GetMovementsOfEmpireOutputDTO>(WalletManager.Web3, ContractType.TamberUnitMovement,
            new() { EmpireId = empire });
        Assert.True(ok);
        return output!.MovementIds;
    }

    protected static async Task<List<BigInteger>> UnitsOf(int empire, int town)
    {
        var (ok, units) = await TBWeb3.Query<TB.Contracts.TamberUnitOwnership.ContractDefinition.GetUnitBalancesOfSettlementFunction, List<BigInteger>>(
            WalletManager.Web3, ContractType.TamberUnitOwnership, new() { EmpireId = empire, TownId = town });
        Assert.True(ok);
        return units!;
    }

    protected static async Task<List<BigInteger>> ResourcesOf(int empire)
    {
        var (ok, resources) = await TBWeb3.Query<TB.Contracts.TamberResourceOwnership.ContractDefinition.GetResourceBalancesFunction, List<BigInteger>>(
            WalletManager.Web3, ContractType.TamberResourceOwnership, new() { EmpireId = empire });
        Assert.True(ok);
        return resources!;
    }

    protected static async Task<ulong> TravelTime(int from, int to, List<BigInteger> army) => await UnitMovementUtility.GetTravelTime(from, to, army);
}
