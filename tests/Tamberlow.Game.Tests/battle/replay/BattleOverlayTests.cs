/*
 * Plays the fades of BattleView while a result popup is open and presses buttons through the ui's
 * own input handling. Each cue gets a fresh popup, a short tick to bring the fade under way, and a
 * press on the popup's close button. Afterwards the same kind of press must reach the replay's
 * skip button.
 */
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests.Battle;

/// <summary>The replay's overlay lies above the popups: its fades must not swallow a press meant for a result popup.</summary>
[Collection(AppStateCollection.Name)]
public sealed class BattleOverlayTests : AppStateTest
{
    public override void Dispose()
    {
        // GameUi.Current and the shared tweener outlive a test, so both are cleared here to keep
        // this ui and its running fades out of the next one.
        if (GameUi.Current is { } ui) GameUi.Detach(ui);
        Tweener.Shared.Clear();
        base.Dispose();
    }

    [Fact]
    public void A_result_popup_closes_under_every_fade_of_the_replay_and_Skip_stays_in_reach()
    {
        var ui = new Ui(new HeadlessPlatform());
        GameUi.Attach(ui);
        var view = new BattleView();
        ui.Layer(GameUi.BattleLayer).Root.Add(view.Root);
        view.EngineView.Show(instant: true);
        var cues = new Action[] { view.BattleStart, view.BlackScreen, view.BattleOver };
        foreach (var cue in cues)
        {
            var popup = BattleResultPopup.Make(new BattleData { IsAttacker = true, Victory = true, DefenderName = "Borg", ResultType = BattleResultType.Victory_Raze });
            PopupManager.Host.Show(popup, addToQueue: true, instant: true);
            cue();
            // A tenth of a second leaves the fade in progress, which is the moment a covering
            // overlay could take the press.
            ui.Tick(0.1f);
            ui.PaintChanged();
            var close = popup.Root.Children.SelectMany(Descendants).OfType<Button>().Single(b => b.Name == "close");
            Press(ui, close);
            Assert.True(popup.IsHiding, $"the press on Close was swallowed after {cue.Method.Name}");
            // The popup is still hiding; removing it at once keeps it out of the next round.
            PopupManager.Host.HideAll(instant: true);
        }
        view.BattleStart();
        ui.Tick(0.1f);
        ui.PaintChanged();
        int skips = 0;
        view.onSkip = () => skips++;
        Press(ui, view.Widget<Button>("skip"));
        Assert.Equal(1, skips);
    }

    static IEnumerable<Widget> Descendants(Widget w) => [w, .. w.Children.SelectMany(Descendants)];

    /// <summary>
    /// Sends a down and an up at the widget's centre instead of calling Click, so whatever lies on
    /// top at that point gets the press. The target must have been laid out, or its ScreenRect is
    /// of no use.
    /// </summary>
    static void Press(Ui ui, Widget target)
    {
        var rect = target.ScreenRect;
        var at = new System.Numerics.Vector2(rect.MidX, rect.MidY);
        ui.Handle(new PointerEvent(PointerPhase.Down, at, PointerButton.Left));
        ui.Handle(new PointerEvent(PointerPhase.Up, at, PointerButton.Left));
    }
}
