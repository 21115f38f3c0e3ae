/*
 * Checks that a tap plays the default click sound except on a button. The sound listens to
 * gestures, asks a hit test what lies under the tap and calls back to play, which is counted here.
 */
using System.Numerics;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class ClickSoundTests : AppStateTest
{
    [Fact]
    public void A_tap_plays_the_default_click_unless_it_lands_on_a_button()
    {
        var ui = new Ui(new HeadlessPlatform(1280, 720));
        var layer = ui.AddLayer("screens", 0);
        var panel = layer.Root.Add(Compose.Panel(new Button("Upgrade").Named("upgrade")).Aligned(Align.Start, Align.Start));
        // The screen rectangles read below exist only once the layer has been laid out.
        layer.UpdateLayout();
        var button = panel.Children[0].ScreenRect;
        var gestures = new Gestures();
        int clicks = 0;
        var sound = new DefaultUIClick(gestures, p => ui.HitTest(new(p.X, p.Y)), () => clicks++);
        sound.Start();

        void Tap(Vector2 p)
        {
            gestures.Handle(new PointerEvent(PointerPhase.Down, p, PointerButton.Left));
            gestures.Handle(new PointerEvent(PointerPhase.Up, p, PointerButton.Left));
        }

        Tap(new Vector2(button.MidX, button.MidY));
        Assert.Equal(0, clicks);
        // Four pixels inside the panel's corner hits the panel but misses its button; the next tap
        // lands far from both.
        Tap(new Vector2(panel.ScreenRect.Left + 4, panel.ScreenRect.Bottom - 4));
        Tap(new Vector2(1000, 600));
        Assert.Equal(2, clicks);

        // After Stop the same gestures go on arriving, but the sound must no longer answer.
        sound.Stop();
        Tap(new Vector2(1000, 600));
        Assert.Equal(2, clicks);
    }
}
