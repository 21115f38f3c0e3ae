/*
 * Drives the tutorial's dialogue player by hand, through ticks, taps and presses in a hole, and
 * then the panel that draws it. A test first puts its lines in the static dialogue table and then
 * refreshes the player or the view with a matching id and step. The later tests lay the panel out
 * on a headless platform and compare rectangles, which are only current after Sync and then
 * UpdateLayout. The table, the popups and the attached UI are shared state, so they are released
 * when a test ends.
 */
namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class DialoguePlayTests : AppStateTest
{
    /// <summary>
    /// By default a line can be clicked on, has no holes, waits for nothing and has no exit, so a
    /// test names only what it is about.
    /// </summary>
    static TutorialTextData Line(string text, bool canClick = true, string[]? holes = null, bool waiting = false, SpotLightEvent exit = SpotLightEvent.Nothing) =>
        new() { text = text, CanClickNext = canClick, spotlights = holes ?? [], waitingMask = waiting, spotLightEvent = exit };

    readonly DialoguePlay play = new();
    /// <summary>
    /// Counts the calls of actComplete, so a dialogue that ends twice is caught and not just one
    /// that never ends. xUnit makes a new instance for each test, so it begins at 0.
    /// </summary>
    int completed;

    public DialoguePlayTests() => play.actComplete = () => completed++;

    void Start(params TutorialTextData[] lines)
    {
        TutorialDialogueManager.Use([new TutorialPlayData(IDType.Bank, 1, lines)]);
        play.Refresh(new TutorialRGData(IDType.Bank, 1));
    }

    /// <summary>
    /// Stops as soon as the line is typed. The limit of 600 ticks, ten seconds of play, keeps a
    /// line that never finishes from hanging the test.
    /// </summary>
    void TypeOut()
    {
        for (int i = 0; i < 600 && play.IsTextPlaying; i++) play.Tick(1f / 60);
    }

    public override void Dispose()
    {
        // Drops the test's lines, so that they don't leak into the next test.
        TutorialDialogueManager.Use(null);
        base.Dispose();
    }

    [Fact]
    public void A_tap_while_typing_only_completes_the_text_and_the_next_tap_moves_on_once()
    {
        Start(Line("Harvest your land."), Line("Well done."));
        // A twentieth of a second is too short for the whole line, so the tap below falls in the
        // middle of the typing.
        play.Tick(0.05f);
        Assert.True(play.IsTextPlaying);
        Assert.NotEqual("Harvest your land.", play.ShownText);
        play.Tap();
        Assert.Equal((0, "Harvest your land."), (play.textIndex, play.ShownText));
        play.Tap();
        Assert.Equal(1, play.textIndex);
        TypeOut();
        // The second line is the last, so this tap has nowhere to move to and completes the
        // dialogue.
        play.Tap();
        Assert.Equal(1, completed);
        // Further taps and advances after the end do nothing.
        play.Tap();
        Assert.False(play.NextDialogue());
        Assert.Equal(1, completed);
    }

    [Fact]
    public void In_manual_mode_a_line_that_does_not_allow_it_is_passed_only_by_code()
    {
        Start(Line("Wait for the raid.", canClick: false), Line("Here they come."));
        play.playMode = DialoguePlayMode.Manual;
        TypeOut();
        // The text is fully typed, so the tap has nothing to complete; it is the line's
        // CanClickNext that stops it. NextDialogue does not ask for that flag.
        play.Tap();
        Assert.Equal(0, play.textIndex);
        Assert.True(play.NextDialogue());
        Assert.Equal(1, play.textIndex);
    }

    [Fact]
    public void A_waiting_line_ignores_taps_and_advances_but_moves_on_once_for_a_press_in_its_hole()
    {
        Start(Line("Press Harvest.", holes: ["CitiesPanelView/0/Harvest"], waiting: true), Line("Good."));
        TypeOut();
        play.Tap();
        // Here NextDialogue is refused too, unlike on a line that merely can't be clicked: only
        // the press in the hole may pass.
        Assert.False(play.NextDialogue());
        Assert.Equal(0, play.textIndex);
        play.SpotlightClicked();
        Assert.Equal(1, play.textIndex);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void An_exit_hole_ends_the_dialogue_once_without_stepping_on()
    {
        Start(Line("Leave here.", holes: ["X/y"], exit: SpotLightEvent.Exit), Line("Never shown."));
        TypeOut();
        play.SpotlightClicked();
        // The second press must not complete the dialogue again.
        play.SpotlightClicked();
        Assert.Equal((1, 0), (completed, play.textIndex));

        // Starting again arms the exit once more. This time a plain tap ends the dialogue, so
        // completed goes from 1 to 2 while the index stays 0.
        Start(Line("Leave here.", holes: ["X/y"], exit: SpotLightEvent.Exit), Line("Never shown."));
        TypeOut();
        play.Tap();
        Assert.Equal((2, 0), (completed, play.textIndex));
    }

    /// <summary>
    /// Only visible letters are counted, and a tag that follows the last one comes with it. Two
    /// letters of the first text give "Ab" and the opening tag, four give "Abcd" with both tags. A
    /// count past the end gives the whole text.
    /// </summary>
    [Theory]
    [InlineData("Ab<color=red>cd</color>e", 2, "Ab<color=red>")]
    [InlineData("Ab<color=red>cd</color>e", 4, "Ab<color=red>cd</color>")]
    [InlineData("Ab", 9, "Ab")]
    public void Markup_is_typed_in_one_go(string text, int letters, string shown) => Assert.Equal(shown, DialoguePlay.Typed(text, letters));

    [Fact]
    public void A_step_without_a_dialogue_is_hidden_and_logged()
    {
        int missing = 0;
        // A missing dialogue has its own callback and must not count as a completed one.
        play.actMissing = () => missing++;
        TutorialDialogueManager.Use([]);
        play.Refresh(new TutorialRGData(IDType.Quest, 4));
        Assert.Equal((1, 0), (missing, completed));
        Assert.Contains(LogLines, l => l.Contains("Quest,4 has no dialogue", StringComparison.Ordinal));
    }

    [Fact]
    public void Later_stays_where_it_is_while_a_long_line_types_so_a_press_on_it_puts_the_step_off()
    {
        // Four sentences make 171 characters, enough that a bubble growing with its text would
        // push the button along.
        TutorialDialogueManager.Use([new TutorialPlayData(IDType.Bank, 1, [Line(string.Join(" ", Enumerable.Repeat("The bank keeps the gold your empire earns.", 4)))])]);
        var ui = new Engine.Widgets.Ui(new Engine.Platform.HeadlessPlatform(1280, 720));
        var layer = ui.AddLayer("tutorial", 0);
        var view = new TutorialPanelView();
        layer.Root.Add(view.Root);
        // Shown at once, so that no opening animation moves the rectangles being compared.
        view.EngineView.Show(instant: true);
        view.Refresh(new TutorialRGData(IDType.Bank, 1));
        view.dialoguePlay.Tick(0.1f);
        // Sync brings the player's state into the widgets and the layout then places them; a
        // rectangle read earlier would be out of date.
        view.Sync();
        layer.UpdateLayout();
        var early = view.LaterButton.ScreenRect;
        for (int i = 0; i < 600 && view.dialoguePlay.IsTextPlaying; i++) view.dialoguePlay.Tick(1f / 60);
        view.Sync();
        layer.UpdateLayout();
        Assert.False(view.dialoguePlay.IsTextPlaying);
        Assert.Equal(early, view.LaterButton.ScreenRect);
    }

    [Fact]
    public void The_bubble_keeps_off_its_popup_and_a_page_s_step_waits_unseen_while_another_popup_is_up()
    {
        // The first step belongs to a popup and the second to a page; the two are treated
        // differently while a popup is up.
        TutorialDialogueManager.Use([
            new TutorialPlayData(IDType.ResMarketOffer, 3, [Line("Check what you give and what you get, then accept.")]),
            new TutorialPlayData(IDType.Bank, 1, [Line("Your gold is safe in the bank."), Line("Deposit some now.")])]);
        var ui = new Engine.Widgets.Ui(new Engine.Platform.HeadlessPlatform(1280, 720));
        // Popups need an attached UI to open in, and it is detached again in the finally block.
        GameUi.Attach(ui);
        try
        {
            var view = new TutorialPanelView();
            ui.Layer(GameUi.TutorialLayer).Root.Add(view.Root);
            view.EngineView.Show(instant: true);
            // The trigger in this row is OpenPopup, so the bubble stays and makes room for the
            // popup instead of waiting for it to go.
            view.Refresh(new TutorialRGData("27,3,1,OpenPopup,ResMarketOffer,,0,,"));
            // The bubble's place depends on sizes that a layout pass yields, so Sync and layout
            // run three times before its frame is read.
            Engine.Drawing.Rect Bubble()
            {
                for (int i = 0; i < 3; i++)
                {
                    view.Sync();
                    foreach (var layer in ui.UiLayers) layer.UpdateLayout();
                }
                return view.Root.Descendants().Single(w => w.Name == "bubble").VisualFrame;
            }
            Assert.False(view.BubbleLow);
            var high = Bubble();

            // A tall card, as the market's accept popup is at this size.
            var popup = PopupManager.ShowErrorPopup(string.Join(" ", Enumerable.Repeat("The realm did not answer.", 12)))!;
            foreach (var layer in ui.UiLayers) layer.UpdateLayout();
            // Twenty ticks of 0.05 make one second, which lets the opening animation finish before
            // the card is measured.
            for (int i = 0; i < 20; i++) Engine.Animation.Tweener.Shared.Tick(0.05f);
            var card = popup.Root.Children.First(c => c.Visible).VisualFrame;
            // Proves the case is a real one: without this overlap the bubble would have no reason
            // to move and the checks below would show nothing.
            Assert.True(card.IntersectsWith(high));
            // Beside the popup the bubble narrows into the room left of it and covers none of it.
            var beside = Bubble();
            Assert.False(card.IntersectsWith(beside));
            Assert.True(beside.Width < high.Width);

            // The popup stays lit: the cover adds no grey over the popup's own veil.
            Assert.False(view.Cover.Dims);
            Assert.Contains(card, view.Cover.Open);

            PopupManager.Hide(popup);
            for (int i = 0; i < 20; i++) Engine.Animation.Tweener.Shared.Tick(0.05f);
            // With the popup gone the bubble must return to exactly its first frame, with no
            // narrowing left over.
            Assert.Equal(high, Bubble());
            Assert.True(view.Cover.Dims);

            // A page's step under a popup it does not speak of waits: no bubble, no cover to take the popup's press;
            // it goes on where it was once the popup has gone.
            view.Refresh(new TutorialRGData("10,1,1,OpenUI,Bank,,0,,"));
            var notice = PopupManager.ShowErrorPopup("The realm did not answer.")!;
            for (int i = 0; i < 20; i++) Engine.Animation.Tweener.Shared.Tick(0.05f);
            view.Sync();
            Assert.True(view.WaitsForPopup);
            Assert.False(view.Cover.VisibleInHierarchy);
            Assert.False(view.Root.Descendants().Single(w => w.Name == "bubble").Visible);
            PopupManager.Hide(notice);
            for (int i = 0; i < 20; i++) Engine.Animation.Tweener.Shared.Tick(0.05f);
            view.Sync();
            Assert.False(view.WaitsForPopup);
            Assert.True(view.Root.Descendants().Single(w => w.Name == "bubble").Visible);
        }
        finally
        {
            PopupManager.Reset();
            GameUi.Detach(ui);
        }
    }
    /// <summary>
    /// The same card is tried at two window sizes, since the smaller one leaves the bubble far less
    /// free room.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void The_bubble_keeps_off_the_unit_card_beside_the_frame(int width, int height)
    {
        TutorialDialogueManager.Use([new TutorialPlayData(IDType.Barracks, 1, [Line("Three spearmen. Press Recruit to order them.")])]);
        var ui = new Engine.Widgets.Ui(new Engine.Platform.HeadlessPlatform(width, height));
        GameUi.Attach(ui);
        try
        {
            var card = new UnitModelInfoView();
            GameUi.Place(card, GameUi.ScreensLayer);
            card.EngineView.Show(instant: true);
            // A full card: at the small size it stands nearly the height of the window, so neither the top nor the foot of the free side is clear of it.
            card.SetData(new UnitData(0, "Spear Infantry", 1, 4, [2], UnitType.SpearInfantry, UnitClass.Infantry, 10, 8, 2, 0, 0, 200,
                new Tamberlow.Planet.Records.UnitsCost(20, 0, 10, 10, 0, 0, 60), 100, 0, 0, 0), "Standard");
            var view = new TutorialPanelView();
            ui.Layer(GameUi.TutorialLayer).Root.Add(view.Root);
            view.EngineView.Show(instant: true);
            view.Refresh(new TutorialRGData(IDType.Barracks, 1));
            // Several rounds again, because the bubble can only settle once the card has been laid
            // out.
            for (int i = 0; i < 4; i++)
            {
                view.Sync();
                foreach (var layer in ui.UiLayers) layer.UpdateLayout();
            }
            var bubble = view.Root.Descendants().Single(w => w.Name == "bubble").VisualFrame;
            var shown = card.Root.VisualFrame;
            Assert.False(bubble.IntersectsWith(shown), $"the bubble {bubble} covers the card {shown}");
            // Moving aside must not push the bubble over the right edge, which the overlap check
            // alone would miss.
            Assert.True(bubble.Right <= view.Root.VisualFrame.Right, $"the bubble {bubble} runs off the window");
        }
        finally
        {
            PopupManager.Reset();
            GameUi.Detach(ui);
        }
    }
}
