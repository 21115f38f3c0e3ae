/*
 * Tests the tablet frame around the game's screens: its Back and Home buttons, Escape, waiting
 * circle, drawer, arrow and keyboard lift. The constructor builds a main UI with the frame, a
 * navigation graph and the mediator that turns TB_Facade notifications into changes on the frame.
 * Tests send notifications or press buttons, let time pass with Run, and read the frame,
 * PopupManager and the graph's active node. Tests that need key input or layout go through
 * WithWindow, which attaches a headless window interface first.
 */
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class TabletFrameTests : AppStateTest
{
    readonly TabletKeyboardPadding frame;
    readonly MainUI mainUi;
    readonly NavGraph main = new("Main");
    /// <summary>
    /// Collects the events the navigator sends, so that a test can tell a Home press from a plain
    /// change of page.
    /// </summary>
    readonly List<string> events = [];
    /// <summary>
    /// Stands behind the frame's KeyboardShown callback; a test raises or drops the keyboard by
    /// setting it.
    /// </summary>
    bool keyboard;

    public TabletFrameTests()
    {
        var ui = new GameObject(nameof(MainUI), SceneManager.Persistent).AddComponent<MainUI>();
        mainUi = ui;
        frame = TabletFrame.AddTo(ui);
        frame.KeyboardShown = () => keyboard;
        // Runs after AddTo, so the frame is already in place when the views are bound.
        ui.BindUIView();
        main.AddNode("LoginCheckWalletPanel");
        main.AddNode(GoToNode.PlayerMainPanel);
        main.AddNode("SettingsPanel");
        var manager = new GraphManager { graphs = [main, .. Enumerable.Range(1, 7).Select(i => new NavGraph("G" + i))] };
        manager.Navigator.Add(main);
        manager.Navigator.EventSent += events.Add;
        new GameObject(nameof(GraphManager), SceneManager.Persistent).AddComponent(manager);
        // The two moves leave a history: SettingsPanel is active and PlayerMainPanel lies behind
        // it, so Back and Home both have somewhere to go.
        main.GoTo(GoToNode.PlayerMainPanel);
        main.GoTo("SettingsPanel");
        // The mediator comes last because it works on the frame and the navigation set up above.
        MediatorEntry.RegisterAll([TabletFrame.Mediator], ui);
        SceneManager.Tick(0.01f);
    }

    public override void Dispose()
    {
        // Popups and tweens live in shared state, so they are cleared here or they would carry on
        // into the next test.
        PopupManager.Reset();
        Tweener.Shared.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Advances scenes and tweens in step, since delays and animations depend on one or the other.
    /// The small tolerance keeps float rounding from adding a step: 0.5 seconds at 0.05 makes ten.
    /// </summary>
    static void Run(float seconds, float frame = 0.05f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += frame)
        {
            SceneManager.Tick(frame);
            Tweener.Shared.Tick(frame);
        }
    }

    [Fact]
    public void The_waiting_circle_shows_only_when_no_hide_comes_within_its_delay_and_one_hide_ends_every_show()
    {
        TB_Facade.SendNtf(TabletKeyboardMediator.ShowWaitingCircle);
        Run(0.5f);
        // The hide comes while the show is still waiting out its delay, and the second that
        // follows proves that the pending show was dropped.
        TB_Facade.SendNtf(TabletKeyboardMediator.HideWaitingCircle);
        Run(1f);
        Assert.False(frame.Widget<Engine.Widgets.Widget>("waiting").Visible);

        TB_Facade.SendNtf(TabletKeyboardMediator.ShowWaitingCircle);
        Run(0.5f);
        TB_Facade.SendNtf(TabletKeyboardMediator.ShowWaitingCircle);
        // This is 1.1 seconds after the first show and 0.6 after the second, and the circle is
        // still hidden; 0.2 seconds later it is there.
        Run(0.6f);
        Assert.False(frame.Widget<Engine.Widgets.Widget>("waiting").Visible);
        Run(0.2f);
        Assert.True(frame.Widget<Engine.Widgets.Widget>("waiting").Visible);

        TB_Facade.SendNtf(TabletKeyboardMediator.ShowWaitingCircle);
        TB_Facade.SendNtf(TabletKeyboardMediator.ShowWaitingCircle);
        // Shows are not counted: one hide ends the visible circle and both requests made on top of
        // it.
        TB_Facade.SendNtf(TabletKeyboardMediator.HideWaitingCircle);
        Run(1f);
        Assert.False(frame.Widget<Engine.Widgets.Widget>("waiting").Visible);
    }

    [Fact]
    public void Back_and_Home_stay_locked_until_everything_is_in_and_Bookmarks_stays_locked()
    {
        // The constructor sends no EverythingInited, so the frame is still in its locked state.
        Assert.False(frame.BackButton.Enabled);
        Assert.False(frame.HomeButton.Enabled);
        TB_Facade.SendNtf(TabletKeyboardMediator.EverythingInited);
        Assert.True(frame.BackButton.Enabled);
        Assert.True(frame.HomeButton.Enabled);
        Assert.False(frame.BookmarksButton.Enabled);

        TB_Facade.SendNtf(TabletKeyboardMediator.DisableButtonsAndPad);
        Assert.False(frame.HomeButton.Enabled);
        Assert.False(frame.PadInteractable);
        // EnablePad gives back only the pad; the buttons stay locked after DisableButtonsAndPad.
        TB_Facade.SendNtf(TabletKeyboardMediator.EnablePad);
        Assert.True(frame.PadInteractable);
        Assert.False(frame.BackButton.Enabled);
    }

    [Fact]
    public void Back_first_closes_the_popups_then_goes_back_and_Home_does_both_at_once()
    {
        // The frame waits pulled down for its first screen.
        Assert.True(frame.Drawer!.IsClosed);
        frame.Drawer.Open(instantAction: true);
        TB_Facade.SendNtf(TabletKeyboardMediator.EverythingInited);
        PopupManager.ShowErrorPopup("The realm did not answer.");
        // Gives the popup time to come up before it is asked for.
        Run(0.5f);
        Assert.True(PopupManager.HasPopup());
        frame.BackButton.Click();
        Run(0.5f);
        Assert.False(PopupManager.HasPopup());
        // The first press was spent on the popup, so the page has not changed. The second press
        // finds no popup and navigates within the click.
        Assert.Equal("SettingsPanel", main.Active?.Name);

        frame.BackButton.Click();
        Assert.Equal(GoToNode.PlayerMainPanel, main.Active?.Name);

        // Returns to SettingsPanel so that Home has a page to leave while a popup is open.
        main.GoTo("SettingsPanel");
        PopupManager.ShowErrorPopup("The realm did not answer.");
        Run(0.5f);
        frame.HomeButton.Click();
        Run(0.5f);
        Assert.False(PopupManager.HasPopup());
        Assert.Equal(GoToNode.PlayerMainPanel, main.Active?.Name);
        Assert.Contains(GoToNode.OnButtonHome, events);
    }

    public static TheoryData<string> FeaturePopups => ["resolve", "upgrade", "harvest result", "battle result"];

    /// <summary>
    /// Turns a theory key into its popup. "battle result" has no arm of its own and falls to the
    /// default, so a new key without an arm would silently show the battle result too.
    /// </summary>
    static Engine.Views.Popup? ShowFeaturePopup(string which) => which switch
    {
        "resolve" => PopupManager.ShowBarracksAttack(),
        "upgrade" => PopupManager.ShowModularBuildingInfoPopup(),
        "harvest result" => PopupManager.ShowHarvestResourcesResult(),
        _ => PopupManager.ShowResultPopup(new BattleData()),
    };

    [Theory]
    [MemberData(nameof(FeaturePopups))]
    public void A_feature_popup_is_seen_by_the_popup_service_and_Back_closes_it_before_going_back(string which)
    {
        frame.Drawer!.Open(instantAction: true);
        TB_Facade.SendNtf(TabletKeyboardMediator.EverythingInited);
        var popup = ShowFeaturePopup(which)!;
        Run(0.5f);
        Assert.True(PopupManager.HasPopup());
        frame.BackButton.Click();
        Run(0.5f);
        // The popup's own state and the service's must agree; a popup the service did not know of
        // would have let Back go straight to the page.
        Assert.False(popup.IsShow);
        Assert.False(PopupManager.HasPopup());
        Assert.Equal("SettingsPanel", main.Active?.Name);
    }

    /// <summary>Runs <paramref name="body"/> with a window interface whose Escape reaches the frame's mediator.</summary>
    void WithWindow(Action<Ui> body)
    {
        var ui = new Ui(new HeadlessPlatform());
        GameUi.Attach(ui);
        try
        {
            // The constructor registered its mediator before this window was attached. It is
            // removed and registered again so that the new one picks up the window's Escape key.
            TB_Facade.GetInstance()!.RemoveMediator(TabletKeyboardMediator.NAME);
            MediatorEntry.RegisterAll([TabletFrame.Mediator], mainUi);
            body(ui);
        }
        finally
        {
            // Detaches even when the body throws, so the window does not stay attached for later
            // tests.
            GameUi.Detach(ui);
        }
    }

    [Fact]
    public void Escape_is_Back_under_the_same_lock_and_leaves_a_waiting_popup_up() => WithWindow(ui =>
        {
            // The result tells whether anything took the key, which is how the test sees the lock:
            // false before EverythingInited.
            bool Escape() => ui.Handle(new KeyEvent(Key.Escape, true, KeyModifiers.None));
            // The frame stands pulled down, as after the player drags the drawer shut: Escape still goes back.
            Assert.True(frame.Drawer!.IsClosed);

            Assert.False(Escape());
            Assert.Equal("SettingsPanel", main.Active?.Name);

            TB_Facade.SendNtf(TabletKeyboardMediator.EverythingInited);
            var waiting = PopupManager.ShowWaitingTipsPopup();
            Run(0.5f);
            // The waiting popup takes the key without closing, so Escape is handled and neither
            // the popup nor the page changes.
            Assert.True(Escape());
            Run(0.5f);
            Assert.True(waiting!.IsShow);
            Assert.Equal("SettingsPanel", main.Active?.Name);

            // The waiting popup has to go first, since Escape cannot close it and HasPopup must be
            // false at the end.
            PopupManager.Hide(waiting);
            PopupManager.ShowErrorPopup("The realm did not answer.");
            Run(0.5f);
            Escape();
            Run(0.5f);
            Assert.False(PopupManager.HasPopup());
            Assert.Equal("SettingsPanel", main.Active?.Name);
            // Back edges as the barracks has them: each Escape goes one step along them.
            main.Connect("SettingsPanel", NavGraph.BackEvent, GoToNode.PlayerMainPanel);
            main.Connect(GoToNode.PlayerMainPanel, NavGraph.BackEvent, "LoginCheckWalletPanel");
            // The first Escape follows the edge from SettingsPanel to PlayerMainPanel, the second
            // the edge from there to LoginCheckWalletPanel.
            Escape();
            Assert.Equal(GoToNode.PlayerMainPanel, main.Active?.Name);
            Escape();
            Assert.Equal("LoginCheckWalletPanel", main.Active?.Name);
        });

    [Fact]
    public void Escape_closes_only_the_popup_on_top_a_note_goes_on_as_its_OK_would_and_a_control_above_the_popups_answers_first() => WithWindow(ui =>
        {
            TB_Facade.SendNtf(TabletKeyboardMediator.EverythingInited);
            void Escape()
            {
                ui.Handle(new KeyEvent(Key.Escape, true, KeyModifiers.None));
                // Lets the closing popup, and any popup that follows it from the queue, finish
                // moving before the asserts.
                Run(0.5f);
            }

            // "More info" over a battle result: Escape closes the report and leaves the result, then the result.
            var result = PopupManager.ShowResultPopup(new BattleData());
            var more = WarPopups.ShowMoreInfo(new BattleData());
            Run(0.5f);
            Escape();
            // The tuple compares both popups at once: the report on top is gone and the result
            // under it still shows.
            Assert.Equal((false, true), (more.IsShow, result.IsShow));
            Escape();
            Assert.False(result.IsShow);
            Assert.Equal("SettingsPanel", main.Active?.Name);

            // A note after an order, which the frame's Back leaves up: Escape presses its OK, and what follows the
            // note runs; the page behind stays.
            var confirmed = false;
            var note = PopupManager.ShowSuccessPopup("", "Harvest complete!", () => confirmed = true)!;
            Run(0.5f);
            Escape();
            // The callback has to run as well; a note that merely closed would leave confirmed
            // false and drop what was to follow.
            Assert.Equal((false, true), (note.IsShow, confirmed));
            Assert.Equal("SettingsPanel", main.Active?.Name);

            // Queued popups: Escape closes the one on screen and the next one shows, none is dropped.
            var first = PopupManager.ShowErrorPopup("The realm did not answer.", addToPopupQueue: true)!;
            // This one waits in the queue behind the first and comes up only when the first
            // closes.
            var second = PopupManager.ShowErrorPopup("The realm did not answer again.", addToPopupQueue: true)!;
            Run(0.5f);
            Escape();
            Assert.Equal((false, true), (first.IsShow, second.IsShow));

            // A control that stands above the popups, as a replay's Skip does, answers before the popup under it.
            var skipped = false;
            // The button opts in through AnswersEscape and stands on the battle layer, so it gets
            // the key before the popup.
            var skip = ui.Layer(GameUi.BattleLayer).Root.Add(new Button("Skip") { AnswersEscape = true });
            skip.Clicked += () => skipped = true;
            Escape();
            Assert.Equal((true, true), (skipped, second.IsShow));
            // A hidden control no longer answers, so the next Escape reaches the popup again.
            skip.Visible = false;
            Escape();
            Assert.False(second.IsShow);
            Assert.Equal("SettingsPanel", main.Active?.Name);
        });

    [Fact]
    public void An_enlarged_frame_stays_below_the_top_bar_and_inside_the_window() => WithWindow(ui =>
        {
            GameUi.Place(frame, GameUi.ScreensLayer);
            // The sizes mix wide and squarer windows, small and large, because the room around the
            // frame differs with the shape.
            foreach (var (w, h) in new[] { (1280, 720), (1024, 600), (2560, 1440), (1024, 768) })
            {
                ui.Resize(w, h);
                // Brings the layout up to date with the new size before any frame is measured.
                ui.PaintChanged();
                var drawer = frame.Drawer!;
                drawer.Open(instantAction: true);
                // The resting frame is the yardstick: enlarging may not make it narrower, and
                // undoing it must return exactly here.
                var rest = frame.Frame.VisualFrame;
                drawer.UpdateScale(true);
                var enlarged = frame.Frame.VisualFrame;
                var window = ui.Layer(GameUi.ScreensLayer).CanvasSize;
                // The thousandth of slack here and below absorbs float rounding in the layout.
                Assert.True(enlarged.Top >= Metrics.Hud.Foot - 1e-3f, $"{w}x{h}: the frame at {enlarged} rises over the top bar at {Metrics.Hud.Foot}");
                Assert.True(enlarged.Right <= window.Width + 1e-3f && enlarged.Bottom <= window.Height + 1e-3f, $"{w}x{h}: {enlarged} leaves {window}");
                Assert.True(enlarged.Width >= rest.Width - 1e-3f, $"{w}x{h}: {enlarged} is smaller than {rest}");
                drawer.UpdateScale(false);
                Assert.Equal(rest, frame.Frame.VisualFrame);
            }
        });

    /// <summary>
    /// The turn happens at 0.3: a visibility of 0.29 still gives 180 degrees, while 0.3 itself
    /// already counts as open.
    /// </summary>
    [Theory]
    [InlineData(0.29f, 180f)]
    [InlineData(0.3f, 0f)]
    [InlineData(1f, 0f)]
    public void The_arrow_turns_round_while_the_drawer_is_mostly_closed(float visibility, float rotation)
    {
        TB_Facade.SendNtf(TabletKeyboardMediator.ShowArrow);
        TB_Facade.SendNtf(TB_UIDrawer.ProgressNotification, visibility);
        Assert.True(frame.ArrowShown);
        Assert.Equal(rotation, frame.Widget<Engine.Widgets.Icon>("arrow").Rotation);
    }

    [Fact]
    public void The_keyboard_lifts_the_frame_and_a_reversal_goes_back_from_where_it_stands()
    {
        // Lets the frame settle with the keyboard down, so the lift below starts from rest.
        Run(0.1f);
        keyboard = true;
        // The finer step of 0.01 keeps the position close to the real curve, which matters once
        // the motion is reversed midway.
        Run(0.4f, 0.01f);
        Assert.Equal(TabletKeyboardPadding.Lift, frame.LiftY, 0.5f);

        keyboard = false;
        Run(0.1f, 0.01f);
        float halfway = frame.LiftY;
        // Confirms that the frame is caught between its two ends; at either end the reversal would
        // prove nothing.
        Assert.InRange(halfway, 1, TabletKeyboardPadding.Lift - 1);
        // Here upSpeed acts as seconds per unit of lift, so the wait is upSpeed times the distance
        // left, plus 0.02 seconds, or two steps, of slack. With a quarter of the lift left, it
        // takes a quarter of the full time.
        keyboard = true;
        // The way back up is proportional to what is left: about what the way down covered.
        Run(TabletKeyboardPadding.upSpeed * (TabletKeyboardPadding.Lift - halfway) + 0.02f, 0.01f);
        Assert.Equal(TabletKeyboardPadding.Lift, frame.LiftY, 0.5f);
    }
}
