/*
 * Runs the account commands through facade notifications and checks what they answer, what they
 * write and which popup they leave. The constructor registers a probe that records the answers and
 * wraps each command so that its task lands in runs; Send posts a notification and waits for those
 * tasks before a test asserts. Each test begins with the launch chain pointing at a dead node, so
 * one that needs a working network first puts a FakeNode's URL in ChainConfig.Launch. Popups,
 * tweens and that configuration are static, hence the resets before and after each test and the
 * shared collection.
 */
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Views;

namespace Tamberlow.Game.Tests.Account;

[Collection(AppStateCollection.Name)]
public class AccountCommandTests : WalletTest
{
    /// <summary>
    /// Valid list words that fail only on the checksum: with "about" as the twelfth word the same
    /// phrase would pass.
    /// </summary>
    const string BadChecksum = "abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon";
    /// <summary>
    /// Port 1 of the local machine, where no server is expected to listen, so requests fail without
    /// going out to a network. The closing slash lets a test append a path.
    /// </summary>
    const string DeadNode = "http://127.0.0.1:1/";

    /// <summary>
    /// Only the names listed here are heard, so an empty probe.Received says nothing about other
    /// notifications.
    /// </summary>
    readonly ProbeMediator probe = new("Probe", "CREATE_ACCOUNT_CALLBACK", "IMPORT_MNEMO_CALLBACK", "CHECK_CAPITAL_CITY", "WRITE_TO_KEYSTORE_CALLBACK", "CHECK_WALLET_CALLBACK");
    /// <summary>
    /// One entry for each notification handled, in order of arrival, and null for one sent without
    /// a body.
    /// </summary>
    readonly List<object?> bodies = [];
    /// <summary>
    /// One task for each run of a tracked command, so its count shows whether a try-again button
    /// really ran the command again.
    /// </summary>
    readonly List<Task> runs = [];
    readonly CommandRuns tracked;
    readonly TB_Facade facade;

    public AccountCommandTests()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        facade = TB_Facade.GetInstance()!;
        tracked = new CommandRuns(runs);
        probe.OnHandle = n => bodies.Add(n.Body);
        facade.RegisterMediator(probe);
        // Each registration pairs a factory with a way to read that command's Running task; a
        // command registered without it could still be at work when the assertions start.
        Track("CREAT_ACCOUNT", () => new CreateAccountCommand(), c => ((CreateAccountCommand)c).Running);
        Track("IMPORT_MNEMO", () => new ImportMnemoCommand(), c => ((ImportMnemoCommand)c).Running);
        Track("RETRIEVE_ACCOUNT", () => new RetrieveAccountCommand(), c => ((RetrieveAccountCommand)c).Running);
        Track("WRITE_TO_KEYSTORE", () => new SaveMnemoToKeystoreCommand(), c => ((SaveMnemoToKeystoreCommand)c).Running);
        Track("CHECK_WALLET", () => new CheckingWalletCommand(), c => ((CheckingWalletCommand)c).Running);
        // A new object for each test, because tests change its URL and preset in place.
        ChainConfig.Launch = new NetConfig { URL = DeadNode, chainId = 31337 };
    }

    /// <summary>
    /// Leaves a blank NetConfig behind, so that the next test class does not inherit the dead node
    /// or the URL of a FakeNode that is already disposed.
    /// </summary>
    public override void Dispose()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        ChainConfig.Launch = new NetConfig();
        base.Dispose();
    }

    void Track(string name, Func<SimpleCommand> make, Func<SimpleCommand, Task?> running) => tracked.Track(facade, name, make, running);

    /// <summary>
    /// SendNtf does not wait for the asynchronous part of a command, so the answers and popups are
    /// there only after Settle.
    /// </summary>
    async Task Send(string name, object? body = null)
    {
        TB_Facade.SendNtf(name, body);
        await Settle();
    }

    /// <summary>
    /// The order matters: the runs end first, then the tweener moves on by 1, so that tweens
    /// started by those runs advance before a test looks at the popups.
    /// </summary>
    async Task Settle()
    {
        await tracked.Settle();
        Tweener.Shared.Tick(1);
    }

    /// <summary>
    /// The last open popup that is shown, or null; popups still in the list but already hidden are
    /// passed over.
    /// </summary>
    static Popup? Showing() => PopupManager.Host.Open.LastOrDefault(p => p.IsShow);

    /// <summary>
    /// Depends on the order of the popup's labels: the second one carries the message.
    /// </summary>
    static string Message(Popup popup) => popup.Labels[1].Text;

    /// <summary>
    /// LastPopups can still name a popup that is gone, so a waiting popup counts as left over only
    /// if it also exists.
    /// </summary>
    void NoWaitingPopupLeft() => Assert.DoesNotContain(PopupManager.LastPopups, p => p is WaitingTipsPopup && PopupManager.Exists(p));

    [Fact]
    public async Task A_created_account_answers_with_its_phrase_and_closes_its_waiting_popup_without_a_failure()
    {
        using var node = new FakeNode();
        ChainConfig.Launch.URL = node.Url;
        await Send("CREAT_ACCOUNT");

        Assert.Equal(["CREATE_ACCOUNT_CALLBACK"], probe.Received);
        var phrase = Assert.IsType<string>(bodies[0]);
        Assert.Equal(12, phrase.Split(' ').Length);
        Assert.Null(Showing());
        NoWaitingPopupLeft();
        // Shows that the command reached the node, and did not succeed by leaving the network step
        // out.
        Assert.True(node.Requests > 0);
        // Reading the wallet back from the key file makes the comparison below speak for what was
        // written to disk.
        WalletManager.Close();
        await WalletManager.ReadFromKeystoreFile();
        Assert.Equal(phrase, WalletManager.Mnemo);
    }

    [Fact]
    public async Task After_a_sign_up_neither_the_phrase_nor_the_key_is_in_the_log_or_any_file_in_the_clear()
    {
        using var node = new FakeNode();
        ChainConfig.Launch.URL = node.Url;
        // The log is opened inside the test folder so that the file search below covers it too.
        Log.OpenFile(Path.Combine(Folder, "tamberlow.log"));
        try
        {
            await Send("CREAT_ACCOUNT");
            await Send("WRITE_TO_KEYSTORE");
            await Send("CHECK_WALLET");
        }
        finally
        {
            // Closed before the search, so that the log file is complete and free to be read.
            Log.Close();
        }
        var phrase = Assert.IsType<string>(bodies[0]);
        string key = WalletManager.PrivateKey.ToLowerInvariant().Replace("0x", "", StringComparison.Ordinal);
        // 32 bytes make 64 hex digits. A key with a prefix left on, or cut short, could slip
        // through the search below unnoticed.
        Assert.Equal(64, key.Length);
        // The phrase is looked for with its spaces and with its words run together; the texts
        // searched are lower-cased to match.
        string[] secrets = [phrase, string.Join("", phrase.Split(' ')), key];

        // Without a key file the search would pass while proving nothing about how the wallet is
        // stored.
        Assert.True(File.Exists(WalletManager.KeyFilePath));
        foreach (var file in Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories))
        {
            // Binary files are searched as well: bytes that are not valid UTF-8 decode to
            // replacement characters, while plain ASCII text among them stays findable.
            string text = System.Text.Encoding.UTF8.GetString(await File.ReadAllBytesAsync(file, TestContext.Current.CancellationToken)).ToLowerInvariant();
            foreach (var secret in secrets) Assert.False(text.Contains(secret, StringComparison.Ordinal), $"{Path.GetFileName(file)} holds a secret.");
        }
        foreach (var secret in secrets) Assert.DoesNotContain(LogLines, line => line.Contains(secret, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public async Task Try_again_after_the_phrase_was_shown_keeps_that_wallet()
    {
        await Send("CREAT_ACCOUNT");
        // The node is down, yet one answer has arrived: the phrase is sent before the step that
        // fails.
        var shown = (string)bodies.Single()!;
        var error = Showing()!;
        Assert.Equal(AccountTexts.CreateFailed, Message(error));
        NoWaitingPopupLeft();

        using var node = new FakeNode();
        ChainConfig.Launch.URL = node.Url;
        error.Buttons[0].Click();
        await Settle();

        // The second run must answer with the phrase already shown; a newly made one would leave
        // the player with written-down words that open nothing.
        Assert.Equal([shown, shown], bodies);
        Assert.Equal(shown, WalletManager.Mnemo);
        // Compares the message and not the popup, so that a failure prints the text of the popup
        // left open.
        Assert.Null(Showing() is { } left ? Message(left) : null);
        WalletManager.Close();
        await WalletManager.ReadFromKeystoreFile();
        Assert.Equal(shown, WalletManager.Mnemo);
    }

    [Fact]
    public async Task Back_at_sign_up_the_same_wallet_is_shown_again_and_other_words_replace_it_only_once_confirmed()
    {
        using var node = new FakeNode();
        ChainConfig.Launch.URL = node.Url;
        var register = new GameObject(nameof(RegisterView)).AddComponent(new RegisterView());
        _ = new RegisterMediator(register);
        var import = new GameObject(nameof(ImportWalletPanelView)).AddComponent(new ImportWalletPanelView());
        facade.RegisterMediator(new ImportWalletPanelMediator(import));
        async Task Press(Engine.Widgets.Button button)
        {
            button.Click();
            await Settle();
        }

        await Press(register.SignUpButton);
        var shown = Assert.IsType<string>(bodies.Single());
        await Press(register.SignUpButton);
        Assert.Equal([shown, shown], bodies);
        Assert.Equal(shown, WalletManager.Mnemo);

        // The same words log in without a question; other words ask first, and a cancel keeps the wallet.
        import.Input.Text = shown;
        await Press(import.ConfirmButton);
        Assert.Null(Showing());
        import.Input.Text = Vector;
        await Press(import.ConfirmButton);
        var check = Assert.IsType<CommonCheckPopup>(Showing());
        Assert.Equal(AccountTexts.ReplaceWallet, check.text.Text);
        // Button 1 cancels and button 0, pressed further down, confirms the replacement.
        await Press(check.Buttons[1]);
        Assert.Null(Showing());
        Assert.Equal(shown, WalletManager.Mnemo);
        WalletManager.Close();
        await WalletManager.ReadFromKeystoreFile();
        Assert.Equal(shown, WalletManager.Mnemo);

        await Press(import.ConfirmButton);
        await Press(Assert.IsType<CommonCheckPopup>(Showing()).Buttons[0]);
        // The tick that ends the first Settle may itself start a run, so a second round waits for
        // that one.
        await Settle();
        Assert.Equal(VectorAddress, WalletManager.ActiveWallet);
        WalletManager.Close();
        await WalletManager.ReadFromKeystoreFile();
        Assert.Equal(Vector, WalletManager.Mnemo);
    }

    [Fact]
    public async Task An_import_with_a_bad_checksum_says_so_and_its_try_again_only_closes_the_popup()
    {
        await Send("IMPORT_MNEMO", BadChecksum);
        var error = Showing()!;
        Assert.Equal(AccountTexts.InvalidSeedPhrase, Message(error));
        NoWaitingPopupLeft();
        Assert.Contains(LogLines, l => l == "mnemonic Checksum False");

        error.Buttons[0].Click();
        await Settle();
        // Other words are needed here, so repeating the import could not help: the count stays at
        // 1, where the network failure below expects 2.
        Assert.True(runs.Count == 1, "try-again ran the import again");
        Assert.Null(Showing());
        Assert.Empty(probe.Received);
        Assert.Equal("", WalletManager.ActiveWallet);
    }

    [Fact]
    public async Task A_network_failure_at_import_is_not_called_an_invalid_phrase_and_try_again_repeats_it()
    {
        // With both local switches off the import has to ask the retrieve server, whose address is
        // then set to the dead one. The phrase itself is valid.
        AppSettings.Use(new AppSettings { useLocalFaucet = false, useLocalRetrieveAccount = false });
        FaucetServerUtility.retrieveAccountServerUrl = DeadNode + "api/retrieve";
        await Send("IMPORT_MNEMO", Vector);
        var error = Showing()!;
        Assert.Equal(AccountTexts.ImportNetworkFailed, Message(error));

        error.Buttons[0].Click();
        await Settle();
        Assert.Equal(2, runs.Count);
        Assert.Empty(probe.Received);
    }

    [Fact]
    public async Task An_import_opens_the_account_and_answers_once_funded()
    {
        using var node = new FakeNode();
        ChainConfig.Launch.URL = node.Url;
        await Send("IMPORT_MNEMO", Vector);
        Assert.Equal(["IMPORT_MNEMO_CALLBACK"], probe.Received);
        Assert.Equal(VectorAddress, WalletManager.ActiveWallet);
        NoWaitingPopupLeft();

        await Send("WRITE_TO_KEYSTORE");
        Assert.Equal("WRITE_TO_KEYSTORE_CALLBACK", probe.Received[^1]);
        Assert.True(KeyFile.IsSealed(File.ReadAllBytes(WalletManager.KeyFilePath)));
    }

    [Theory]
    [InlineData("bad checksum", AccountTexts.WalletCorrupted)]
    [InlineData("unreadable", AccountTexts.KeyFileUnreadable)]
    [InlineData("node down", AccountTexts.RetrieveFailed)]
    public async Task A_failed_reopening_names_its_cause_and_try_again_repeats_it(string cause, string message)
    {
        switch (cause)
        {
            case "bad checksum": File.WriteAllText(WalletManager.KeyFilePath, BadChecksum); break;
            // TBK1 and forty zero bytes, 44 in all, must be reported as an unreadable file and not
            // as a wrong phrase.
            case "unreadable": File.WriteAllBytes(WalletManager.KeyFilePath, [.. "TBK1"u8, .. new byte[40]]); break;
            // The phrase is valid, which leaves the dead node as the only cause of failure.
            default: File.WriteAllText(WalletManager.KeyFilePath, Vector); break;
        }
        // Kept to show that two failed reopenings leave the file byte for byte as it was, even
        // when it holds a plain phrase.
        var before = File.ReadAllBytes(WalletManager.KeyFilePath);
        await Send("RETRIEVE_ACCOUNT");
        var error = Showing()!;
        Assert.Equal(message, Message(error));
        NoWaitingPopupLeft();

        error.Buttons[0].Click();
        await Settle();
        Assert.Equal(2, runs.Count);
        Assert.Equal(message, Message(Showing()!));
        Assert.Empty(probe.Received);
        Assert.Equal(before, File.ReadAllBytes(WalletManager.KeyFilePath));
    }

    [Fact]
    public async Task A_reopening_sends_the_capital_check_with_the_node_up()
    {
        using var node = new FakeNode();
        ChainConfig.Launch.URL = node.Url;
        // A key file with the phrase in plain text can be reopened too, not only a sealed one.
        File.WriteAllText(WalletManager.KeyFilePath, Vector);
        await Send("RETRIEVE_ACCOUNT");
        Assert.Equal(["CHECK_CAPITAL_CITY"], probe.Received);
        Assert.Equal(VectorAddress, WalletManager.ActiveWallet);
        Assert.Null(Showing());
    }

    [Fact]
    public async Task A_failed_key_file_write_is_shown_and_can_be_tried_again()
    {
        // Opens a wallet first, so that there is a phrase to save.
        await WalletManager.RetrieveAccount(Vector);
        // A file where the key-store folder belongs: the key file cannot be written.
        string folder = WalletManager.KeystorePath.TrimEnd(Path.DirectorySeparatorChar);
        // The folder has to go before a file can take its name, and the trailing separator is
        // trimmed because it would make the path name a folder.
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");
        await Send("WRITE_TO_KEYSTORE");
        var error = Showing()!;
        Assert.Equal(AccountTexts.KeyFileNotSaved, Message(error));
        Assert.Empty(probe.Received);

        // The obstacle is removed and the folder made again before the click, so the repeated
        // write can succeed.
        File.Delete(folder);
        WalletManager.CreateKeyStorePath();
        error.Buttons[0].Click();
        await Settle();
        Assert.Equal(["WRITE_TO_KEYSTORE_CALLBACK"], probe.Received);
    }

    [Theory]
    [InlineData(TestnetType.MATIC_TESTNET, 80001)]
    [InlineData(TestnetType.ClientTestChain, 31337)]
    public async Task The_wallet_check_answers_and_sets_the_chain_id_of_the_test_preset(TestnetType preset, long chainId)
    {
        ChainConfig.Launch.testnetType = preset;
        await Send("CHECK_WALLET");
        // The first check ran without a key file and answers false; with this file in place the
        // second answers true.
        File.WriteAllText(WalletManager.KeyFilePath, Vector);
        await Send("CHECK_WALLET");
        Assert.Equal([false, true], bodies);
        // The constructor set 31337, so the row with 80001 shows the id being replaced to suit the
        // preset.
        Assert.Equal(chainId, ChainConfig.Launch.chainId);
    }
}
