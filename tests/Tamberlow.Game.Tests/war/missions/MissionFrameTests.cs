/*
 * Runs the mission and check commands against an endpoint that refuses or never answers, and
 * decodes recorded battles from hand-built events. The constructor points the launch config at the
 * dead node and opens an account on it, so any network read fails unless a test swaps the URL.
 * Command tests go through Order, which waits for the command's task, and then read the open
 * popups or the notifications a probe heard. The decoding tests need no network and call
 * MissionBattle directly.
 */
using System.Numerics;
using Tamberlow.Engine.Animation;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;

namespace Tamberlow.Game.Tests;

/// <summary>The order frame and the battle decoding without a realm: refusals before anything, a dead network, and the packed sides.</summary>
[Collection(AppStateCollection.Name)]
public sealed class MissionFrameTests : DataTest
{
    /// <summary>
    /// Port 1 on the loopback address, where no service is expected to listen, so a connection
    /// fails quickly without leaving the machine.
    /// </summary>
    const string DeadNode = "http://127.0.0.1:1/";
    const string Phrase = "abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon about";

    readonly ProbeMediator probe = new("FrameProbe", "CHECK_BARRACK_LOGS_END", "HIDE_WAITING_CIRCLE", "CHECK_BATTLE_LOGS_CALLBACK");

    public MissionFrameTests()
    {
        PopupManager.Reset();
        CheckBattleLogsCommand.Reset();
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterMediator(probe);
        foreach (var proxy in new IProxy[] { new MyCitiesDataProxy(), new BarracksMovementDataProxy(), new BarracksRecruitQueuedUnitsProxy(), new BattleLogsProxy() })
            facade.RegisterProxy(proxy);
        // Every contract role gets the same address. It only has to be present and well formed,
        // because no call gets as far as a contract.
        ChainConfig.Launch = new NetConfig
        {
            URL = DeadNode,
            chainId = 31337,
            contractAddress = [.. Enum.GetValues<ContractType>().Select(role => new ContractToAddress(role.ToString(), "0x5FbDB2315678afecb367f032d93F642f64180aa3"))],
        };
        TBWeb3.ResetAddresses();
        // Blocks on the task because a constructor can't await. The config must be in place before
        // this, as the account is opened on its URL.
        WalletManager.RetrieveAccount(Phrase).GetAwaiter().GetResult();
    }

    public override void Dispose()
    {
        WalletManager.Close();
        ChainConfig.Launch = new NetConfig();
        TBWeb3.ResetAddresses();
        PopupManager.Reset();
        Tweener.Shared.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The last label of a popup is taken as its message. Popups on their way out are skipped, so
    /// only what the player can still act on is compared.
    /// </summary>
    static List<string> Shown() => [.. PopupManager.Host.Open.Where(p => !p.IsHiding).Select(p => p.Labels[^1].Text)];

    /// <summary>
    /// Execute returns before the work is done, so the task is picked up by reflection from a
    /// Running property. A command without one, or with no task started, counts as finished when
    /// Execute returns.
    /// </summary>
    static async Task Order(ICommand command, object body)
    {
        command.Execute(new Notification("", body));
        if (command.GetType().GetProperty("Running")?.GetValue(command) is Task run) await run;
    }

    [Fact]
    public void Six_towns_refuse_a_conquest_and_a_settlement_before_any_popup_or_read() => OnMainThread(async () =>
    {
        var cities = TB_Facade.GetProxy<MyCitiesDataProxy>()!;
        // Fills slots 1 to 6, which reaches the limit. The refusal comes from this cached list
        // alone, so the dead node's network text never appears.
        for (int slot = 1; slot <= 6; slot++) cities.SetTwonData(slot, new TownData(1, slot, 100 + slot, "Town", 1));
        await Order(new ConquerCommand(), new ResolveInfo { index = 1 });
        await Order(new SettleCommand(), new ResolveInfo { index = 1 });
        Assert.Equal(["Conquer mission failed!\n\nYou can only have 6 Towns.", "Failed to establish Town!\n\nYou can only have 6 Towns."], Shown());
        // Both buttons only close the popup: no waiting popup follows a try-again.
        PopupManager.Host.Open[0].Buttons[0].Click();
        Assert.DoesNotContain(PopupManager.Host.Open, p => p is WaitingTipsPopup);
    });

    [Fact]
    public void A_dead_network_shows_the_orders_own_text_and_try_again_resends_the_order_as_confirmed() => OnMainThread(async () =>
    {
        var units = WarRealm.Army((UnitType.SpearInfantry, 5));
        var command = new SendAttackCommand();
        await Order(command, new SendMovementData { Units = units, EmpireID = 1, FromTile = 10, ToTile = 20 });
        Assert.Equal([OrderCommand<NoBody>.NetworkText], Shown());
        // Changes the caller's array after the order went out. The resend must still log 5 units
        // and not 99, which shows that the order keeps the amounts that were confirmed.
        units[0] = 99;
        // Emptied so that the match below can only come from the resend, not from the first
        // attempt.
        LogLines.Clear();
        PopupManager.Host.Open.Single(p => !p.IsHiding).Buttons[0].Click();
        // Running now holds the task started by the try-again click.
        await command.Running!;
        Assert.Contains(LogLines, l => l.Contains("Units:5,0,0", StringComparison.Ordinal));

        await Order(new RazeCommand(), new ResolveInfo { index = 3 });
        Assert.Contains("Raze mission fails.\nPlease check your network connection.", Shown());
    });

    [Fact]
    public void A_bribe_read_that_never_answers_ends_within_the_orders_time_limit() => OnMainThread(async () =>
    {
        // A node that takes the connection and never answers.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free one, and the chosen number can be read from
        // LocalEndpoint only after the start.
        silent.Start();
        // Keeps accepted connections referenced and open, so the client sees silence and not a
        // disconnect.
        var held = new List<System.Net.Sockets.TcpClient>();
        _ = Task.Run(async () => { while (true) held.Add(await silent.AcceptTcpClientAsync()); });
        // The account is closed and opened again after the URL changes, so that its connection
        // goes to the silent node.
        WalletManager.Close();
        ChainConfig.Launch.URL = $"http://127.0.0.1:{((System.Net.IPEndPoint)silent.LocalEndpoint).Port}/";
        await WalletManager.RetrieveAccount(Phrase);
        // The order's limit is 1 second. The 20 second wait and the 30 second test timeout are
        // only guards that turn a hang into a failure.
        GameServices.Current = GameServices.Current with { OrderTimeout = TimeSpan.FromSeconds(1) };
        var answers = new List<BribeReading>();
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("Bribe", CheckBribeCommand.Callback) { OnHandle = n => answers.Add((BribeReading)n.Body!) });

        var check = new CheckBribeCommand();
        check.Execute(new Notification(CheckBribeCommand.Name, new BribeAsk(3, CountdownOver: false)));
        await check.Running!.WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        var answer = Assert.Single(answers);
        // A null countdown and price tell the screen that the read failed; the answer is still
        // sent, so nothing waits for it forever.
        Assert.Equal((null, null), (answer.Countdown, answer.Cost));
        foreach (var client in held.ToList()) client.Dispose();
    }, timeoutSeconds: 30);

    [Fact]
    public void Checks_that_fail_still_end_their_waiting_state() => OnMainThread(async () =>
    {
        TB_Facade.SendNtf(CheckBarrackLogsCommand.Name);
        TB_Facade.SendNtf(CheckBattleLogsCommand.Name);
        await TaskManager.Current(TaskKind.CheckBarrackLogs)!;
        await TaskManager.Current(TaskKind.CheckBattleLogs)!;
        // The two checks may end in either order, so the names are sorted before they are
        // compared.
        Assert.Equal(["CHECK_BARRACK_LOGS_END", "CHECK_BATTLE_LOGS_CALLBACK", "HIDE_WAITING_CIRCLE"], probe.Received.Order(StringComparer.Ordinal));
    });

    /// <summary>
    /// The kind is the lowest decimal digit, followed by four fields of 12 digits each. Packed(2,
    /// 7, 3, 9, 0) is 2 + 70 + 3·10^13 + 9·10^25. The kind must stay below 10 and each id below
    /// 10^12, or it spills into the next field.
    /// </summary>
    static BigInteger Packed(int kind, long attacker, long attackerTown, long defender, long defenderTown)
    {
        var digits = BigInteger.Pow(10, 12);
        return kind + 10 * (attacker + digits * (attackerTown + digits * (defender + digits * defenderTown)));
    }

    [Fact]
    public void A_recorded_battle_says_its_sides_and_outcome_whoever_holds_the_tiles_now()
    {
        var e = new Missions.MissionEventEventDTO
        {
            WorldId = 4,
            Data = [Packed(2, 7, 3, 9, 0), 1234, 1234],
            Victory = true,
            BattleUnitsInfo = [.. Enumerable.Range(1, 50).Select(i => new BigInteger(i))],
        };
        var attacker = MissionBattle.Decode(e, 7);
        Assert.Equal((7, new BigInteger(3), 9, BigInteger.Zero, true), (attacker.AttackerEmpireID, attacker.AttackerTownID, attacker.DefenderEmpireID, attacker.DefenderTownID, attacker.IsAttacker));
        Assert.Equal((BattleResultType.Victory_Thieve, new BigInteger(1234), new BigInteger(4)), (attacker.ResultType, attacker.Time, attacker.WorldID));
        // The units run from 1 to 50, so a value is its index plus one: the six resources sit at
        // indexes 44 to 49, after 44 unit counts, and the defender's start units begin at index
        // 11.
        Assert.Equal([45UL, 46, 47, 48, 49, 50], attacker.PlunderedResource);
        Assert.Equal(12, attacker.StartDefenderUnits![0]);
        // The same event read by empire 9 turns the side and the result around; an empire that is
        // neither side, such as 8, isn't involved.
        var defender = MissionBattle.Decode(e, 9);
        Assert.Equal((false, BattleResultType.Defeated_Thieve), (defender.IsAttacker, defender.ResultType));
        Assert.True(MissionBattle.Involves(e, 9) && !MissionBattle.Involves(e, 8));
        // A record cut to 33 numbers is refused with an exception and not filled up with zeros.
        e.BattleUnitsInfo = [.. e.BattleUnitsInfo.Take(33)];
        Assert.Throws<FormatException>(() => MissionBattle.Decode(e, 7));
    }

    /// <summary>
    /// In a sally the attacker is the one defending a settlement, so a win reads as a repelled
    /// conquest and names the player's Home. In the other kinds the text names the settlement that
    /// was attacked, whoever won.
    /// </summary>
    [Theory]
    [InlineData(MissionKind.Raze, false, true, BattleResultType.Victory_Raze, "Home Razed")]
    [InlineData(MissionKind.Raze, false, false, BattleResultType.DefensiveVictory_Raze, "Enemy repelled from Home")]
    [InlineData(MissionKind.Sally, true, true, BattleResultType.DefensiveVictory_Conquer, "Enemy repelled from Home")]
    [InlineData(MissionKind.Sally, true, false, BattleResultType.Defeat_Conquer, "Foe resisted attack")]
    [InlineData(MissionKind.Conquer, true, true, BattleResultType.Victory_Conquer, "Foe Conquered")]
    [InlineData(MissionKind.Thieve, true, false, BattleResultType.Defeat_Thieve, "Foe resisted attack")]
    [InlineData(MissionKind.Thieve, false, true, BattleResultType.Defeated_Thieve, "Home was plundered")]
    public void The_result_names_the_settlement_it_is_about(MissionKind kind, bool playerAttacked, bool attackerWon, BattleResultType type, string text)
    {
        Assert.Equal(type, MissionBattle.ResultOf(kind, playerAttacked, attackerWon));
        var battle = new BattleData
        {
            IsAttacker = playerAttacked,
            AttackerName = playerAttacked ? "Home" : "Foe",
            DefenderName = playerAttacked ? "Foe" : "Home",
            ResultType = type,
        };
        Assert.Equal(text, string.Format(System.Globalization.CultureInfo.InvariantCulture, ConstString.BarracksResultPopupText[type], MissionBattle.ResultName(battle)));
    }

    [Fact]
    public void A_quiet_battle_log_pass_reads_the_same_with_200_past_battles_as_with_none()
    {
        var log = TB_Facade.GetProxy<BattleLogsProxy>();
        string db = PlayerDatabaseManager.DBPath;
        // A growth of 0.0 means that the pass makes no more calls with a long history than with an
        // empty one.
        Assert.Equal([("sync.calls.growth", 0.0)], WarBench.Run());
        // The bench leaves the game's log and database as they were.
        Assert.Same(log, TB_Facade.GetProxy<BattleLogsProxy>());
        Assert.Equal(db, PlayerDatabaseManager.DBPath);
    }
}
