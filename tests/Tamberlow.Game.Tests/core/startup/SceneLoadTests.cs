/*
 * Drives a scene load from the notification that asks for it, through ticks of the scene manager,
 * to the notification that reports its end. A probe mediator records the progress and finish
 * notifications, and failures are read from the popups.
 */
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class SceneLoadTests : AppStateTest
{
    readonly ProbeMediator probe = new("SceneLoadProbe", StartUpNames.LoadingProgress, StartUpNames.FinishAsyncScene);

    public SceneLoadTests()
    {
        SceneManager.Register(7, "Harbour", scene => new GameObject("Quay", scene));
        TB_Facade.GetInstance()!.RegisterMediator(probe);
    }

    public override void Dispose()
    {
        // Popups are held statically, so one left open here would be counted by the next test.
        PopupManager.Reset();
        base.Dispose();
    }

    [Fact]
    public void A_requested_scene_replaces_the_current_one_and_the_load_survives_the_command()
    {
        // The body is the build index under which the constructor registered the scene.
        TB_Facade.SendNtf(StartUpNames.StartAsyncScene, 7);
        for (int i = 0; i < 3; i++) SceneManager.Tick(0.02f);

        Assert.Equal("Harbour", SceneManager.ActiveScene?.Name);
        Assert.Equal(StartUpNames.FinishAsyncScene, probe.Received[^1]);
        // The finish has to come last and once, so nothing may be reported after it.
        Assert.Single(probe.Received, StartUpNames.FinishAsyncScene);
        Assert.Empty(PopupManager.LastPopups);
    }

    [Fact]
    public void A_scene_that_cannot_load_offers_try_again()
    {
        // Nothing is registered under 9 yet, so the load fails and no finish is sent.
        TB_Facade.SendNtf(StartUpNames.StartAsyncScene, 9);
        SceneManager.Tick(0.02f);

        Assert.DoesNotContain(StartUpNames.FinishAsyncScene, probe.Received);
        var popup = Assert.Single(PopupManager.LastPopups);
        Assert.Contains(popup.Labels, l => l.Text.Contains("No scene has build index 9", StringComparison.Ordinal));

        // The scene is registered before the click, so the button's repeat of the same request can
        // now succeed.
        SceneManager.Register(9, "Moor", _ => { });
        popup.Buttons[0].Click();
        for (int i = 0; i < 3; i++) SceneManager.Tick(0.02f);
        Assert.Equal("Moor", SceneManager.ActiveScene?.Name);
        Assert.Contains(StartUpNames.FinishAsyncScene, probe.Received);
    }
}
