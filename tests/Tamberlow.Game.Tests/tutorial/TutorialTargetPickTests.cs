/*
 * Checks that showing the attack's target pick lowers the drawer and uncovers the camp, and that
 * hiding it reverses both. The mediator links the view's showing and hiding to the drawer and the
 * backdrop.
 */
using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class TutorialTargetPickTests : AppStateTest
{
    [Fact]
    public void The_pick_pulls_the_frame_down_over_the_raiders_camp_and_puts_it_up_again_once_gone()
    {
        var drawer = new GameObject("Drawer").AddComponent(new TB_UIDrawer { Container = new DrawerContainer { OpenedPosition = Vector3.Zero } });
        drawer.Setup();
        // The drawer is destroyed even when a check fails, so it does not stay behind for later
        // tests.
        try
        {
            drawer.Open(instantAction: true);
            var view = new BarrackAttackWhoView();
            var background = new TutorialBackgroundView();
            // The result is discarded because constructing the mediator is enough to connect the
            // three; it is not registered with the facade.
            _ = new TutorialBarracksAttackWhoMediator(view, background, drawer);
            Assert.False(background.AttackShown);

            view.EngineView.Show(instant: true);
            // Nothing ticks the drawer here, so it is caught at the start of its move, not at
            // rest.
            Assert.Equal(DrawerVisibility.Closing, drawer.Visibility);
            Assert.False(drawer.DetectGestures);
            Assert.True(background.AttackShown);
            // The story's pick has no way back, so it offers none.
            Assert.False(view.BackButton.Visible);

            view.EngineView.Hide(instant: true);
            Assert.Equal(DrawerVisibility.Opening, drawer.Visibility);
            Assert.False(background.AttackShown);
        }
        finally
        {
            drawer.GameObject.Destroy();
        }
    }
}
