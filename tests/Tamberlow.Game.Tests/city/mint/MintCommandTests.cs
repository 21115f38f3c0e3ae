/*
 * Drives the capital, town and renaming commands against an address where no node answers, and
 * checks what the player is shown and what is broadcast. The constructor registers every tested
 * command through CommandRuns, which collects its Running task in runs, so the length of runs
 * tells how many commands really started. SendNtf returns while a command may still be working, so
 * a test sends, awaits Settle, and only then reads probe.Received or the shown popups. Popups,
 * chain configuration, wallet and tweens are static state shared with other tests, so they are set
 * up before and put back in Dispose. The name and resource tests call their converters directly.
 */
using System.Numerics;
using Tamberlow.Engine.Animation;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class MintCommandTests : AppStateTest
{
    /// <summary>
    /// Port 1 on the loopback address normally refuses the connection at once, so orders fail
    /// quickly and without leaving the machine.
    /// </summary>
    const string DeadNode = "http://127.0.0.1:1/";
    const string Phrase = "abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon about";

    /// <summary>
    /// Only the notifications listed here reach probe.Received. The list holds the capital check's
    /// request as well as its answer, which lets a test count how often the check was asked for.
    /// </summary>
    readonly ProbeMediator probe = new("MintProbe", "CHECK_CAPITAL_CITY", "CHECK_CAPITAL_CITY_CALLBACK", "MINT_CAPITAL_CALLBACK",
        ModifyCityNameCommand.Name + "_CALLBACK", ModifyTownNameCommand.Name + "_CALLBACK", MintTownCommand.Callback, PickACapitalTileIDCommand.Name + "_CALLBACK");
    readonly List<Task> runs = [];
    readonly CommandRuns tracked;

    public MintCommandTests()
    {
        // A popup left over from an earlier test would break the assertions that exactly one is
        // shown.
        PopupManager.Reset();
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterMediator(probe);
        tracked = new CommandRuns(runs);
        // Track takes the factory and a way to read the finished command's task. A command
        // registered straight on the facade instead would run, but Settle would not wait for it.
        tracked.Track(facade, CheckCapitalCityCommand.Name, () => new CheckCapitalCityCommand(), c => ((CheckCapitalCityCommand)c).Running);
        tracked.Track(facade, MintCapitalCommand.Name, () => new MintCapitalCommand(), c => ((MintCapitalCommand)c).Running);
        tracked.Track(facade, PickACapitalTileIDCommand.Name, () => new PickACapitalTileIDCommand(), c => ((PickACapitalTileIDCommand)c).Running);
        tracked.Track(facade, MintTownCommand.Name, () => new MintTownCommand(), c => ((MintTownCommand)c).Running);
        tracked.Track(facade, ModifyCityNameCommand.Name, () => new ModifyCityNameCommand(), c => ((ModifyCityNameCommand)c).Running);
        tracked.Track(facade, ModifyTownNameCommand.Name, () => new ModifyTownNameCommand(), c => ((ModifyTownNameCommand)c).Running);
        // Each role needs an entry before an order can be addressed. One address serves all four,
        // since no call gets as far as a contract here.
        ChainConfig.Launch = new NetConfig
        {
            URL = DeadNode,
            chainId = 31337,
            contractAddress = [.. new[] { ContractType.TamberCapitalOwnership, ContractType.TamberCapitalMinter, ContractType.TamberCapitalDataManager, ContractType.TamberTownOwnership }
                .Select(role => new ContractToAddress(role.ToString(), "0x5FbDB2315678afecb367f032d93F642f64180aa3"))],
        };
        TBWeb3.ResetAddresses();
        // The capital check tries several times before it gives up; a delay of one millisecond
        // keeps that test short.
        GameServices.Current = GameServices.Current with { CitiesTownsRetryDelay = TimeSpan.FromMilliseconds(1) };
        // The mint refuses a second request while one is under way, and that memory is static, so
        // it is emptied before each test.
        MintCapitalCommand.Forget();
        // A constructor cannot await, so it blocks until the account is there.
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

    Task Settle() => tracked.Settle();

    /// <summary>
    /// A run of control or direction characters becomes one space, and spaces at either end go. The
    /// bell and escape after "Tab" give a single space before "[31m", while the leading direction
    /// mark before "evil" leaves nothing. Markup is kept letter for letter.
    /// </summary>
    public static TheoryData<byte[], string> Names => new()
    {
        { [.. "Aria"u8, 0, 0, 0, 0], "Aria" },
        { [.. "Aria"u8], "Aria" },
        { new byte[32], "" },
        { [.. "Köln"u8, 0], "Köln" },
        // Any player names a settlement: what could break a line or turn the text around shows as plain text on one line.
        { [.. "Line\nBreak\tTab\u0007\u001B[31m"u8], "Line Break Tab [31m" },
        { [.. "\u202Eevil\u202C Gate"u8], "evil Gate" },
        { [.. "Null\0Byte"u8, 0, 0], "Null Byte" },
        { [.. "<b>[color=red]Ruin</color>"u8], "<b>[color=red]Ruin</color>" },
        { [.. "\nAria\r\n"u8], "Aria" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Names_from_bytes32_lose_their_padding(byte[] bytes, string name) => Assert.Equal(name, CityNameUtility.ToString(bytes));

    [Theory]
    [InlineData(32, true)]
    [InlineData(33, false)]
    public void A_name_is_at_most_32_bytes(int length, bool fits)
    {
        // The limit counts UTF-8 bytes, not characters: 'あ' takes three. For 32 the second name is
        // ten of them plus two 'a', 30 + 2 bytes; for 33 it is eleven, refused although it has
        // only 11 characters.
        foreach (var name in new[] { new string('a', length), new string('あ', length / 3) + new string('a', length % 3) })
        {
            // ArgumentException adds " (Parameter '...')" to its message when it knows the
            // parameter, so only the text before " (" is compared.
            if (fits) Assert.Equal(length, CityNameUtility.ToByteArray(name).Length);
            else Assert.Equal(CityNameUtility.TooLongText, Assert.Throws<ArgumentException>(() => CityNameUtility.ToByteArray(name)).Message.Split(" (")[0]);
        }
    }

    /// <summary>
    /// A short reply is filled up with zeros and a long one is cut: of eight values, 7 and 8 are
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(4, new long[] { 1, 2, 3, 4, 0, 0 })]
    [InlineData(8, new long[] { 1, 2, 3, 4, 5, 6 })]
    public void Resources_are_six_whatever_the_length_of_the_reply(int length, long[] expected) =>
        Assert.Equal(expected.Select(v => new BigInteger(v)), SyncMyCityResourcesCommand.ToResources([.. Enumerable.Range(1, length).Select(i => new BigInteger(i))]));

    [Fact]
    public async Task A_capital_check_that_keeps_failing_shows_an_error_whose_try_again_checks_again()
    {
        TB_Facade.SendNtf(CheckCapitalCityCommand.Name);
        await Settle();

        Assert.DoesNotContain("CHECK_CAPITAL_CITY_CALLBACK", probe.Received);
        var popup = PopupManager.LastPopups.Last(p => p.IsShow);
        Assert.Contains(popup.Labels, l => l.Text == CheckCapitalCityCommand.FailedText);
        popup.Buttons[0].Click();
        await Settle();
        // One request comes from the test and one from the button, so try again goes back through
        // the facade as a new notification.
        Assert.Equal(2, probe.Received.Count(n => n == CheckCapitalCityCommand.Name));
    }

    /// <summary>The game's own send, held until the test lets it go: a first order still runs when the next request comes.</summary>
    sealed class HeldSender(Task held) : IOrderSender
    {
        public async Task<Sent> Send<TFunction>(ContractType role, TFunction call) where TFunction : Nethereum.Contracts.FunctionMessage, new()
        {
            // Once released, the real sender takes over, so the failure that follows is a true
            // connection failure and not a scripted one.
            await held;
            return await new ChainOrderSender().Send(role, call);
        }
    }

    [Fact]
    // On the main thread, as in the game, with the first mint's send held: against a node that refuses at once, the
    // first could otherwise have failed and ended before the second request came, and the second would rightly run.
    public void A_failed_mint_closes_its_waiting_popup_and_a_second_request_meanwhile_is_not_sent() => OnMainThread(async () =>
    {
        // With this option SetResult does not run the held send inside its own call; the send goes
        // on separately and Settle waits for it.
        var held = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        GameServices.Current = GameServices.Current with { OrderSender = new HeldSender(held.Task) };
        var account = new AccountData("Aurelians", "Aria", "", 2001);
        TB_Facade.SendNtf(MintCapitalCommand.Name, account);
        TB_Facade.SendNtf(MintCapitalCommand.Name, account);
        // Checked before the send is released: the second request has left no run behind while the
        // first is still open.
        _ = Assert.Single(runs);
        held.SetResult();
        await Settle();

        Assert.DoesNotContain("MINT_CAPITAL_CALLBACK", probe.Received);
        // A single shown popup proves two things: the error came up, and the waiting popup no
        // longer shows.
        var shown = PopupManager.LastPopups.Where(p => p.IsShow).ToList();
        Assert.IsType<ErrorPopup>(Assert.Single(shown));
        // The node is down: the player reads a plain sentence, not the chain client's message.
        Assert.Equal(OrderCommand<NoBody>.NetworkText, shown[0].Labels[1].Text);

        // Once the first has ended, a new request runs.
        TB_Facade.SendNtf(MintCapitalCommand.Name, account);
        // Counted before settling, because the run is recorded during SendNtf itself.
        Assert.Equal(2, runs.Count);
        await Settle();
    });

    /// <summary>
    /// Each command expects its own kind of body: the two renamings take the contract call ready
    /// made, the town mint a list of plain values.
    /// </summary>
    public static TheoryData<string, object> Orders => new()
    {
        { ModifyCityNameCommand.Name, new TB.Contracts.TamberCapitalDataManager.ContractDefinition.SetCapitalNameFunction { CapitalId = 1, CityName = "Ashwick" } },
        { ModifyTownNameCommand.Name, new TB.Contracts.TamberTownOwnership.ContractDefinition.SetTownNameFunction { TownId = 1, TownName = "Reedmouth" } },
        { MintTownCommand.Name, new List<object> { 4242 } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public async Task An_order_at_a_dead_node_ends_its_waiting_popup_with_the_network_sentence_and_try_again(string name, object body)
    {
        (MyCitiesDataProxy.WorldID, MyCitiesDataProxy.CapitalCityID, MyCitiesDataProxy.CapitalCityName) = (2001, 1, "Aria");
        TB_Facade.SendNtf(name, body);
        await Settle();

        Assert.Empty(probe.Received);
        var popup = Assert.IsType<ErrorPopup>(Assert.Single(PopupManager.LastPopups, p => p.IsShow));
        Assert.Equal(OrderCommand<NoBody>.NetworkText, popup.Labels[1].Text);
        popup.Buttons[0].Click();
        await Settle();
        // The second entry shows that try again starts a whole new command, not just another send
        // inside the old one.
        Assert.Equal(2, runs.Count);
    }

    [Fact]
    public async Task A_random_capital_tile_is_a_land_tile_and_without_land_the_answer_says_so()
    {
        GameServices.Current = GameServices.Current with { CapitalPickDelay = TimeSpan.Zero };
        var answers = new List<object?>();
        // Keeps the bodies, since Received holds names only. Each body is a pair of success and
        // either the tile or the reason.
        probe.OnHandle = n => answers.Add(n.Body);
        var land = new LandTileCoordinateDataTableProxy();
        TB_Facade.GetInstance()!.RegisterProxy(land);
        TB_Facade.SendNtf(PickACapitalTileIDCommand.Name);
        await Settle();
        Assert.Equal((false, (object)"The planet's land tiles are not loaded."), Assert.Single(answers));

        land.SetTable([new Tamberlow.Planet.Records.LandTileCoordinateData { ID = 5 }, new() { ID = 9 }, new() { ID = 12 }]);
        var picked = new HashSet<int>();
        // With even draws from three tiles, the chance that 40 picks miss one of them is about 3 ×
        // (2/3)^40, under one in a million, so the final comparison is steady.
        for (int i = 0; i < 40; i++)
        {
            TB_Facade.SendNtf(PickACapitalTileIDCommand.Name);
            await Settle();
            var (ok, tile) = Assert.IsType<(bool, object)>(answers[^1]);
            Assert.True(ok);
            Assert.Equal(PickACapitalTileIDCommand.tileID, Assert.IsType<int>(tile));
            picked.Add(PickACapitalTileIDCommand.tileID);
        }
        // Every land tile can come, and nothing else does.
        Assert.Equal([5, 9, 12], picked.Order());
    }

    [Fact]
    public void A_summary_whose_mint_failed_can_be_confirmed_again_and_only_once_at_a_time() => OnMainThread(async () =>
    {
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterCommand("ACCOUNT_CONFIRM", () => new AccountConfirmCommand());
        // A command that does nothing, so the notification has a receiver without starting
        // anything else.
        facade.RegisterCommand("ACCOUNT_CREATED", () => new SimpleCommand());
        var view = new Tamberlow.Engine.Scenes.GameObject("summary").AddComponent(new AccountConfirmationView());
        var summary = new AccountConfirmationMediator(view);
        facade.RegisterMediator(summary);
        TB_Facade.SendNtf("ACCOUNT_CONFIRM", new AccountData("Aurelians", "Aria", "", 2001));

        view.ConfirmButton.Click();
        // The first click disables the button, so this one has no effect and only one mint is run.
        view.ConfirmButton.Click();
        Assert.False(view.ConfirmButton.Enabled);
        await Settle();
        // The page reopens in a task of its own that runs does not hold, so it is awaited
        // separately after Settle.
        await summary.Reopening!;
        _ = Assert.Single(runs);

        // The node was down: once the error is closed the page can send the mint again.
        PopupManager.LastPopups.Last(p => p.IsShow).Buttons[1].Click();
        Assert.True(view.ConfirmButton.Enabled);
        view.ConfirmButton.Click();
        Assert.Equal(2, runs.Count);
        await Settle();
    });
}
