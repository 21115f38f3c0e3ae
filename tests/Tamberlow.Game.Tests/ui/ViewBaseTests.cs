/*
 * Follows a ViewController from showing to destruction, using a small view with one button. Each
 * view is attached to a GameObject first, and the tests then drive it through its public calls and
 * read back the state of its root widget, its listeners and its callback.
 */
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class ViewBaseTests : AppStateTest
{
    sealed class WarehouseView : ViewController
    {
        public Button Collect { get; } = new("Collect");

        protected override Widget Build() => Compose.Panel(Collect.Named("collect"));
    }

    [Fact]
    public void A_view_is_its_declaration_shown_and_hidden_with_its_listeners()
    {
        var view = new GameObject("Warehouse").AddComponent(new WarehouseView());
        int shows = 0, hidden = 0;
        void Count() => shows++;
        view.AddShowListener(Count);
        // The same delegate added twice is kept twice, so one Show raises the count to 2.
        view.AddShowListener(Count);
        view.AddHideFinishedListener(() => hidden++);
        // The immediate presets let Show and Hide finish inside the call, which is why the asserts
        // below need no ticks.
        view.LoadShowPreset("TB", "Immediately");
        view.LoadHidePreset("TB", "Immediately");

        view.Show();
        Assert.True(view.IsShow());
        Assert.Equal(2, shows);
        Assert.Equal("WarehouseView/collect", view.Collect.Id);

        view.Hide();
        Assert.False(view.IsShow());
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void Input_switches_need_their_component_and_both_must_allow_input()
    {
        var plain = new GameObject("Plain").AddComponent(new WarehouseView { HasCanvasGroup = false });
        // Without a canvas group the switch has nothing to act on, and the root stays enabled.
        plain.SetInteractableEnable(false);
        Assert.True(plain.Root.Enabled);

        var view = new GameObject("Warehouse").AddComponent(new WarehouseView());
        view.SetInteractableEnable(false);
        // Allowing raycasts does not make up for the interactable switch being off; the root is
        // enabled only once both are on.
        view.SetRaycasterEnable(true);
        Assert.False(view.Root.Enabled);
        view.SetInteractableEnable(true);
        Assert.True(view.Root.Enabled);
    }

    [Fact]
    public void A_plain_title_reads_empty_and_destruction_runs_the_callback_when_set()
    {
        var view = new GameObject("Warehouse").AddComponent(new WarehouseView());
        view.Title = "Warehouse";
        Assert.Equal("", view.Title);

        int destroyed = 0;
        view.onDestroy = () => destroyed++;
        view.GameObject.Destroy();
        Assert.Equal(1, destroyed);
        // Destroying a view that has no callback must pass quietly, and it leaves the other view's
        // count at 1.
        new GameObject("Other").AddComponent(new WarehouseView()).GameObject.Destroy();
        Assert.Equal(1, destroyed);
    }
}
