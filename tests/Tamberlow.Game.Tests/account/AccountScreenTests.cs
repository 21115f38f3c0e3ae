/*
 * Drives the mediators of the account screens with notifications and button clicks and checks
 * where they lead. Notifications caught by the probe and events from UIEvent.Sent go into the one
 * list heard, in the order they happen; bodies grows with the notifications alone, so its indexes
 * can differ from those of heard. Tests set the situation through static state: a changed copy of
 * GameServices.Current, the settings, and the capital count and world in MyCitiesDataProxy. The
 * constructor and Dispose reset what would otherwise carry over into the next test.
 */
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Storage;

namespace Tamberlow.Game.Tests.Account;

[Collection(AppStateCollection.Name)]
public class AccountScreenTests : WalletTest
{
    readonly ProbeMediator probe = new("Probe", "RETRIEVE_ACCOUNT", "NEW_WALLET", "SET_APPROVED_OF_ALL", "START_ASYNC_SCENE", "ACCOUNT_CREATED", "MINT_CAPITAL", WorldChoice.SendWorldId);
    readonly List<string> heard = [];
    readonly List<object?> bodies = [];
    readonly TB_Facade facade;
    /// <summary>
    /// Given a list that is not kept, since the tests here wait for runs but do not count them.
    /// </summary>
    readonly CommandRuns runs = new([]);

    public AccountScreenTests()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        // Only the preferences are exchanged, for a file in the test folder; the record copy keeps
        // the other services as they are.
        GameServices.Current = GameServices.Current with { Preferences = new PreferenceStore(Path.Combine(Folder, "preferences.json")) };
        facade = TB_Facade.GetInstance()!;
        // Plain commands take these names, so a test hears the notification without the real
        // command's work.
        foreach (var name in new[] { "RETRIEVE_ACCOUNT", "NEW_WALLET", "ACCOUNT_CREATED" }) facade.RegisterCommand(name, () => new SimpleCommand());
        probe.OnHandle = n =>
        {
            heard.Add(n.Name);
            bodies.Add(n.Body);
        };
        facade.RegisterMediator(probe);
        // The approval check runs as the real command, and it is asynchronous: tests that reach it
        // must await runs.Settle before they read heard.
        runs.Track(facade, CheckApprovalsCommand.Name, () => new CheckApprovalsCommand(), c => ((CheckApprovalsCommand)c).Running);
        UIEvent.Sent += Heard;
        MyCitiesDataProxy.CapitalAmount = 0;
    }

    void Heard(string uiEvent) => heard.Add(uiEvent);

    /// <summary>
    /// The event is static, so without the removal a finished test would go on listening. World -1
    /// stands for none, as 0 is an id the region list asks for.
    /// </summary>
    public override void Dispose()
    {
        UIEvent.Sent -= Heard;
        MyCitiesDataProxy.CapitalAmount = 0;
        MyCitiesDataProxy.WorldID = -1;
        PopupManager.Reset();
        base.Dispose();
    }

    static T View<T>(T view) where T : UIViewBase => new GameObject(typeof(T).Name).AddComponent(view);

    [Fact]
    public void The_region_card_stands_above_the_handle_of_the_pulled_down_frame()
    {
        var layer = new Engine.Widgets.Ui(new Engine.Platform.HeadlessPlatform(1280, 720)).AddLayer("screens", 0);
        var view = new GameObject(nameof(MigrationPanelView), SceneManager.Persistent).AddComponent(new MigrationPanelView());
        layer.Root.Add(view.Root);
        view.EngineView.Show(instant: true);
        // The card is found by its background: the first widget below the root that uses the
        // theme's panel surface.
        var card = view.Root.Descendants().First(w => w.Background == Engine.Widgets.Theme.Current.Panel);
        // The delegate is static and kept here so that the finally block can put it back even
        // after a failed assertion.
        var covered = FreeAreaLens.Covered;
        try
        {
            // The frame pulled down shows the top of its handle at 651 px, over the right of the window's foot.
            FreeAreaLens.Covered = () => new Engine.Drawing.Rect(820, 651, 1270, 1305);
            // The view follows the covered area in its tick and the layout then moves the card, so
            // both must run before ScreenRect is read.
            SceneManager.Tick(0.02f);
            layer.UpdateLayout();
            // Both edges are checked: a card pushed above the handle but out of the top of the
            // window would be no better.
            Assert.True(card.ScreenRect.Bottom <= 651, $"the card reaches down to {card.ScreenRect.Bottom}");
            Assert.True(card.ScreenRect.Top >= 0);
            // Pulled up, the frame leaves the card in the middle of the window again.
            FreeAreaLens.Covered = () => new Engine.Drawing.Rect(820, 66, 1270, 720);
            SceneManager.Tick(0.02f);
            layer.UpdateLayout();
            // Half of the window's height of 720, compared to one decimal place.
            Assert.Equal(360, card.ScreenRect.MidY, 1);
        }
        finally
        {
            FreeAreaLens.Covered = covered;
        }
    }

    [Fact]
    public void Without_a_wallet_the_check_goes_to_the_disclaimer_and_never_reopens()
    {
        facade.RegisterMediator(new LoginCheckWalletMediator(View(new LoginCheckWalletPanelView())));
        TB_Facade.SendNtf("CHECK_WALLET_CALLBACK", false);
        // The whole list is compared, so a RETRIEVE_ACCOUNT sent without a wallet would fail here;
        // it may come only after the true answer below.
        Assert.Equal(["NEW_WALLET", "GoDisclaimerPanel"], heard);
        TB_Facade.SendNtf("CHECK_WALLET_CALLBACK", true);
        Assert.Equal("RETRIEVE_ACCOUNT", heard[^1]);
    }

    /// <summary>
    /// A capital leads to login, with the approval asked for first if it is missing. Without one,
    /// the tutorial starts only if it is switched on and not yet finished: (0, true, 0) starts it,
    /// while (0, true, 1) and (0, false, 0) go to the welcome page.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0, false, "GoLoginPagePanel")]
    [InlineData(1, true, 0, true, "SET_APPROVED_OF_ALL,GoLoginPagePanel")]
    [InlineData(0, true, 0, false, "START_ASYNC_SCENE")]
    [InlineData(0, true, 1, false, "GoWelcomeSubGraph")]
    [InlineData(0, false, 0, false, "GoWelcomeSubGraph")]
    public async Task The_capital_answer_leads_to_login_welcome_or_tutorial(int capitals, bool tutorial, int tutorialDone, bool missingApproval, string expected)
    {
        AppSettings.Use(new AppSettings { useLocalFaucet = true, isTriggerBeforeGameTutorial = tutorial });
        Preferences.Store.SetInt("BeforeGameTutorialFinished", tutorialDone);
        MyCitiesDataProxy.CapitalAmount = capitals;
        GameServices.Current = GameServices.Current with { WalletApproved = () => Task.FromResult(!missingApproval) };
        var gate = new LoginCheckWalletMediator(View(new LoginCheckWalletPanelView()));
        facade.RegisterMediator(gate);

        TB_Facade.SendNtf("CHECK_CAPITAL_CITY_CALLBACK");
        await runs.Settle();
        Assert.Equal(expected, string.Join(",", heard));
        if (expected == "START_ASYNC_SCENE") Assert.Equal(3, bodies[0]);
    }

    [Fact]
    public void The_import_page_goes_into_the_game_only_after_its_own_import_of_an_empire()
    {
        // Silenced, so that the import answer below sets off no saving and no capital check; the
        // test sends the capital answer itself.
        foreach (var name in new[] { "WRITE_TO_KEYSTORE", "CHECK_CAPITAL_CITY" }) facade.RegisterCommand(name, () => new SimpleCommand());
        facade.RegisterMediator(new ImportWalletPanelMediator(View(new ImportWalletPanelView())));
        MyCitiesDataProxy.CapitalAmount = 1;

        // A plain reopening of the wallet: the wallet check leads on, the import page stays out of it.
        TB_Facade.SendNtf("CHECK_CAPITAL_CITY_CALLBACK");
        Assert.Empty(heard);

        // The import answer makes the page wait for one capital answer. The first one leads into
        // the game and uses that up, so the second adds nothing to heard.
        TB_Facade.SendNtf("IMPORT_MNEMO_CALLBACK");
        TB_Facade.SendNtf("CHECK_CAPITAL_CITY_CALLBACK");
        Assert.Equal(["GoStartSyncLoopPanel"], heard);
        TB_Facade.SendNtf("CHECK_CAPITAL_CITY_CALLBACK");
        Assert.Equal(["GoStartSyncLoopPanel"], heard);
    }

    [Fact]
    public async Task A_failed_approval_read_shows_an_error_whose_try_again_checks_again()
    {
        MyCitiesDataProxy.CapitalAmount = 1;
        int reads = 0;
        // The first read throws and later ones report approval, so the test can only end at the
        // login page if try-again reads anew.
        GameServices.Current = GameServices.Current with { WalletApproved = () => ++reads == 1 ? throw new InvalidOperationException("node down") : Task.FromResult(true) };
        var gate = new LoginCheckWalletMediator(View(new LoginCheckWalletPanelView()));
        facade.RegisterMediator(gate);

        TB_Facade.SendNtf("CHECK_CAPITAL_CITY_CALLBACK");
        await runs.Settle();
        Assert.Empty(heard);
        var error = PopupManager.Host.Open.Last(p => p.IsShow);
        Assert.Equal(LoginCheckWalletMediator.ApprovalFailed, error.Labels[1].Text);

        error.Buttons[0].Click();
        await runs.Settle();
        Assert.Equal(["GoLoginPagePanel"], heard);
    }

    [Fact]
    public void Confirming_the_summary_twice_mints_once()
    {
        var view = View(new AccountConfirmationView());
        facade.RegisterCommand("ACCOUNT_CONFIRM", () => new AccountConfirmCommand());
        // The mint is only heard here, and no earlier run is left over: one that had ended would reopen the page at once.
        facade.RegisterCommand(MintCapitalCommand.Name, () => new SimpleCommand());
        MintCapitalCommand.Forget();
        facade.RegisterMediator(new AccountConfirmationMediator(view));
        // The data has to arrive before the clicks: it fills the summary and is what the mint
        // receives.
        TB_Facade.SendNtf("ACCOUNT_CONFIRM", new AccountData("Ashen Crown", "Thornby", "", 2003));
        Assert.Equal("Empire: Ashen Crown\nCapital: Thornby\nWorld: 2003\n", view.Widget<Engine.Widgets.Label>("summary").Text);

        view.ConfirmButton.Click();
        view.ConfirmButton.Click();
        // One mint for two clicks. No page event comes between, so bodies[1] below belongs to
        // MINT_CAPITAL.
        Assert.Equal(["ACCOUNT_CREATED", "MINT_CAPITAL"], heard);
        Assert.Equal("Thornby", Assert.IsType<AccountData>(bodies[1]).CapitalName);
    }

    [Fact]
    public async Task The_world_list_stops_at_the_first_open_world_and_sends_region_times_1000_plus_index()
    {
        // Ten counts, one for each world by index. Worlds 0 to 2 with 900, 75 and 80 are listed
        // and passed, world 3 with 12 ends the list, and the six empty ones stay hidden.
        AccountProxies.Migration.SetWorldPopulation(Region.EastAsia, [900, 75, 80, 12, 0, 0, 0, 0, 0, 0]);
        var list = new ChooseServerMediator(View(new ChooseServerView()));
        facade.RegisterMediator(list);
        TB_Facade.SendNtf(WorldChoice.ChooseRegion, Region.EastAsia);

        await list.List();
        Assert.Equal(["World 0", "World 1", "World 2", "World 3"], list.ServerItems.Select(i => i.Name.Text));
        Assert.Equal("75/1000", list.ServerItems[1].Population.Text);

        list.ServerItems[3].Button.Click();
        Assert.Equal([WorldChoice.SendWorldId, "GoWelcomePanel"], heard);
        // 6 × 1000 + 3: East Asia is region 6 and the item clicked has index 3.
        Assert.Equal(6003, bodies[0]);
    }

    [Fact]
    public async Task A_failed_region_read_shows_an_error_and_try_again_loads_the_rest()
    {
        bool down = true;
        var asked = new List<int>();
        GameServices.Current = GameServices.Current with
        {
            MigrationCounts = ids =>
            {
                // The first id of a request is the region times 1000, so asked records which
                // regions were read and in what order.
                asked.Add(ids[0]);
                // Null is a failed read, given only for region 3 while down is true. Otherwise the
                // first two worlds of a region hold 5 and the rest 0.
                return Task.FromResult<List<int>?>(down && ids[0] == 3000 ? null : [.. ids.Select(id => id % 1000 < 2 ? 5 : 0)]);
            },
        };
        MyCitiesDataProxy.CapitalAmount = 1;
        // World 2004 lies in region 2 (2004 / 1000), which must therefore carry the
        // current-location mark at the end.
        MyCitiesDataProxy.WorldID = 2004;
        var view = View(new MigrationPanelView());
        var regions = new MigrationMediator(view);
        facade.RegisterMediator(regions);

        await regions.Load(0);
        // Loading goes region by region and stops at the failure: 0 to 2 are in, 3 is not.
        Assert.Equal([true, true, true, false], view.RegionItems.Take(4).Select(i => i.Loaded));
        var error = PopupManager.Host.Open.Last(p => p.IsShow);
        Assert.Equal(MigrationMediator.ReadFailed, error.Labels[1].Text);

        down = false;
        error.Buttons[0].Click();
        // The click starts a new load without returning it, so the test waits on the task the
        // mediator keeps.
        await regions.Loading!;
        Assert.All(view.RegionItems, i => Assert.True(i.Loaded));
        Assert.Equal("2 of 10 worlds settled", view.RegionItems[9].Count.Text);
        // 3000 stands twice, for the failure and its repeat, while 0, 1000 and 2000 stand once:
        // try-again resumes at the failed region and does not start over.
        Assert.Equal([0, 1000, 2000, 3000, 3000, 4000, 5000, 6000, 7000, 8000, 9000], asked);
        Assert.True(view.RegionItems[2].CurrentLocation.Visible);
        Assert.Equal([5, 5, 0, 0, 0, 0, 0, 0, 0, 0], AccountProxies.Migration.GetWorldPopuplation(Region.Global));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_phrase_picture_is_saved_only_when_asked_and_each_step_needs_its_tick(bool wantsPicture)
    {
        AppSettings.Use(new AppSettings { useLocalFaucet = true, isTriggerBeforeGameTutorial = true });
        var saved = new List<string>();
        GameServices.Current = GameServices.Current with
        {
            SavePhrasePicture = phrase =>
            {
                saved.Add(phrase);
                return "picture";
            },
        };
        var page = new CreateWalletPanelMediator(View(new CreateWalletPanelView()));
        facade.RegisterMediator(page);
        TB_Facade.SendNtf(CreateAccountCommand.CallbackNotification, Vector);
        // The twelfth word, index 11, shows that the whole phrase was laid out on the page.
        Assert.Equal("about", ((CreateWalletPanelView)page.ViewComponent!).MnemoField.Words[11].Text);

        foreach (var step in new[] { ConfirmWalletPopup.SnapshotTemplate, ConfirmWalletPopup.FinalConfirmTemplate })
        {
            // Only the first popup is opened by the page's button; confirming it brings up the
            // second, which the next round finds in CurrentPopup.
            if (step == ConfirmWalletPopup.SnapshotTemplate) ((CreateWalletPanelView)page.ViewComponent!).UnderstoodButton.Click();
            var popup = Assert.IsType<ConfirmWalletPopup>(page.CurrentPopup);
            // The picture is offered in the first step only, so the final confirmation cannot save
            // one.
            Assert.Equal(step == ConfirmWalletPopup.SnapshotTemplate, popup.SavePicture.Visible);
            // Each popup starts unticked with its button disabled, so the tick from the first step
            // does not carry over to the second.
            Assert.False(popup.ConfirmButton.Enabled);
            popup.CheckBox.IsOn = true;
            Assert.True(popup.ConfirmButton.Enabled);
            if (popup.SavePicture.Visible) popup.SavePicture.IsOn = wantsPicture;
            popup.ConfirmButton.Click();
        }
        // Saved exactly once when asked for, with the phrase as it was sent, and not at all
        // otherwise.
        Assert.Equal(wantsPicture ? [Vector] : [], saved);
        Assert.Equal(["START_ASYNC_SCENE"], heard);
        // The word fills eleven of the phrase's twelve places, so even a part of the phrase in the
        // log would be found.
        Assert.DoesNotContain(LogLines, l => l.Contains("abandon", StringComparison.Ordinal));
    }
}
